/*
 * Checks the route guidance: announcement volumes that pop up a distance and set the turn arrow,
 * the volume that ends guidance, road markers switched by the passing car, and the scrolling,
 * coloured stripes. The volume tests move a car through triggers and read the scene's navigation
 * fields or the active state of linked objects. The stripe tests need no car; they run frames and
 * then read the texture offset or colour from the stripe's material.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

public class RouteGuideTests
{
    /// <summary>
    /// Builds an announcement with its popup, text, image and four sprites linked. The popup starts
    /// hidden, so finding it active proves that the volume showed it. The strip number is what the
    /// volume should copy to the scene's Navi2Var.
    /// </summary>
    private static NaviColl Announcement(RoadRig rig, int code, int arrow, int strip = 3)
    {
        var sign = rig.Volume<NaviColl>(0f, 0f);
        (sign.CollN, sign.NaviNum, sign.Navi2) = (code, arrow, strip);
        sign.NaviObject2 = rig.World.CreateObject("Popup");
        sign.NaviObject2.SetActive(false);
        sign.Mtext = rig.World.CreateObject("Distance").AddComponent<Text>();
        sign.NaviObject = rig.World.CreateObject("Arrow").AddComponent<Image>();
        (sign.NaviSprite1, sign.NaviSprite2, sign.NaviSprite3, sign.NaviSprite4) = (Named("Left"), Named("Right"), Named("Straight"), Named("UTurn"));
        return sign;
    }

    /// <summary>
    /// The name is what tells the four otherwise alike sprites apart in the assertions.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(new Texture2D(2, 2, name));
        sprite.Name = name;
        return sprite;
    }

    // Code, arrow → the distance popped up (null none) and whether the arrow is set.
    [Theory]
    [InlineData(300, 1, "300", 300)]
    [InlineData(150, 2, "100", 100)] // 150 announces 100
    [InlineData(10, 3, "10", 10)]
    [InlineData(20, 4, null, 0)]
    [InlineData(300, 0, "300", 300)] // no arrow: the distance only, and no call to draw it
    public void An_announcement_pops_up_its_distance_and_sets_the_arrow(int code, int arrow, string? shown, int distance)
    {
        using var rig = RoadRig.Create();
        var sign = Announcement(rig, code, arrow);
        rig.MoveTo(0f, 0f);

        Assert.Equal(3, rig.Scene.Navi2Var);
        Assert.Equal(distance, rig.Scene.NaviDistance);
        // Code 20 shows no popup and leaves the distance at 0, yet its arrow 4 is still set and
        // drawn.
        Assert.Equal(shown is not null, sign.NaviObject2!.ActiveSelf);
        Assert.Equal(shown ?? "", sign.Mtext!.Value);
        Assert.Equal(arrow is >= 1 and <= 4 ? arrow : 0, rig.Scene.NaviVar);
        Assert.Equal(arrow is >= 1 and <= 4 ? 1 : 0, rig.Scene.Navi2Calls);
        Assert.Equal(arrow switch { 1 => "Left", 2 => "Right", 3 => "Straight", 4 => "UTurn", _ => null }, sign.NaviObject!.Sprite?.Name);
        if (shown is not null)
        {
            // The popup must last beyond 4.1 s and be gone by 5.1 s.
            rig.Seconds(4.1f);
            Assert.True(sign.NaviObject2.ActiveSelf);
            rig.Seconds(1f);
            Assert.False(sign.NaviObject2.ActiveSelf);
        }
    }

    [Fact]
    public void Announcements_and_the_end_of_guidance_ignore_traffic_and_a_free_drive()
    {
        using var rig = RoadRig.Create();
        Announcement(rig, 300, 1);
        rig.Volume<Navi2onoff>(0f, 20f);
        rig.MoveTo(0f, 0f, rig.Traffic);
        rig.MoveTo(0f, 20f, rig.Traffic);
        rig.Park(rig.Traffic);
        // Traffic has both entered and left the two volumes by now, so effects on exit are covered
        // as well.
        Assert.Equal((0, 0, 0), (rig.Scene.NaviVar, rig.Scene.Navi2Var, rig.Scene.Navi2Calls));

        rig.Body.Tag = Tags.FreeJuhang;
        rig.MoveTo(0f, 0f);
        Assert.Equal(0, rig.Scene.NaviVar);
    }

    [Fact]
    public void Leaving_the_end_of_guidance_hides_the_arrow_strip()
    {
        using var rig = RoadRig.Create();
        rig.Volume<Navi2onoff>(0f, 0f);
        rig.MoveTo(0f, 0f);
        // Entering alone draws nothing; the strip changes only once the car has left, when
        // Navi2Var becomes 11 and Navi2 is called once.
        Assert.Equal(0, rig.Scene.Navi2Calls);
        rig.Park(rig.Body);
        Assert.Equal((11, 1), (rig.Scene.Navi2Var, rig.Scene.Navi2Calls));
    }

    [Fact]
    public void Markers_come_on_and_go_as_the_exam_car_passes()
    {
        using var rig = RoadRig.Create();
        var on = rig.World.CreateObject("WayOn");
        var off = rig.World.CreateObject("WayOff");
        var held = rig.World.CreateObject("WayOnOff");
        on.SetActive(false);
        held.SetActive(false);
        var marker = rig.Volume<WayOnOff>(0f, 0f);
        (marker.WayOn, marker.WayOff) = (on, off);
        rig.Volume<WayOnOff2>(0f, 20f).WayOnOff = held;

        rig.MoveTo(0f, 0f, rig.Traffic);
        rig.MoveTo(0f, 20f, rig.Traffic);
        // The traffic car has passed both volumes, and the objects keep their starting states.
        Assert.Equal((false, true, false), (on.ActiveSelf, off.ActiveSelf, held.ActiveSelf));

        rig.MoveTo(0f, 0f);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        rig.MoveTo(0f, 20f);
        Assert.True(held.ActiveSelf);
        // WayOnOff2 holds its object on only while the car is inside, so leaving must switch it
        // off.
        rig.Park(rig.Body);
        Assert.False(held.ActiveSelf);
    }

    private static T Stripe<T>(RoadRig rig)
        where T : Behaviour, new()
    {
        var go = rig.World.CreateObject("Stripe");
        // The renderer and its material go on before the stripe component, which works on them. A
        // new material for each stripe keeps their offsets and colours apart.
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Unlit);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Stripes_scroll_one_way_or_the_other_and_a_stripe_told_neither_stays_untouched()
    {
        using var rig = RoadRig.Create();
        var plain = Stripe<WayAni>(rig);
        var forward = Stripe<WayAni2>(rig);
        var back = Stripe<WayAni2>(rig);
        var still = Stripe<WayAni2>(rig);
        (forward.chkW, forward.SpeedT, back.chkW, back.SpeedT, still.chkW, still.SpeedT) = (1, 0.5f, 0, 2f, 2, 1f);
        rig.World.RunFrames(1);
        rig.Seconds(2f);
        // Offsets are speed times time: the plain stripe moves 1 a second along x, so 2 after 2 s;
        // forward gives 0.5 × 2 = 1 and back -2 × 2 = -4 along y.
        Offset(plain, 2f, 0f);
        Offset(forward, 0f, 1f);
        Offset(back, 0f, -4f);
        Assert.Equal(0f, still.mytimerSign);
        Assert.Equal(Vector2.Zero, still.WalkR!.Material.GetTextureOffset(Material.MainTextureProperty));
    }

    private static void Offset(Behaviour stripe, float x, float y)
    {
        var offset = stripe.GetComponent<Renderer>()!.Material.GetTextureOffset(Material.MainTextureProperty);
        // The tolerance absorbs the extra frame run before the 2 s.
        Assert.Equal(x, offset.X, 0.05f);
        Assert.Equal(y, offset.Y, 0.05f);
    }

    [Theory]
    [InlineData(0, 255, 210, 13)]
    [InlineData(4, 19, 19, 19)]
    [InlineData(7, 33, 40, 96)]
    [InlineData(10, 255, 97, 0)]
    [InlineData(12, 0, 123, 255)]
    public void A_stripe_takes_its_palettes_colour(int c, int r, int g, int b)
    {
        using var rig = RoadRig.Create();
        var stripe = Stripe<WayAni2>(rig);
        // The test never sets WalkR, so a frame is run first to let the stripe start up and fill
        // it.
        rig.World.RunFrames(1);
        stripe.UpdateMaskInfoNew(c);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), stripe.WalkR!.Material.GetColor(Material.ColorProperty));

        // 13 and -1 lie just outside the palette's 0 to 12. They must be ignored without an
        // exception, leaving the last colour in place.
        stripe.UpdateMaskInfoNew(13);
        stripe.UpdateMaskInfoNew(-1);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), stripe.WalkR.Material.GetColor(Material.ColorProperty));
    }
}
