using System.Numerics;
using System.Runtime.CompilerServices;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

/// <summary>The road test played in the city: the start guide through the cockpit, then the car on a rail along the route.</summary>
public sealed class RoadTestRouteTests
{
    private const float Walking = 4f;
    private const float Town = 7f;

    /// <summary>Belted, started, parking brake off, in D, left signal on: the exam is under way in the start bay.</summary>
    private static (Exam Exam, RailDriver Rail) Underway(int mode = SceneMode.RoadTest, int car = CarNumber.Accent)
    {
        var e = Exam.Road(car, mode);
        var p = e.Player;
        var c = e.C;
        p.Tap(c.safeobject);
        p.Run(0.1f);
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Run(3.5f);
        p.Tap(c.sidegearobject);
        p.Run(0.1f);
        if (CarNumber.IsManual(car))
        {
            c.imt6!.GearNum = GearPosition.StickFirst;
        }
        else
        {
            p.Key(Key.D);
        }

        p.Run(0.1f);
        p.Tap(c.arrow1);
        p.Run(0.1f);
        p.ReleaseBrake();
        Assert.Equal(6, c.audiovar);

        // The traffic is not what these games judge: it stays parked off the route.
        e.World.Find("Traffic")!.SetActive(false);

        var body = p.Car.rb!;
        body.IsKinematic = true;
        var rail = e.World.CreateObject("Rail").AddComponent<RailDriver>();
        rail.Body = body;
        return (e, rail);
    }

    /// <summary>The codes whose panels came up on the way, each acknowledged with its OK.</summary>
    private sealed class Judged : List<int>
    {
        public bool Disqualified { get; set; }
    }

    private static readonly ConditionalWeakTable<Exam, Judged> Panels = new();

    private static Judged CodesOf(Exam e) => Panels.GetOrCreateValue(e);

    private static void Drive(Exam e, RailDriver rail, float speed, params Vector2[] points)
    {
        rail.Speed = speed;
        rail.Follow(points);
        var judged = CodesOf(e);
        while (!judged.Disqualified)
        {
            Assert.True(e.World.RunUntil(() => rail.Arrived || e.World.Time.TimeScale == 0f, 120f), "the car did not get to the end of the rail");
            if (e.World.Time.TimeScale == 0f)
            {
                Acknowledge(e, judged);
            }
            else
            {
                break;
            }
        }
    }

    /// <summary>Reads the panel's code from its text, and goes on with its OK; a disqualification ends the drive.</summary>
    private static void Acknowledge(Exam e, Judged judged)
    {
        var j = e.J;
        var shown = j.gamjumtxt!.Value;
        judged.Add(RoadTestPenaltyTable.Rows.First(r => r.Entry < j.gamjumtxtGp.Length && j.gamjumtxtGp[r.Entry]?.Value == shown).Code);
        if (j.ButtonCh is { ActiveSelf: true } ok)
        {
            e.Player.Tap(ok);
        }
        else
        {
            judged.Disqualified = true;
        }
    }

    private static void Signal(Exam e, Component? button) => e.Player.Tap(button);

    /// <summary>Out of the bay, up arm 1 through the school zone into the pocket, left at X1 on the arrow, onto arm 2.</summary>
    private static void ToArmTwo(Exam e, RailDriver rail, string deviation = "")
    {
        var c = e.C;
        if (deviation == "no left signal out of the bay")
        {
            Signal(e, c.arrow1);
        }

        // Out of the bay on the left signal, off again at S1 when the hint asks, the right signal for J0.
        Drive(e, rail, Walking, new Vector2(62f, -196.5f));
        if (deviation != "left signal left on" && c.arrowlight1 == 1)
        {
            Signal(e, c.arrow1);
        }

        Drive(e, rail, Walking, new Vector2(46f, -196.5f));
        if (deviation == "left signal left on")
        {
            Signal(e, c.arrow1);
        }

        if (deviation != "no right signal for J0")
        {
            Signal(e, c.arrow2);
        }

        if (deviation == "stands at the mouth")
        {
            Drive(e, rail, Walking, new Vector2(18f, -196.5f));
            e.Player.HoldBrake();
            e.Player.Run(5.5f);
            e.Player.ReleaseBrake();
        }

        var lane = deviation is "over the kerb" or "into the bus bay" ? 12.25f : 5.25f;
        Drive(e, rail, Walking, new(30f, -196.5f), new(20f, -196.5f), new(lane + 3f, -192f), new(lane, -186f), new(lane, -175f));
        if (c.arrowlight2 == 1)
        {
            Signal(e, c.arrow2);
        }

        // Up lane 1 through the school zone, into the pocket on the left signal after the taper.
        switch (deviation)
        {
            case "fast in the school zone":
                Drive(e, rail, 11f, new Vector2(5.25f, -140f));
                break;
            case "over the kerb":
                Drive(e, rail, Town, new Vector2(12.25f, -150f), new(13.9f, -146f), new(13.9f, -140f), new(12.25f, -130f));
                return;
            case "into the bus bay":
                Drive(e, rail, Town, new Vector2(12.25f, -115f), new(15.5f, -108f), new(15.5f, -95f), new(12.25f, -85f));
                return;
            case "lane change without the signal":
                // A gentle drift: out of one lane's strip before the next one's.
                Drive(e, rail, Town, new Vector2(5.25f, -150f), new(8.75f, -125f), new(8.75f, -118f), new(5.25f, -93f));
                break;
        }

        Drive(e, rail, Town, new Vector2(5.25f, -90f));
        if (deviation != "pocket without the left signal")
        {
            Signal(e, c.arrow1);
        }

        e.Player.Run(5f);
        if (deviation == "over the taper")
        {
            Drive(e, rail, Walking, new Vector2(5.25f, -75f), new(1.75f, -68f), new(1.75f, -20f));
        }
        else
        {
            Drive(e, rail, Walking, new Vector2(5.25f, -57f), new(1.75f, -49f), new(1.75f, -20f));
        }

        // Wait at the stop line in N with the brake for the left arrow.
        e.Player.HoldBrake();
        e.Player.Key(Key.N);
        var arm1 = e.World.Find("X1_Arm1")!.GetComponent<SignLightAniILBAN>()!;
        var go = deviation == "off on the green" ? SignalPhase.Green : SignalPhase.RedWithLeftArrow;
        Assert.True(e.World.RunUntil(() => arm1.vPos == go, 100f));
        e.Player.Key(Key.D);
        e.Player.ReleaseBrake();
        switch (deviation)
        {
            case "fast round the left turn":
                Drive(e, rail, 12f, new Vector2(1.75f, -6f), new(-6f, 2.25f), new(-30f, 2.25f), new(-50f, 2.25f));
                break;
            case "wide out of the left turn":
                Drive(e, rail, Town, new Vector2(1.75f, -6f), new(-6f, 5.75f), new(-30f, 5.75f), new(-50f, 5.75f));
                break;
            case "stands in the crossing":
                Drive(e, rail, Walking, new Vector2(1.75f, -4f));
                e.Player.HoldBrake();
                e.Player.Run(5.5f);
                e.Player.ReleaseBrake();
                Drive(e, rail, Town, new Vector2(-6f, 2.25f), new(-30f, 2.25f), new(-50f, 2.25f));
                break;
            default:
                Drive(e, rail, Town, new Vector2(1.75f, -6f), new(-6f, 2.25f), new(-30f, 2.25f), new(-50f, 2.25f));
                break;
        }
    }

    [Fact]
    public void Out_of_the_yard_up_arm_1_and_left_at_X1_on_the_arrow_without_a_fault()
    {
        var (e, rail) = Underway();
        using var _ = e;
        ToArmTwo(e, rail);

        var j = e.J;
        Assert.Empty(CodesOf(e));
        Assert.Equal(100, j.score);
        Assert.Equal((11, 21), (j.GvarIn, j.GvarOut));
        Assert.Equal((0, 0), (j.CourseIn, j.CourseOut));
        Assert.Equal(0, e.C.arrowlight1); // the turn's lane switched the left signal off
    }

    [Fact]
    public void Back_into_the_yard_and_parked_in_the_cars_bay_with_the_parking_brake_the_test_is_passed_and_stored()
    {
        var (e, rail) = Underway();
        using var _ = e;
        ToArmTwo(e, rail);

        IntoTheYard(e, rail, CarDriveJuhangScene.CarBay);
        ParkHere(e);
        Assert.True(e.World.RunUntil(() => e.C.audiovar == 30, 5f));
        e.Player.Run(5f);

        Assert.Equal(100, e.J.score);
        Assert.Equal(1, e.World.Prefs.GetInt(PrefKeys.FreeJuhang2));
    }


    /// <summary>On from arm 2 to the bay M, and round on its light's arrow (or its green) back towards X1.</summary>
    private static void UTurnAtM(Exam e, RailDriver rail, bool onGreen)
    {
        var c = e.C;
        Drive(e, rail, Town, new Vector2(-100f, 2.25f));
        Signal(e, c.arrow1);
        e.Player.Run(5f);
        Drive(e, rail, Walking, new Vector2(-138f, 2.25f));
        e.Player.HoldBrake();
        e.Player.Key(Key.N);
        var m = e.World.Find("M_UTurn")!.GetComponent<SignLightAniILBAN>()!;
        Assert.True(e.World.RunUntil(() => m.vPos == (onGreen ? SignalPhase.Green : SignalPhase.RedWithLeftArrow), 100f));
        e.Player.Key(Key.D);
        e.Player.ReleaseBrake();
        Drive(e, rail, Walking, new Vector2(-146f, 1.5f), new(-150f, -2f), new(-147f, -5.75f), new(-137f, -5.75f), new(-120f, -5.75f));
    }

    [Theory]
    [InlineData(false, new int[0])]
    [InlineData(true, new[] { 47 })]
    public void The_U_turn_at_M_passes_on_its_arrow_and_not_on_its_green(bool onGreen, int[] codes)
    {
        var (e, rail) = Underway();
        using var _ = e;
        ToArmTwo(e, rail);
        UTurnAtM(e, rail, onGreen);
        e.Player.Run(1.5f);
        if (e.World.Time.TimeScale == 0f && !CodesOf(e).Disqualified)
        {
            Acknowledge(e, CodesOf(e));
        }

        Assert.Equal(codes, CodesOf(e));
        if (!onGreen)
        {
            // Round the loop 5 in and 5 out on the U-turn arrow, and the next announcement asks for the right at X1.
            Assert.Equal((0, 0, 2), (e.J.CourseIn, e.J.CourseOut, e.J.NaviVar));
            Assert.Equal(100, e.J.score);
        }
    }

    [Theory]
    [InlineData(true, new int[0])]
    [InlineData(false, new[] { 47 })]
    public void Right_on_red_from_arm_2_passes_after_waiting_in_N_with_the_brake_and_not_without(bool waits, int[] codes)
    {
        var (e, rail) = Underway();
        using var _ = e;
        ToArmTwo(e, rail);
        UTurnAtM(e, rail, onGreen: false);
        var c = e.C;
        Signal(e, c.arrow2);
        Drive(e, rail, Town, new Vector2(-100f, -9.25f), new(-40f, -9.25f));

        // Up to the stop line; red for arm 2 and don't walk on crosswalk 1, the right turn's.
        var light = e.World.Find("X1_Arm2")!.GetComponent<SignLightAniDONGSI1>()!;
        var walk = e.World.Find("Crosswalk1")!.GetComponent<SignWalk_4_1>()!;
        Assert.True(e.World.RunUntil(() => light.vPos == SignalPhase.SimultaneousRed && walk.vPos == SignalPhase.DontWalk && walk.mytimerSign > 20f, 100f));
        Drive(e, rail, Walking, new Vector2(-24f, -9.25f));
        if (waits)
        {
            e.Player.HoldBrake();
            e.Player.Key(Key.N);
            e.Player.Run(2f);
            e.Player.Key(Key.D);
            e.Player.ReleaseBrake();
        }

        Drive(e, rail, Walking, new Vector2(-16f, -9.25f), new(-12.25f, -14f), new(-12.25f, -30f), new(-12.25f, -50f));
        Assert.Equal(codes, CodesOf(e));
        if (waits)
        {
            Assert.Equal((23, 13), (e.J.GvarIn, e.J.GvarOut));
            Assert.Equal(100, e.J.score);
        }
    }

    /// <summary>From arm 1 by T1, the right signal on, right into the yard, through the end zone and into a bay.</summary>
    private static void IntoTheYard(Exam e, RailDriver rail, Area bay)
    {
        rail.Body!.Transform.SetPositionAndRotation(new Vector3(12.25f, rail.Body.Transform.Position.Y, -226f), Quaternion.Identity);
        e.Player.Run(0.5f);
        if (e.C.arrowlight1 == 1)
        {
            Signal(e, e.C.arrow1);
        }

        Signal(e, e.C.arrow2);
        e.Player.Run(5f);
        var x = (bay.X0 + bay.X1) / 2f;
        Drive(e, rail, Walking, new Vector2(12.25f, -208f), new(16f, -203.5f), new(24f, -203.5f), new(x - 6f, -203.5f), new(x, -209f), new(x, bay.Z0 + 4f));
        Assert.Equal(29, e.C.audiovar);
    }

    /// <summary>Parked as the end box asks: P (first gear on the stick) with the parking brake, the signal off.</summary>
    private static void ParkHere(Exam e)
    {
        e.Player.HoldBrake();
        if (e.C.imt6 is { } stick && CarNumber.IsManual(e.C.SaveData2))
        {
            stick.GearNum = GearPosition.StickFirst;
        }
        else
        {
            e.Player.Key(Key.P);
        }

        e.Player.Tap(e.C.sidegearobject);
        Signal(e, e.C.arrow2);
        e.Player.ReleaseBrake();
    }

    [Fact]
    public void The_truck_parks_in_its_own_bay_in_first_gear_to_a_pass()
    {
        var (e, rail) = Underway(car: CarNumber.Truck);
        using var _ = e;
        IntoTheYard(e, rail, CarDriveJuhangScene.TruckBay);
        Assert.Equal(3, e.J.CRvarIn);
        ParkHere(e);
        Assert.True(e.World.RunUntil(() => e.C.audiovar == 30, 5f));
        e.Player.Run(5f);
        Assert.Equal(100, e.J.score);
        Assert.Equal(1, e.World.Prefs.GetInt(PrefKeys.FreeJuhang2));
    }

    [Fact]
    public void A_car_parked_in_the_trucks_bay_is_in_the_wrong_bay()
    {
        var (e, rail) = Underway();
        using var _ = e;
        IntoTheYard(e, rail, CarDriveJuhangScene.TruckBay);
        ParkHere(e);
        e.Player.Run(0.5f);
        Assert.Equal(e.Player.Text(50), e.C.gamjumtxt!.Value);
        Assert.Equal(29, e.C.audiovar);
    }

    [Fact]
    public void Not_parked_within_the_end_boxs_minute_is_a_timeout()
    {
        var (e, rail) = Underway();
        using var _ = e;
        IntoTheYard(e, rail, CarDriveJuhangScene.CarBay);
        Signal(e, e.C.arrow2);
        var since = e.World.Time.GameTime;
        Assert.True(e.World.RunUntil(() => e.C.audiovar == 30, 61f));
        Assert.InRange(e.World.Time.GameTime - since, 40f, 60f); // a minute from leaving the end zone
        Assert.Equal(e.Player.Text(3), e.C.gamjumtxt!.Value);
    }

    [Theory]
    [InlineData("no left signal out of the bay", new[] { 39 })]
    [InlineData("left signal left on", new[] { 40 })]
    [InlineData("no right signal for J0", new[] { 29 })]
    [InlineData("stands at the mouth", new[] { 22 })]
    [InlineData("fast in the school zone", new[] { 37 })]
    [InlineData("over the kerb", new[] { 16 })]
    [InlineData("into the bus bay", new[] { 20 })]
    [InlineData("lane change without the signal", new[] { 32, 32 })]
    [InlineData("over the taper", new[] { 14 })]
    [InlineData("pocket without the left signal", new[] { 31, 29 })] // and turning over the crosswalk without it
    [InlineData("off on the green", new[] { 1, 47 })]
    [InlineData("fast round the left turn", new[] { 24 })]
    [InlineData("wide out of the left turn", new[] { 5, 25 })] // its second lane is no left turner's, and the wrong lane
    [InlineData("stands in the crossing", new[] { 17, 29 })] // and the pocket has switched the left signal off 7 s after it
    public void Each_deviation_from_the_route_gives_exactly_its_codes(string deviation, int[] codes)
    {
        var (e, rail) = Underway();
        using var _ = e;
        ToArmTwo(e, rail, deviation);
        Assert.Equal(codes, CodesOf(e));
    }

    [Fact]
    public void In_free_driving_nothing_is_judged_and_the_school_zone_chimes_at_30_or_more()
    {
        var (e, rail) = Underway(SceneMode.FreeDriving);
        using var _ = e;
        var zone = e.World.FindObjectOfType<SafeZoneEnt>()!;
        Assert.True(zone.Holds(rail.Body!.GameObject)); // the free start on arm 1 lies in the school zone
        rail.Speed = 9f; // 27 on the speedometer
        rail.Follow(new Vector2(5.25f, -135f));
        e.World.RunUntil(() => rail.Arrived, 10f);
        Assert.False(zone.SpeedDing!.IsPlaying);

        rail.Speed = 11f;
        rail.Follow(new Vector2(5.25f, -110f), new(1.75f, -75f), new(1.75f, -20f), new(-6f, 2.25f), new(-30f, 2.25f));
        var (chimed, exitSounded) = (false, false);
        while (!rail.Arrived)
        {
            e.World.RunFrames(1);
            chimed |= zone.SpeedDing.IsPlaying;
            exitSounded |= zone.SchoolExit!.IsPlaying;
            Assert.Equal(1f, e.World.Time.TimeScale);
        }

        Assert.True(chimed);
        Assert.True(exitSounded);
        Assert.Equal(100, e.J.score);
    }
}
