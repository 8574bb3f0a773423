using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the course test's moments, each in a window of its own:
/// dotnet run -c Release -- course-shots DIR [NAME...] (under xvfb-run -a -s "-screen 0 1280x720x24"); with names,
/// only those shots are taken.
/// </summary>
internal static class CourseShots
{
    public static void Take(string folder, string[] only)
    {
        Directory.CreateDirectory(folder);
        void Shot(string folder, string name, Action<World, CarControleScriptAndroid, GearSwich> stage)
        {
            if (only.Length == 0 || only.Contains(name))
            {
                CourseShots.Shot(folder, name, stage);
            }
        }

        Shot(folder, "equipment-check", (w, _, c) =>
        {
            // The lights' step of the equipment check, its voice heard out: the low beam is asked for.
            c.keyswnum = 1;
            c.audiovar = 7;
            w.RunUntil(() => c.audiovar == 9, 15f);
            w.RunSeconds(1f);
        });
        Shot(folder, "slope-stop", (w, car, c) =>
        {
            Driving(c);
            ShotSession.Place(car, new(CourseLayout.RoadOutX + CourseLayout.LaneOffset, 1.6f, CourseLayout.StopLineZ - 1.8f), 0f);
            w.RunSeconds(1.5f);
        });
        Shot(folder, "crossing-light", (w, car, c) =>
        {
            Driving(c);
            ShotSession.Place(car, new(CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 20f, 0.8f, CourseLayout.NorthZ + CourseLayout.LaneOffset), 270f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "crossing-light-red", (w, car, c) =>
        {
            Driving(c);
            ShotSession.Place(car, new(CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 20f, 0.8f, CourseLayout.NorthZ + CourseLayout.LaneOffset), 270f);
            w.RunSeconds(25f);
            ShotSession.Place(car, new(CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 20f, 0.8f, CourseLayout.NorthZ + CourseLayout.LaneOffset), 270f);
            w.RunSeconds(0.2f);
        });
        Shot(folder, "t-bay", (w, car, c) =>
        {
            Driving(c);
            ShotSession.Place(car, new(CourseLayout.BayX, 0.8f, CourseLayout.SpurZ - CourseLayout.SpurWidth / 2f - 3f), 0f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "sudden-stop", (w, car, c) =>
        {
            Driving(c);
            c.randomvar = 1;
            ShotSession.Place(car, new(CourseLayout.EastX - CourseLayout.LaneOffset, 0.8f, CourseLayout.SpurLaneZ + CourseLayout.TurnRadius + 15.5f), 180f);
            car.rb!.Velocity = new Vector3(0f, 0f, -3f);
            w.RunSeconds(0.6f);
        });
        Shot(folder, "minimap", (w, car, c) =>
        {
            Driving(c);
            ShotSession.Place(car, new(CourseLayout.WestX + CourseLayout.LaneOffset, 0.8f, CourseLayout.SpeedSectionZ + 20f), 0f);
            c.MiniMap1!.SetActive(true);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "right-turn", (w, car, c) =>
        {
            // 20 degrees into the north-east corner's 14 m arc, from the north road down the east road: the apron ahead
            // with its kerb inside the turn.
            Driving(c);
            var (_, centre, _) = CourseLayout.RightTurns.Single(t => t.Kerb == "KerbNorthEast");
            const float into = 20f;
            var along = centre + new Vector2(MathF.Sin(into * MathF.PI / 180f), MathF.Cos(into * MathF.PI / 180f)) * CourseLayout.TurnRadius;
            ShotSession.Place(car, new(along.X, 0.8f, along.Y), 90f + into);
            w.RunSeconds(1f);
        });
        Shot(folder, "end-box", (w, car, c) =>
        {
            // In the end box on the link, past the sudden stop, the end line and the start box ahead.
            Driving(c);
            c.audiovar = 28;
            ShotSession.Place(car, new(CourseLayout.RoadOutX + CourseLayout.LaneOffset, 0.8f, CourseLayout.EndLineZ - 6f), 0f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "verdict", (w, _, c) =>
        {
            c.EndInvoke();
            w.RunSeconds(1f);
        });
    }

    /// <summary>The full test chosen and under way, past the start area and the equipment check.</summary>
    private static void Driving(GearSwich c)
    {
        c.z = 3;
        c.keyswnum = 1;
        c.audiovar = CourseStageTable.DrivingState;
    }

    private static void Shot(string folder, string name, Action<World, CarControleScriptAndroid, GearSwich> stage) =>
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, CarDriveGinungScene.Name, CarNumber.Accent, SceneMode.CourseTest,
            p => p.SetInt(PrefKeys.BtnNum, CourseStageTable.FullTest)), w =>
        {
            w.RunFrames(3);
            var c = w.FindObjectOfType<GearSwich>()!;
            c.scrollp!.SetActive(false);
            c.ButtoncheckFun(CourseStageTable.FullTest);
            w.RunSeconds(GearSwich.StageStartDelay + 0.1f);
            stage(w, w.FindObjectOfType<CarControleScriptAndroid>()!, c);
        });}
