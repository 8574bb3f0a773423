/*
 * Checks how the signals are judged as the car pulls out of the start bay and joins the road.
 * Start builds the five volumes and puts the car in the first one, and Through then drives it into
 * one volume after another. Between the moves the tests set the cockpit's arrowlight1 and
 * arrowlight2, as a driver would, and afterwards read the fault codes, the hint text and the
 * pointer. The volumes must be passed in rising order, because Scene.z counts the progress.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

public class StartAreaTests
{
    /// <summary>The start bay S0 around the car and S1 to S4 along its way out, 20 m apart.</summary>
    private static (RoadRig Rig, GameObject Pointer) Start()
    {
        var rig = RoadRig.Create();
        var pointer = rig.World.CreateObject("pointer11");
        pointer.SetActive(false);
        for (var s = 0; s <= 4; s++)
        {
            // One pointer serves all five volumes, so a hint raised in one volume can be taken
            // down in another.
            rig.Volume<StartCol>(0f, s * 20f, length: 6f).pointer11 = pointer;
        }

        rig.MoveTo(0f, 0f); // standing in S0 when the scene loads
        rig.Seconds(0.2f);
        return (rig, pointer);
    }

    private static void Through(RoadRig rig, int volume)
    {
        // The stop halfway takes the car out of the last volume before it enters the next: for
        // volume 2 it stands at z = 30, then at 40.
        rig.MoveTo(0f, volume * 20f - 10f);
        rig.Seconds(0.2f);
        rig.MoveTo(0f, volume * 20f);
        rig.Seconds(0.2f);
    }

    [Fact]
    public void Pulling_out_on_the_left_signal_switching_it_off_and_signalling_right_passes_and_the_right_goes_off_on_the_road()
    {
        var (rig, pointer) = Start();
        using var _ = rig;
        rig.World.Localization.CurrentLanguage = "en";
        rig.Cockpit.arrowlight1 = 1;
        Through(rig, 1);
        Assert.Equal("Switch the left signal off.", rig.Cockpit.helptext!.Value);
        Assert.True(pointer.ActiveSelf);

        rig.Cockpit.arrowlight1 = 0;
        // The car does not move here: one frame with the signal off is enough to clear the hint.
        rig.World.RunFrames(1);
        Assert.Equal("", rig.Cockpit.helptext.Value);
        Assert.False(pointer.ActiveSelf);

        Through(rig, 2);
        rig.Cockpit.arrowlight2 = 1;
        Through(rig, 3);
        Through(rig, 4);

        Assert.Empty(rig.Codes);
        // The test never resets arrowlight2 itself, so the 0 shows that the game put the right
        // signal out.
        Assert.Equal(0, rig.Cockpit.arrowlight2);
        Assert.Equal(5, rig.Scene.z);
    }

    [Theory]
    [InlineData(0, 0, new[] { 39 })]
    [InlineData(0, 1, new[] { 39 })]
    [InlineData(1, 1, new[] { 39 })]
    [InlineData(1, 0, new int[0])]
    public void Pulling_out_needs_the_left_signal_alone(int left, int right, int[] codes)
    {
        var (rig, _) = Start();
        using var __ = rig;
        (rig.Cockpit.arrowlight1, rig.Cockpit.arrowlight2) = (left, right);
        // At z = 10 the car has left S0 but not reached S1, so the verdict comes from leaving the
        // bay. Scene.z moves to 1 with or without a fault.
        rig.MoveTo(0f, 10f);
        rig.Seconds(0.2f);
        Assert.Equal(codes, rig.Codes);
        Assert.Equal(1, rig.Scene.z);
    }

    [Fact]
    public void The_left_signal_still_on_at_the_next_volume_after_the_hint_is_a_fault_and_the_hint_goes()
    {
        var (rig, pointer) = Start();
        using var _ = rig;
        rig.Cockpit.arrowlight1 = 1;
        Through(rig, 1);
        Through(rig, 2);
        Assert.Equal([40], rig.Codes);
        Assert.Equal("", rig.Cockpit.helptext!.Value);
        Assert.False(pointer.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1, 0, new int[0])]
    [InlineData(0, 0, 0, new[] { 29 })]
    [InlineData(1, 1, 0, new[] { 29 })]
    [InlineData(0, 0, 1, new int[0])] // the car cancelled the right signal itself just now
    public void Before_the_turn_onto_the_road_the_right_signal_is_on(int left, int right, int rightCancelled, int[] codes)
    {
        var (rig, _) = Start();
        using var __ = rig;
        rig.Cockpit.arrowlight1 = 1;
        Through(rig, 1);
        // With the left signal off before volume 2, code 40 stays away and Codes holds just the
        // verdict of volume 3.
        rig.Cockpit.arrowlight1 = 0;
        Through(rig, 2);
        (rig.Cockpit.arrowlight1, rig.Cockpit.arrowlight2, rig.Cockpit.arrowRChk) = (left, right, rightCancelled);
        Through(rig, 3);
        Assert.Equal(codes, rig.Codes);
    }

    [Fact]
    public void The_hint_reads_in_Korean_when_the_game_speaks_Korean()
    {
        var (rig, _) = Start();
        using var __ = rig;
        rig.World.Localization.CurrentLanguage = "ko";
        rig.Cockpit.arrowlight1 = 1;
        Through(rig, 1);
        Assert.Equal("좌측 방향지시등을 꺼주세요.", rig.Cockpit.helptext!.Value);
    }
}
