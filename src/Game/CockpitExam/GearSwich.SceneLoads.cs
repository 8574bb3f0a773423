using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Replay: the course test or the city again; while connected only the car goes back to its start.</summary>
    public virtual void LoadSceneIn2()
    {
        World.Time.TimeScale = 1f;
        if (World.Network.IsConnected)
        {
            var body = SaveData2 == CarNumber.Motorbike ? BikePack : MainCar;
            if (body.IsAlive())
            {
                body.Transform.SetPositionAndRotation(PositionMulti, RotationMulti);

                // Put back at the start, the car stands there: it keeps none of the speed or spin it had.
                if (body.GetComponent<Rigidbody>() is { } rigid)
                {
                    rigid.Velocity = Vector3.Zero;
                    rigid.AngularVelocity = Vector3.Zero;
                }
            }

            return;
        }

        World.Scenes.LoadScene(SceneChk == SceneMode.CourseTest ? SceneNames.CourseTestIndex : SceneNames.RoadTestIndex);
    }

    /// <summary>Home, behind the fade.</summary>
    public virtual void homebtn()
    {
        World.Time.TimeScale = 1f;
        Play(Button1);
        FadeInEnd.SetActiveIfAlive(true);
        LoadSceneIn();
        World.Audio.Paused = false;
    }

    /// <summary>
    /// The hub; in the course test the hub only from the pause menu (its continue button shown), the course test
    /// again from anywhere else.
    /// </summary>
    public virtual void LoadSceneIn()
    {
        if (checkScene == 1)
        {
            World.Scenes.LoadScene(CONTINUEButton.IsAlive() && CONTINUEButton.ActiveInHierarchy ? SceneNames.Hub : SceneNames.CourseTest);
        }
        else if (checkScene == 0)
        {
            World.Scenes.LoadScene(SceneNames.Hub);
        }
    }
}
