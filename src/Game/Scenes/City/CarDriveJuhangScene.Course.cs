using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CarDriveJuhangScene
{
    private const float VolumeHeight = 3f;
    private const float LaneVolumeWidth = 2.6f;
    private const float StripWidth = 0.6f;

    /// <summary>The scene links every road-test volume takes.</summary>
    private sealed record CourseLinks(World World, Transform Parent, SceneJuhang Scene, GearSwich Cockpit, CarControleScriptAndroid Car, CitySignals Signals)
    {
        /// <summary>A trigger box over the area, its volume linked to the scene controller.</summary>
        public T Volume<T>(string name, Area area)
            where T : RoadTrigger, new()
        {
            var go = World.CreateObject(name, Parent);
            go.Transform.Position = area.Centre(VolumeHeight / 2f);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = area.Size(VolumeHeight);
            var trigger = go.AddComponent<T>();
            trigger.imt4 = Scene;
            return trigger;
        }

        public GamjumLinecollider Zone(int code, Area area)
        {
            var zone = Volume<GamjumLinecollider>($"Zone{code}", area);
            (zone.CollName, zone.imt3, zone.imt) = (code, Cockpit, Car);
            return zone;
        }

        public StopLinecollider1 Spot(int code, Area area)
        {
            var spot = Volume<StopLinecollider1>($"Spot{code}", area);
            (spot.InColl, spot.imt3) = (code, Car);
            return spot;
        }

        public void Lane(int number, Area area)
        {
            var lane = Volume<CharoChange>($"Lane{number}", area);
            (lane.CharoColl, lane.imt5) = (number, Cockpit);
        }

        public void Arm(int inbound, int outbound, Area area)
        {
            var arm = Volume<CourseOutCk>(inbound != 0 ? $"In{inbound}" : $"Out{outbound}", area);
            (arm.CollInN, arm.CollOutN) = (inbound, outbound);
        }
    }

    /// <summary>
    /// The road test's volumes along its route: the yard's start area, arm 1 north with its school zone and pocket, X1's
    /// lanes, crosswalks, exits, stop lines and spots on every arm, the U-turn at M, the ring past the underpass and the
    /// speed trap, arm 3 south, and the way back into the yard's end zone and bays.
    /// </summary>
    private static void BuildCourse(World world, Transform parent, SceneJuhang scene, PlayerCar player, CitySignals signals)
    {
        var c = new CourseLinks(world, parent, scene, player.Cockpit, player.Car, signals);
        var announce = BuildAnnouncementSign(world, player.Cockpit);
        BuildYardCourse(c);
        BuildArmOneCourse(c);
        for (var arm = 1; arm <= 4; arm++)
        {
            BuildCrossingArm(c, arm);
        }

        c.Spot(0, new(-12f, 12f, -9f, 9f));
        c.Zone(555, new(-12f, 12f, -9f, 9f));
        BuildUTurnCourse(c);
        BuildRingCourse(c);
        BuildArmThreeCourse(c);
        BuildAnnouncements(c, announce);
    }

    /// <summary>Out of the start bay on the left signal, the hint to switch it off, the right signal for J0; in again to the bays.</summary>
    private static void BuildYardCourse(CourseLinks c)
    {
        const float outZ0 = YardMouthZ;
        const float outZ1 = YardMouthZ + 7f;
        foreach (var (name, area) in (ReadOnlySpan<(string, Area)>)
                 [
                     ("S0", StartBay), ("S1", new(58f, 62f, outZ0, outZ1)), ("S2", new(44f, 48f, outZ0, outZ1)),
                     ("S3", new(30f, 34f, outZ0, outZ1)), ("S4", new(AvenueMedian, AvenueHalfWidth, -186f, -182f)),
                 ])
        {
            var start = c.Volume<StartCol>(name, area);
            (start.imt3, start.pointer11) = (c.Cockpit, c.Cockpit.pointer11);
        }

        c.Zone(1000, new(AvenueHalfWidth + 0.5f, 20f, outZ0, outZ1));
        var sign = EndSign(c.World, c.Parent);
        var end = c.Volume<GamjumLinecolliderEnd>("Zone153", new(18f, 24f, YardMouthZ - 7f, YardMouthZ));
        (end.CollName, end.imt3, end.imt, end.EndJucha) = (153, c.Cockpit, c.Car, sign);

        // The inbound lane 2 and the bays to its right, as strips narrow enough that a bus fits between them.
        const float laneZ = YardMouthZ - 3.5f;
        c.Lane(2, new(26f, 90f, laneZ - StripWidth / 2f, laneZ + StripWidth / 2f));
        foreach (var (number, bay) in (ReadOnlySpan<(int, Area)>)[(3, TruckBay), (4, CarBay)])
        {
            var centre = (bay.X0 + bay.X1) / 2f;
            c.Lane(number, new(centre - StripWidth / 2f, centre + StripWidth / 2f, bay.Z0 + 2f, bay.Z1 - 2f));
        }
    }

    /// <summary>A board over the yard's entrance that tells the end of the course.</summary>
    private static GameObject EndSign(World world, Transform parent)
    {
        var board = new MeshBuilder();
        ShapeKit.Box(board, Vector3.Zero, new(0.2f, 1.2f, 5f));
        var sign = ShapeKit.MeshObject(world, "EndJucha", parent, board.Build("EndJucha"), new Material(ShaderKind.Emissive, "EndJucha") { Color = new(0.95f, 0.8f, 0.1f) });
        sign.Transform.Position = new Vector3(20f, 4.5f, YardMouthZ - 3.5f);
        sign.SetActive(false);
        return sign;
    }

    /// <summary>Arm 1 north from J0: the school zone, the kerb, the bus bay, the hatched taper, the lanes up to the pocket.</summary>
    private static void BuildArmOneCourse(CourseLinks c)
    {
        var school = new Area(AvenueMedian, AvenueHalfWidth, -170f, -120f);
        var zone = c.Volume<SafeZoneEnt>("SchoolZone", school);
        zone.imt3 = c.Cockpit;
        zone.SpeedDing = CockpitSwitchesBuilder.Source(c.World, zone.GameObject, AudioClip.Tone("SchoolSpeedDing", 1320f, 0.5f));
        zone.SchoolExit = CockpitSwitchesBuilder.Source(c.World, zone.GameObject, AudioClip.Chirp("SchoolExit", 990f, 660f, 0.6f));
        c.Zone(30, school);
        c.Spot(1, school);
        c.Zone(666, new(AvenueHalfWidth + 0.2f, AvenueHalfWidth + 1.5f, -165f, -125f));
        c.Zone(222, BusBay with { X0 = BusBay.X0 + 0.5f });
        c.Zone(888, new(0f, AvenueMedian, -TaperStart, -PocketStart));
        for (var lane = 1; lane <= 3; lane++)
        {
            var x = AvenueMedian + (lane - 0.5f) * LaneWidth;
            c.Lane(lane, new(x - StripWidth / 2f, x + StripWidth / 2f, -180f, -PocketStart - 2f));
        }

        c.Zone(701, new(0f, AvenueMedian, -PocketStart + 2f, -StopLine(1) - 0.4f));
    }

    /// <summary>Rotates an area of an arm's approach frame (x to the right of the incoming traffic, X1 ahead at z 0) into the plan.</summary>
    private static Area OnArm(int arm, Area local)
    {
        var a = OnArm(arm, local.X0, 0f, local.Z0);
        var b = OnArm(arm, local.X1, 0f, local.Z1);
        return new(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
    }

    /// <summary>
    /// One arm of X1, in its approach frame: the approach lanes on their light (the right-turn lane on its crosswalk's
    /// walk signal too), the stop-line zone, the crosswalk's outbound half on the walk signal, the exits, the arm's in
    /// and out volumes, the end of guidance and the wrong-lane spots after the turns into it.
    /// </summary>
    private static void BuildCrossingArm(CourseLinks c, int arm)
    {
        var avenue = arm % 2 == 1;
        var median = avenue ? AvenueMedian : StreetMedian;
        var half = avenue ? AvenueHalfWidth : StreetHalfWidth;
        var lanes = avenue ? 4 : 3;
        var stop = StopLine(arm);
        var zebraOuter = avenue ? 16f : 19f;
        var zebraInner = zebraOuter - 4f;
        var s = c.Signals;

        StopLineTrigger Member(string name, Area area)
        {
            StopLineTrigger member = arm switch
            {
                1 => Light<StopLinecolliderIlban, SignLightAniILBAN>(c, name, area, s.Arm1),
                2 => Light<StopLinecolliderDongSi1, SignLightAniDONGSI1>(c, name, area, s.Arm2),
                3 => Light<StopLinecolliderIlban, SignLightAniILBAN>(c, name, area, s.Arm3),
                _ => Light<StopLinecolliderDongSi2, SignLightAniDONGSI2>(c, name, area, s.Arm4),
            };
            member.imt3 = c.Cockpit;
            return member;
        }

        // The walk signal of the crosswalk across this arm, which this arm's exit crosses and the right-turn lane one arm
        // round turns over.
        StopLineTrigger Walk(string name, Area area, int crosswalk)
        {
            StopLineTrigger member = crosswalk switch
            {
                1 => Light<StopLinecolliderIlbanWalk2, SignWalk_4_1>(c, name, area, s.Crosswalk1),
                2 => Light<StopLinecolliderDongSiWalk2, SignWalk_hiden_1>(c, name, area, s.Crosswalk2),
                3 => Light<StopLinecolliderIlbanWalk, SignWalk_4_2>(c, name, area, s.Crosswalk3),
                _ => Light<StopLinecolliderDongSiWalk1, SignWalk>(c, name, area, s.Crosswalk4),
            };
            member.imt3 = c.Cockpit;
            return member;
        }

        var approach = new Area(0f, 0f, -stop + 0.1f, -stop + 3.1f);
        for (var lane = 1; lane <= lanes; lane++)
        {
            var x = ApproachLaneCentre(arm, lane);
            var area = OnArm(arm, approach with { X0 = x - LaneVolumeWidth / 2f, X1 = x + LaneVolumeWidth / 2f });
            Member($"Approach{arm}{lane}", area).InColl = arm * 10 + lane;
            if (lane == lanes)
            {
                // The right turn goes out by the arm before this one, over that arm's crosswalk.
                Walk($"RightTurn{arm}{lane}", area, arm == 1 ? 4 : arm - 1).InColl = arm * 10 + lane;
            }
        }

        Walk($"Crosswalk{arm}", OnArm(arm, new(-half, -median, -zebraOuter, -zebraInner)), arm).InColl = arm;
        for (var lane = 1; lane <= 3; lane++)
        {
            var x0 = -(median + lane * LaneWidth);
            var exit = c.Volume<StopLinecolliderCrossOut>($"Exit{arm}{lane}", OnArm(arm, new(x0 + 0.45f, x0 + LaneWidth - 0.45f, -zebraOuter - 7f, -zebraOuter - 4f)));
            (exit.OutColl, exit.imt3, exit.StopLineY, exit.StopLineX) = (arm * 10 + lane, c.Cockpit, -1f, -1f);
        }

        var waiting = new Area(0f, half, -stop - 13f, -stop + 1.5f);
        switch (arm)
        {
            case 1 or 3:
                var light = arm == 1 ? s.Arm1 : s.Arm3;
                Wait<GamjumLinecolliderNChk1, SignLightAniILBAN>(c, $"StopLine{arm}Pocket", OnArm(arm, waiting with { X1 = AvenueMedian }), light, 2);
                Wait<GamjumLinecolliderNChk1, SignLightAniILBAN>(c, $"StopLine{arm}", OnArm(arm, waiting with { X0 = AvenueMedian }), light, 3);
                break;
            case 2:
                Wait<GamjumLinecolliderNChk2, SignLightAniDONGSI1>(c, "StopLine2", OnArm(arm, waiting with { X0 = median }), s.Arm2, 1);
                break;
            default:
                Wait<GamjumLinecolliderNChk3, SignLightAniDONGSI2>(c, "StopLine4", OnArm(arm, waiting with { X0 = median }), s.Arm4, 1);
                break;
        }

        c.Arm(arm, 0, OnArm(arm, new(0f, half, -stop - 13f, -stop - 9f)));
        c.Arm(0, arm, OnArm(arm, new(-half, -median, -zebraOuter - 14f, -zebraOuter - 10f)));
        c.Volume<Navi2onoff>($"Navi2onoff{arm}", OnArm(arm, new(-half, -median, -zebraOuter - 26f, -zebraOuter - 22f)));
        var spots = new Area(0f, 0f, -zebraOuter - 30f, -zebraOuter - 12f);
        c.Spot(110 + arm, OnArm(arm, spots with { X0 = -(median + 3f * LaneWidth), X1 = -(median + LaneWidth) }));
        c.Spot(210 + arm % 4 + 1, OnArm(arm, spots with { X0 = -(median + 2f * LaneWidth), X1 = -median }));
        c.Zone(40, OnArm(arm, new(0f, half, -stop - 35f, -stop - 31f)));
    }

    private static TMember Light<TMember, TSignal>(CourseLinks c, string name, Area area, TSignal signal)
        where TMember : StopLineTrigger<TSignal>, new()
        where TSignal : SignalHead
    {
        var member = c.Volume<TMember>(name, area);
        member.imtS = signal;
        return member;
    }

    private static void Wait<TZone, TLight>(CourseLinks c, string name, Area area, TLight light, int watched)
        where TZone : StopLineWait<TLight>, new()
        where TLight : TrafficLight
    {
        var zone = c.Volume<TZone>(name, area);
        (zone.CollName, zone.CollName2, zone.imtS, zone.imt3, zone.imt) = (SceneJuhangBlackboard.AtStopLine, watched, light, c.Cockpit, c.Car);
    }

    /// <summary>M: the U-turn lane, the loop's in and out, the opening judged against M's own light, and off-route beyond.</summary>
    private static void BuildUTurnCourse(CourseLinks c)
    {
        var westbound = new Area(0f, 0f, StreetMedian, StreetMedian + LaneWidth);
        c.Zone(701, westbound with { X0 = UTurnX + 10.4f, X1 = -110f });
        c.Arm(5, 0, westbound with { X0 = UTurnX + 7f, X1 = UTurnX + 10f });
        var opening = c.Volume<UturnLinecolliderIlban_1>("UTurn", new(UTurnX - 8f, UTurnX + 8f, -1f, 1f));
        (opening.C_Left, opening.H_Green) = (c.Signals.UTurn.Ilban_R_Left, c.Signals.UTurn.Ilban_G);
        c.Arm(0, 5, new(UTurnX + 12f, UTurnX + 15f, -StreetHalfWidth, -StreetMedian));
        c.Volume<Navi2onoff>("Navi2onoffM", new(UTurnX + 22f, UTurnX + 25f, -StreetHalfWidth, -StreetMedian));
        c.Zone(703, new(UTurnX - 30f, UTurnX - 26f, StreetMedian, StreetHalfWidth));
    }

    /// <summary>The ring from T1 to T3: off-route spots at the wrong turns, the underpass and its lanes after, the speed trap.</summary>
    private static void BuildRingCourse(CourseLinks c)
    {
        const float r = RingDistance;
        const float w = RingHalfWidth;
        c.Zone(703, new(-40f, -36f, -r + 0.5f, -r + w));
        c.Zone(703, new(-40f, -36f, r + 0.5f, r + w));
        c.Zone(703, new(r - w - 20f, r - w - 16f, StreetMedian, StreetHalfWidth));
        c.Volume<UnderTunnelFreezone>("Underpass", Underpass with { X0 = Underpass.X0 + 2f, X1 = Underpass.X1 - 2f });
        foreach (var (lane, z) in (ReadOnlySpan<(int, float)>)[(1, -r - 0.5f - LaneWidth / 2f), (2, -r - 0.5f - LaneWidth * 1.5f)])
        {
            c.Lane(lane, new(Underpass.X1 + 4f, r - w - 8f, z - StripWidth / 2f, z + StripWidth / 2f));
        }

        c.Spot(1, new(r + 0.5f, r + w, -150f, -100f));
    }

    /// <summary>Arm 3 south: the penalty spot across the centre line and the pocket's left-turn lane.</summary>
    private static void BuildArmThreeCourse(CourseLinks c)
    {
        c.Zone(999, new(AvenueMedian, AvenueMedian + LaneWidth, TaperStart + 5f, PaintedMedianEnd - 5f));
        c.Zone(701, new(-AvenueMedian, 0f, StopLine(3) + 0.4f, PocketStart - 2f));
    }

    /// <summary>The announcements along the route, each with the manoeuvre at the crossing ahead.</summary>
    private static void BuildAnnouncements(CourseLinks c, AnnouncementSign sign)
    {
        const float r = RingDistance;
        const float w = RingHalfWidth;
        foreach (var (arrow, code, area) in (ReadOnlySpan<(int, int, Area)>)
                 [
                     (1, 150, new(AvenueMedian, AvenueHalfWidth, -118f, -115f)),
                     (4, 150, new(-60f, -57f, StreetMedian, StreetHalfWidth)),
                     (2, 150, new(-120f, -117f, -StreetHalfWidth, -StreetMedian)),
                     (1, 10, new(-AvenueHalfWidth, -AvenueMedian, -r + w + 22f, -r + w + 25f)),
                     (3, 300, new(r + 0.5f, r + w, -232f, -229f)),
                     (1, 150, new(37f, 40f, r + 0.5f, r + w)),
                     (1, 150, new(-AvenueHalfWidth, -AvenueMedian, 115f, 118f)),
                     (2, 10, new(r - w - 30f, r - w - 27f, -StreetHalfWidth, -StreetMedian)),
                     (2, 10, new(27f, 30f, -r + 0.5f, -r + w)),
                     (2, 10, new(AvenueMedian, AvenueHalfWidth, -232f, -229f)),
                 ])
        {
            var navi = c.Volume<NaviColl>($"Navi{arrow}_{code}", area);
            (navi.NaviNum, navi.CollN, navi.Navi2) = (arrow, code, arrow == 4 ? NaviArrowTable.ShowFar : NaviArrowTable.ShowNear);
            (navi.Mtext, navi.NaviAnim, navi.NaviObject, navi.NaviObject2) = (sign.Distance, sign.Animator, sign.Arrow, sign.Popup);
            (navi.NaviSprite1, navi.NaviSprite2, navi.NaviSprite3, navi.NaviSprite4) = (sign.Sprites[0], sign.Sprites[1], sign.Sprites[2], sign.Sprites[3]);
        }
    }

    /// <summary>The distance sign that pops up on the screen: its number, the arrow of the manoeuvre, its opening animation.</summary>
    private sealed record AnnouncementSign(GameObject Popup, Text Distance, Image Arrow, Animator Animator, Sprite[] Sprites);

    private static AnnouncementSign BuildAnnouncementSign(World world, GearSwich cockpit)
    {
        var ui = new ScreenKit(world, new Color(0.1f, 0.1f, 0.12f));
        var canvas = cockpit.CanvasUP!.Transform;
        var popup = ui.Image("NaviPopup", canvas, TopCentre, new(320f, -220f), new(220f, 150f), ui.Sprite("NaviPopup", () => SpriteKit.Panel(new(1f, 0.85f, 0.1f, 0.95f), new(0.1f, 0.1f, 0.12f))), Color.White);
        var distance = ui.Text("NaviDistance", popup.Transform, TopCentre, new(0f, -40f), new(200f, 60f), "", 46, TextAnchor.MiddleCenter);
        var arrow = ui.Image("NaviArrow", popup.Transform, BottomCentre, new(0f, 45f), new(70f, 70f), null, new Color(0.1f, 0.1f, 0.12f));
        var ink = new Color(0.1f, 0.1f, 0.12f);
        var sprites = new (string Name, Vector2 Direction)[] { ("Left", -Vector2.UnitX), ("Right", Vector2.UnitX), ("Straight", Vector2.UnitY), ("UTurn", -Vector2.UnitY) }
            .Select(a => ui.Sprite("NaviArrow" + a.Name, () => SpriteKit.Pointing(ink, a.Direction, name: "NaviArrow" + a.Name))).ToArray();
        var open = new AnimationClip("NaviOpen")
            .SetCurve("", "localScale.x", AnimationCurve.EaseInOut(0f, 0.3f, 0.25f, 1f))
            .SetCurve("", "localScale.y", AnimationCurve.EaseInOut(0f, 0.3f, 0.25f, 1f));
        var closed = new AnimationClip("NaviClose")
            .SetCurve("", "localScale.x", AnimationCurve.EaseInOut(0f, 1f, 0.25f, 0.3f))
            .SetCurve("", "localScale.y", AnimationCurve.EaseInOut(0f, 1f, 0.25f, 0.3f));
        var controller = new AnimatorController("NaviPopup").AddBool("Open");
        controller.AddState("Closed", closed);
        controller.AddState("Open", open);
        controller.AddTransition("Closed", "Open").When("Open", AnimatorConditionMode.If);
        controller.AddTransition("Open", "Closed").When("Open", AnimatorConditionMode.IfNot);
        var animator = popup.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        popup.RaycastTarget = false;
        arrow.RaycastTarget = false;
        popup.GameObject.SetActive(false);
        return new AnnouncementSign(popup.GameObject, distance, arrow, animator, sprites);
    }
}
