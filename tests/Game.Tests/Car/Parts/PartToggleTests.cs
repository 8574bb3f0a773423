/*
 * Holds the part toggles to one press rule: a press flips DoorChk between 0 and 1, starts the
 * matching animator states and sets DoorTimeChk to 0 until the lock-out has passed. A table of
 * types drives the main test; because the types differ in method and field names, Press and
 * LinkAnimators reach them by reflection. The remaining tests build typed toggles through
 * PartFixture.Toggle and check what varies between them: which button image is repainted, clips
 * run by a speed parameter, and steps that come some time after the press. Time moves only when a
 * test runs the world, so the waits decide which presses count.
 */
using System.Reflection;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

public class PartToggleTests
{
    /// <summary>
    /// Field names the toggles use for their animators, in the order in which the table lists the
    /// states. The first set holds a single name, so a type that matches it can take only one state
    /// per direction; a second would run past the end of the array.
    /// </summary>
    private static readonly string[][] AnimatorFields = [["anim"], ["Mcanim1", "Mcanim2", "Mcanim3"], ["anim1", "anim2", "anim3"]];

    /// <summary>Links one animator per named state to the member's animator fields, in their order.</summary>
    private static Animator[] LinkAnimators(PartFixture fx, PartToggle toggle, string[] open, string[] close)
    {
        // The first set whose leading field is public on the type wins, so the order of the sets
        // matters for a type with fields from two of them. First throws if no set matches.
        var fields = AnimatorFields.First(set => toggle.GetType().GetField(set[0]) is not null);
        var animators = new Animator[open.Length];
        for (var i = 0; i < open.Length; i++)
        {
            // Both arrays are read by the same index, so close needs an entry for each one in
            // open. When the two names are equal, as for SianWindow, the fixture adds that state
            // once.
            animators[i] = fx.Animator($"{toggle.GetType().Name}{i}", open[i], close[i]);
            toggle.GetType().GetField(fields[i])!.SetValue(toggle, animators[i]);
        }

        return animators;
    }

    /// <summary>
    /// Looks up the press method by its name in the table and calls it without arguments. A name
    /// that is not a public instance method gives null and fails here with a
    /// NullReferenceException; an exception inside the method arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static void Press(PartToggle toggle, string operation) =>
        toggle.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance)!.Invoke(toggle, null);

    /// <summary>
    /// A row gives the type, its press method, the lock-out in seconds and the states for opening
    /// and closing, joined by | in field order for several animators. The names must match the
    /// toggle's own strings letter for letter, odd spellings such as G70_TrunkOpne included,
    /// because the fixture's animators know only the names given here. Where a row names the same
    /// state both ways, the direction comes from the speed parameter, which the test of the speed
    /// members checks on SianWindow.
    /// </summary>
    [Theory]
    [InlineData(typeof(AvenDoorL), "Door", 2f, "AvendoorL_Down", "AvendoorL_Up")]
    [InlineData(typeof(AvenDoorR), "Door", 2f, "AvendoorR_Down", "AvendoorR_Up")]
    [InlineData(typeof(R8DoorL), "Door", 2f, "R8DoorLOpen", "R8DoorLClose")]
    [InlineData(typeof(R8DoorR), "Door", 2f, "R8DoorROpen", "R8DoorRClose")]
    [InlineData(typeof(FerrariDoorL), "Door", 2f, "FerrariDoorOpen", "FerrariDoorClose")]
    [InlineData(typeof(FerrariDoorR), "Door", 2f, "FerrariDoorOpen2", "FerrariDoorClose2")]
    [InlineData(typeof(FerrariDoorL_JU), "Door", 2f, "FerrariDoorOpen_JU", "FerrariDoorClose_JU")]
    [InlineData(typeof(FerrariDoorR_JU), "Door", 2f, "FerrariDoorOpen2_JU", "FerrariDoorClose2_JU")]
    [InlineData(typeof(LaFerrariDoorL), "Door", 2f, "LaFerrariDoorOpen", "LaFerrariDoorClose")]
    [InlineData(typeof(LaFerrariDoorR), "Door", 2f, "LaFerrariDoorOpen2", "LaFerrariDoorClose2")]
    [InlineData(typeof(LykanDoorL), "Door", 2f, "LykandoorL_Down", "LykandoorL_Up")]
    [InlineData(typeof(LykanDoorR), "Door", 2f, "LykandoorR_Down", "LykandoorR_Up")]
    [InlineData(typeof(VenenoDoorL), "Door", 2f, "Veneno_DoorDownL", "Veneno_DoorUpL")]
    [InlineData(typeof(VenenoDoorR), "Door", 2f, "Veneno_DoorDownR", "Veneno_DoorUpR")]
    [InlineData(typeof(G70DoorL), "Door", 2f, "G70_DoorL_Open", "G70_DoorL_Close")]
    [InlineData(typeof(G70DoorLF), "Door", 2f, "G70_DoorL_OpenF", "G70_DoorL_CloseF")]
    [InlineData(typeof(G70Sunroof), "Door", 2f, "sunroofopen", "sunroofclose")]
    [InlineData(typeof(G70Trunk), "Door", 5f, "G70_TrunkOpne", "G70_TrunkClose")]
    [InlineData(typeof(G70TrunkF), "Door", 5f, "G70_TrunkOpneF", "G70_TrunkCloseF")]
    [InlineData(typeof(MclarenDoor), "OpenCar", 3f, "animator|animator", "animator_Down|animator_Down")]
    [InlineData(typeof(MclarenWindows), "OpenCar", 3f, "animator|animator|animator", "animatorUp|animatorUp|animatorUp")]
    [InlineData(typeof(MclarenOpen), "OpenCar", 10f, "animator|animator", "animatorUp|animatorUp")]
    [InlineData(typeof(MclarenTrunk), "OpenCar", 3f, "MclarenTrunk", "MclarenTrunk_Down")]
    [InlineData(typeof(SianDoor), "OpenCar", 3f, "Sian_DoorL|Sian_DoorR", "Sian_DoorL_Down|Sian_DoorR_Down")]
    [InlineData(typeof(BolideDoor), "OpenCar", 3f, "BolideDoorL_Up|BolideDoorR_Up", "BolideDoorL_Down|BolideDoorR_Down")]
    [InlineData(typeof(TeslaDoor), "OpenCar", 2f, "TeslaDoorL_Up|TeslaDoorR_Up", "TeslaDoorL_Down|TeslaDoorR_Down")]
    [InlineData(typeof(TeslaWindows), "OpenCar", 3f, "TeslaDoorL_WindowDown|TeslaDoorR_WindowDown", "TeslaDoorL_WindowUp|TeslaDoorR_WindowUp")]
    [InlineData(typeof(TeslaOpen), "OpenCar", 3f, "TeslaOpenCar", "TeslaOpenCarUp")]
    [InlineData(typeof(N74Door), "OpenCar", 3f, "N74DoorLUp|N74DoorRUp", "N74DoorLDown|N74DoorRDown")]
    [InlineData(typeof(MustangDoor), "OpenCar", 2f, "MustangDoorL|MustangDoorR", "MustangDoorL2|MustangDoorR2")]
    [InlineData(typeof(TrailerBridge), "Door", 5f, "TrailerBridge", "TrailerBridgeUp")]
    [InlineData(typeof(StairCarCollider), "StairUpDown", 4f, "StairCarUp", "StairCar")]
    [InlineData(typeof(BugattiSpoiler), "Door", 2f, "Bugatti_spoiler_up", "Bugatti_spoiler_down")]
    [InlineData(typeof(LykanSpoiler), "Door", 1f, "Lykan_Spoiler_Down", "Lykan_Spoiler")]
    [InlineData(typeof(LaferrariSpoiler), "Door", 2f, "Laferrari_SpoilerUp", "Laferrari_SpoilerDown")]
    [InlineData(typeof(LaferrariSpoilerFirst), "Door", 2f, "Laferrari_SpoilerUp", "Laferrari_SpoilerDown")]
    [InlineData(typeof(MclarenSpoilerFirst), "OpenCar", 2f, "MclarenSpoiler", "MclarenSpoiler_Down")]
    [InlineData(typeof(TeslaSpoiler), "OpenCar", 2f, "Tesla_Spoiler_Up", "Tesla_Spoiler_Down")]
    [InlineData(typeof(TeslaSpoilerFirst), "OpenCar", 2f, "Tesla_Spoiler_Up", "Tesla_Spoiler_Down")]
    [InlineData(typeof(MustangGun), "OpenCar", 1.18f, "MustangGun", "MustangGun2")]
    [InlineData(typeof(SianWindow), "OpenCar", 2f, "SianWinL|SianWinR", "SianWinL|SianWinR")]
    [InlineData(typeof(BolideWindow), "OpenCar", 2f, "BolideWinL|BolideWinR", "BolideWinL|BolideWinR")]
    [InlineData(typeof(CamaroDoor), "OpenCar", 2f, "CamaroDoor|CamaroDoor2", "CamaroDoor|CamaroDoor2")]
    [InlineData(typeof(CamaroWindow), "OpenCar", 2f, "CamaroWindow11|CamaroWindow12|CamaroWindow2", "CamaroWindow11|CamaroWindow12|CamaroWindow2")]
    [InlineData(typeof(CamaroOpenCar), "OpenCar", 12.5f, "CamaroOpen1_1|CamaroOpen1|CamaroOpen1_2", "CamaroOpen1_1|CamaroOpen1|CamaroOpen1_2")]
    public void A_press_plays_its_states_and_locks_the_button_for_its_lock_out(Type type, string operation, float lockOut, string open, string close)
    {
        using var fx = new PartFixture();
        var toggle = (PartToggle)fx.World.CreateObject(type.Name).AddComponent(type);
        var opens = open.Split('|');
        var closes = close.Split('|');
        var animators = LinkAnimators(fx, toggle, opens, closes);
        fx.World.RunFrames(1);

        Press(toggle, operation);
        // Flags and states are read before another frame runs, so the press has to change them
        // itself and cannot leave it to a later update.
        Assert.Equal((1, 0), (toggle.DoorChk, toggle.DoorTimeChk));
        Assert.Equal(opens, animators.Select(PartFixture.State));

        // Presses again 0.1 s before the lock-out ends, at 1.9 s for a 2 s door, and this must
        // change nothing.
        fx.World.RunSeconds(lockOut - 0.1f);
        Press(toggle, operation);
        Assert.Equal((1, 0), (toggle.DoorChk, toggle.DoorTimeChk));

        // Now 0.05 s past the lock-out, counted from the first press: 2.05 s for a 2 s door. Had
        // the ignored press restarted the timer, DoorTimeChk would still be 0.
        fx.World.RunSeconds(0.15f);
        Assert.Equal(1, toggle.DoorTimeChk);
        Press(toggle, operation);
        Assert.Equal((0, 0), (toggle.DoorChk, toggle.DoorTimeChk));
        Assert.Equal(closes, animators.Select(PartFixture.State));
        // Closing locks the button for the same time as opening did.
        fx.World.RunSeconds(lockOut + 0.05f);
        Assert.Equal(1, toggle.DoorTimeChk);
    }

    /// <summary>
    /// With DoorChk at 2 a press matches neither the opening nor the closing case. DoorTimeChk is
    /// read right after the second press with no time run in between, so its 1 shows that such a
    /// press does not even start the lock-out. The animator stays in Closed, the state the fixture
    /// adds first.
    /// </summary>
    [Fact]
    public void A_flag_other_than_0_or_1_makes_every_press_inert()
    {
        using var fx = new PartFixture();
        var door = fx.Toggle<AvenDoorL>();
        door.anim = fx.Animator("Door", "AvendoorL_Down", "AvendoorL_Up");
        door.DoorChk = 2;
        door.Door();
        fx.World.RunSeconds(3f);
        door.Door();
        Assert.Equal((2, 1), (door.DoorChk, door.DoorTimeChk));
        Assert.Equal("Closed", PartFixture.State(door.anim));
        Assert.Same(fx.Untouched, door.Doorobject!.Sprite);
    }

    /// <summary>
    /// The images start with the Untouched sprite, which tells an image that was not painted from
    /// one painted On or Off. No animators are linked here, so a press must also work with those
    /// fields empty.
    /// </summary>
    [Fact]
    public void Button_images_follow_the_rule_of_the_member()
    {
        using var fx = new PartFixture();
        var person = fx.World.CreateObject("DriverInside");

        // A right-hand door shares its left twin's button and never repaints it.
        var right = fx.Toggle<AvenDoorR>();
        right.Door();
        Assert.Same(fx.Untouched, right.Doorobject!.Sprite);
        Assert.Same(fx.Untouched, right.Doorobject2!.Sprite);

        var one = fx.Toggle<FerrariDoorL>();
        one.Door();
        Assert.Same(fx.On, one.Doorobject!.Sprite);
        Assert.Same(fx.Untouched, one.Doorobject2!.Sprite);

        var both = fx.Toggle<LykanDoorL>();
        both.Door();
        Assert.Same(fx.On, both.Doorobject!.Sprite);
        Assert.Same(fx.On, both.Doorobject2!.Sprite);

        // "P": the second image while the person object is active, else the first.
        var withPerson = fx.Toggle<AvenDoorL>();
        withPerson.DoorobjectPerson = person;
        withPerson.Door();
        Assert.Same(fx.Untouched, withPerson.Doorobject!.Sprite);
        Assert.Same(fx.On, withPerson.Doorobject2!.Sprite);
        person.SetActive(false);
        // Passes the 2 s lock-out so that the closing press counts. With the person now inactive
        // it paints the first image Off, while the second keeps the On of the opening press, since
        // a press paints just one of the two.
        fx.World.RunSeconds(2.1f);
        withPerson.Door();
        Assert.Same(fx.Off, withPerson.Doorobject.Sprite);
        Assert.Same(fx.On, withPerson.Doorobject2.Sprite);
    }

    /// <summary>
    /// This toggle uses one clip for both directions: speed 1 plays it forward, -1 backward, and 0
    /// holds the pose once the button re-arms after 2 s. The fixture's clip moves x from 0 to 1 in
    /// half a second, so it has reached its end well before the hold.
    /// </summary>
    [Fact]
    public void Speed_members_run_their_clips_both_ways_and_hold_them_when_re_armed()
    {
        using var fx = new PartFixture();
        var window = fx.Toggle<SianWindow>();
        window.anim1 = fx.Animator("WinL", "SianWinL");
        window.anim2 = fx.Animator("WinR", "SianWinR");
        window.OpenCar();
        Assert.Equal(1f, window.anim1.GetFloat("speed"));
        fx.World.RunSeconds(2.05f);
        Assert.Equal(0f, window.anim1.GetFloat("speed"));
        Assert.Equal(0f, window.anim2.GetFloat("speed"));
        var open = window.anim1.Transform.LocalPosition.X;
        Assert.Equal(1f, open, 3);

        window.OpenCar();
        Assert.Equal(-1f, window.anim2.GetFloat("speed"));
        // One second is enough for the half-second clip to run back to 0, yet still inside the 2 s
        // lock-out, so the part is back at its start before re-arming sets the speed to 0.
        fx.World.RunSeconds(1f);
        Assert.Equal(0f, window.anim1.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The parts here finish some of their work later than the press. A check on either side
    /// brackets such a delay: the Tesla lid is still in Closed at 1 s and has started its state by
    /// 1.15 s.
    /// </summary>
    [Fact]
    public void Delayed_extras_of_trunks_gun_and_engine_view()
    {
        using var fx = new PartFixture();
        var tesla = fx.Toggle<TeslaTrunk>();
        tesla.Mcanim1 = fx.Animator("TeslaLid", "TeslaTrunk", "TeslaTrunkUp");
        tesla.OpenCar();
        fx.World.RunSeconds(1f);
        Assert.Equal("Closed", PartFixture.State(tesla.Mcanim1));
        fx.World.RunSeconds(0.15f);
        Assert.Equal("TeslaTrunk", PartFixture.State(tesla.Mcanim1));

        var mustang = fx.Toggle<MustangTrunk>();
        mustang.Mcanim1 = fx.Animator("MustangLid", "MustangTrunkUp", "MustangTrunkDown");
        mustang.OpenCar();
        fx.World.RunSeconds(1.15f);
        Assert.Equal("MustangTrunkUp", PartFixture.State(mustang.Mcanim1));

        var gun = fx.Toggle<MustangGun>();
        gun.Gun = fx.World.CreateObject("Gun");
        gun.GunBtn = fx.World.CreateObject("GunBtn");
        gun.Gun.SetActive(false);
        gun.GunBtn.SetActive(false);
        gun.OpenCar();
        Assert.True(gun.Gun.ActiveSelf && gun.GunBtn.ActiveSelf);
        // Passes the gun's 1.18 s lock-out. The closing press then hides the button at once, but
        // the gun itself only at some point in the 1.25 s that follow.
        fx.World.RunSeconds(1.2f);
        gun.OpenCar();
        Assert.False(gun.GunBtn.ActiveSelf);
        Assert.True(gun.Gun.ActiveSelf);
        fx.World.RunSeconds(1.25f);
        Assert.False(gun.Gun.ActiveSelf);

        var body = fx.Toggle<MclarenBody>();
        body.engineobj = fx.World.CreateObject("Engine");
        body.engineobj.SetActive(false);
        // The shell is hidden through its renderer, while the engine is switched as a whole
        // object. Opening does both at once. On closing the shell stays hidden at first, and
        // within 0.85 s it is back and the engine is gone.
        body.M1 = fx.World.CreateObject("Shell").AddComponent<MeshRenderer>();
        body.OpenCar();
        Assert.True(body.engineobj.ActiveSelf);
        Assert.False(body.M1.Enabled);
        fx.World.RunSeconds(1.05f);
        body.OpenCar();
        Assert.False(body.M1.Enabled);
        fx.World.RunSeconds(0.85f);
        Assert.True(body.M1.Enabled);
        Assert.False(body.engineobj.ActiveSelf);

        // The Sian's trunk re-arms after closing through its second step, which also hides the luggage space.
        var trunk = fx.Toggle<SianTrunk>();
        trunk.TrunkIn = fx.World.CreateObject("TrunkIn");
        trunk.TrunkOutIn = fx.World.CreateObject("TrunkOutIn");
        trunk.TrunkIn.SetActive(false);
        trunk.OpenCar();
        Assert.True(trunk.TrunkIn.ActiveSelf);
        fx.World.RunSeconds(3.05f);
        // Closing must leave TrunkIn visible for now, because hiding it belongs to the later step;
        // hiding it in the press itself would fail the next check.
        trunk.OpenCar();
        Assert.True(trunk.TrunkIn.ActiveSelf);
        fx.World.RunSeconds(3.05f);
        Assert.Equal(1, trunk.DoorTimeChk);
        Assert.False(trunk.TrunkIn.ActiveSelf);
        Assert.False(trunk.TrunkOutIn.ActiveSelf);
    }
}
