/*
 * Tests the per-world event objects reached through Of(world), and the Global, MouseLock and
 * SoundManager instances looked up by world. The delivery tests build a scene of Listener
 * components that write into one shared list, raise events, then compare the list, so a lost,
 * doubled or misordered call shows up as text. The remaining tests subscribe plain lambdas, add
 * single components to an empty world, or open the real showroom through ShowroomHub. Frames are
 * run after loading, waking or destroying objects, because that is when components subscribe or
 * leave.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The showroom effects' event hub and services: who hears a raise, across reloads and worlds, and the click lock.</summary>
public sealed class ShowroomEventHubTests
{
    /// <summary>An effect that listens to every event of the hub from its set-up until it is destroyed, writing what it heard.</summary>
    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Scene assigns this straight after adding the component, before any handler can run.
        /// Listeners of one scene share the list, so its order is the order of delivery across
        /// them.
        /// </summary>
        public List<string> Heard = null!;

        /// <summary>
        /// Runs once the object is active, so a listener that Scene leaves asleep is not subscribed
        /// until a test wakes it.
        /// </summary>
        protected override void Start()
        {
            BillBoardEvent.Of(World).ShowBillBoardEvent.Add(OnShowBillBoard);
            BillBoardEvent.Of(World).SetBillBoardTargetEvent.Add(OnSetTarget);
            CameraEvent.Of(World).SubscribeCameraReachAngle(OnReachAngle);
            UIEvent.Of(World).SubscribeLightFlare(OnLightFlare);
            UIEvent.Of(World).SubscribeExplode(OnExplode);
            ConfigEvent.Of(World).SubscribeClickColorWheel(OnClickColorWheel);
        }

        /// <summary>
        /// Mirrors Start line for line. Delegates compare equal by target and method, so these
        /// fresh method references match the ones added. If one were left out, a listener from an
        /// unloaded scene would still hear raises, and the reload test would find extra lines.
        /// </summary>
        protected override void OnDestroy()
        {
            BillBoardEvent.Of(World).ShowBillBoardEvent.Remove(OnShowBillBoard);
            BillBoardEvent.Of(World).SetBillBoardTargetEvent.Remove(OnSetTarget);
            CameraEvent.Of(World).UnsubscribeCameraReachAngle(OnReachAngle);
            UIEvent.Of(World).UnsubscribeLightFlare(OnLightFlare);
            UIEvent.Of(World).UnsubscribeExplode(OnExplode);
            ConfigEvent.Of(World).UnsubscribeClickColorWheel(OnClickColorWheel);
        }

        private void OnShowBillBoard(bool show) => Heard.Add($"{Name} billboard {show}");

        private void OnSetTarget(Transform[] targets) => Heard.Add($"{Name} targets {targets.Length}");

        private void OnReachAngle(int angleType, bool reach) => Heard.Add($"{Name} angle {angleType} {reach}");

        private void OnLightFlare(bool on) => Heard.Add($"{Name} flare {on}");

        private void OnExplode(bool on) => Heard.Add($"{Name} explode {on}");

        /// <summary>
        /// Writes the red channel alone and ignores the pointer data, which is why RaiseAll can
        /// pass null for it.
        /// </summary>
        private void OnClickColorWheel(Color color, PointerEventData eventData) => Heard.Add($"{Name} colour {color.R}");
    }

    /// <summary>A scene of listeners by name; a name starting with '-' stands inactive until the test wakes it.</summary>
    private static World Scene(List<string> heard, params string[] names)
    {
        var world = World.CreateHeadless();
        // The callback builds the objects on every load of "Effects", so a test that loads it
        // again gets new listeners writing into the same list.
        world.Scenes.Register("Effects", -1, w =>
        {
            foreach (var name in names)
            {
                // The dash is a marker and not part of the name: "-B" creates an object called "B"
                // that starts inactive.
                var go = w.CreateObject(name.TrimStart('-'));
                go.AddComponent<Listener>().Heard = heard;
                go.SetActive(!name.StartsWith('-'));
            }
        });
        world.Scenes.LoadScene("Effects");
        // Gives the active listeners the frame in which they subscribe; a raise before it would go
        // unheard.
        world.RunFrames(1);
        return world;
    }

    /// <summary>
    /// Raises the six events in a fixed order, which the reload test's expected list follows. The
    /// single "Part" object makes the target array one long, hence "targets 1".
    /// </summary>
    private static void RaiseAll(World world)
    {
        BillBoardEvent.Of(world).RaiseShowBillBoard(true);
        BillBoardEvent.Of(world).RaiseSetBillBoardTarget([world.CreateObject("Part").Transform]);
        CameraEvent.Of(world).RaiseCameraReachAngle(1, true);
        UIEvent.Of(world).RaiseLightFlare(false);
        UIEvent.Of(world).RaiseExplode(true);
        ConfigEvent.Of(world).RaiseClickColorWheel(new Color(0.5f, 0f, 0f), null!);
    }

    [Fact]
    public void Handlers_run_in_the_order_their_subscribers_set_up()
    {
        var heard = new List<string>();
        using var world = Scene(heard, "A", "-B", "C");
        var b = world.Objects.First(go => go.Name == "B");
        // A and C subscribed in the scene's first frame, while B slept. Waking B now puts it last,
        // so the expected order is A, C, B although the objects were created as A, B, C.
        b.SetActive(true);
        world.RunFrames(1);

        UIEvent.Of(world).RaiseExplode(true);

        Assert.Equal(["A explode True", "C explode True", "B explode True"], heard);
    }

    [Fact]
    public void A_raise_with_no_subscriber_does_nothing()
    {
        using var world = World.CreateHeadless();
        RaiseAll(world);
        // An exception in any raise would fail the test before this line; this also rules out a
        // raise that merely complains in the log.
        Assert.DoesNotContain(world.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void After_a_reload_each_event_reaches_each_live_subscriber_once()
    {
        var heard = new List<string>();
        using var world = Scene(heard, "A", "B");
        world.Scenes.LoadScene("Effects");
        world.RunFrames(1);
        // The list outlives the reload, so it is emptied to leave what RaiseAll causes: six events
        // times two listeners, twelve lines. Handlers surviving from the first load would add
        // more.
        heard.Clear();

        RaiseAll(world);

        Assert.Equal(
            [
                "A billboard True", "B billboard True", "A targets 1", "B targets 1", "A angle 1 True", "B angle 1 True",
                "A flare False", "B flare False", "A explode True", "B explode True", "A colour 0.5", "B colour 0.5",
            ],
            heard);
    }

    [Fact]
    public void Two_worlds_hear_only_their_own_raises()
    {
        var heardA = new List<string>();
        var heardB = new List<string>();
        using var a = Scene(heardA, "A");
        using var b = Scene(heardB, "B");

        // Both worlds have a listener for this event, so an empty second list shows that the hub
        // belongs to the world and is not shared by the process.
        CameraEvent.Of(a).RaiseCameraReachAngle(0, false);

        Assert.Equal(["A angle 0 False"], heardA);
        Assert.Empty(heardB);
    }

    [Fact]
    public void A_handler_that_leaves_mid_raise_does_not_skip_the_next()
    {
        using var world = World.CreateHeadless();
        var events = UIEvent.Of(world);
        var heard = new List<string>();
        // Declared before the lambda so that the lambda can capture the variable and unsubscribe
        // itself; it has its value by the time a raise runs.
        ExplodeHandler? first = null;
        first = on =>
        {
            heard.Add("first");
            events.UnsubscribeExplode(first!);
        };
        events.SubscribeExplode(first);
        events.SubscribeExplode(_ => heard.Add("second"));

        // In the first raise "first" removes itself while the handlers are being called, and
        // "second" must still hear it. The second raise reaches "second" alone, giving first,
        // second, second. Walking a list that shrinks underfoot would lose the middle entry.
        events.RaiseExplode(true);
        events.RaiseExplode(false);

        Assert.Equal(["first", "second", "second"], heard);
    }

    [Fact]
    public void A_destroyed_duplicate_leaves_the_live_instance()
    {
        using var world = World.CreateHeadless();
        var first = world.CreateObject("First").AddComponent<Global>();
        var second = world.CreateObject("Second").AddComponent<Global>();
        // The newest Global becomes the instance. Destroying the older one must therefore not
        // clear it, while destroying the current one leaves null.
        Assert.Same(second, Global.Instance(world));

        world.Destroy(first.GameObject);
        world.RunFrames(1);
        Assert.Same(second, Global.Instance(world));

        world.Destroy(second.GameObject);
        world.RunFrames(1);
        Assert.Null(Global.Instance(world));
    }

    [Fact]
    public void Two_locks_3_s_apart_block_the_effect_buttons_until_4_s_after_the_second()
    {
        using var world = ShowroomHub.Open();
        ShowroomHub.Enter(world);
        var lights = world.Find("LIGHTS")!;
        var mouseLock = MouseLock.Instance(world)!;

        // Counting from here, the second lock comes at 3 s and the refused tap at 6.9 s, long
        // after the first lock alone would have ended at 4 s. The accepted tap comes at 7.1 s, so
        // a new lock restarts the wait and does not add to it.
        mouseLock.Lock();
        world.RunSeconds(3f);
        mouseLock.Lock();
        world.RunSeconds(3.9f);
        Assert.False(world.Ui.Click(lights), "the effect buttons took a tap 6.9 s after the first lock");
        // Tapped while the lock still holds, to show that it covers the effect buttons and not the
        // browsing ones.
        Assert.True(world.Ui.Click(world.Find("NextCar")!), "the lock blocked the showroom's other buttons");

        world.RunSeconds(0.2f);
        Assert.True(world.Ui.Click(lights), "the effect buttons stayed blocked past 4 s after the second lock");
    }

    [Fact]
    public void The_hubs_services_are_its_showroom_camera_and_sounds_and_go_with_the_hub()
    {
        using var world = ShowroomHub.Open();
        Assert.Equal("Camera2", Global.Instance(world)!.mainCamera!.GameObject.Name);

        var sounds = SoundManager.Instance(world)!;
        // The sounds share one audio source, so each call has to replace the clip left by the call
        // before it.
        foreach (var (play, clip) in new (Action, string)[]
                 {
                     (sounds.PlayLightOpen, "LightOpen"), (sounds.PlayLightClose, "LightClose"), (sounds.PlayExplode, "Explode"),
                     (sounds.PlayColorWheelShow, "ColorWheel"), (sounds.PlayCarColorChange, "CarColorChange"),
                 })
        {
            play();
            Assert.Equal(clip, sounds.audioSource!.Clip!.Name);
            Assert.True(sounds.audioSource.IsPlaying, clip);
        }

        // Leaving the hub must empty all three lookups, so that no later scene is handed a
        // destroyed service.
        world.Scenes.LoadScene(SceneNames.IntroGod);
        world.RunFrames(1);
        Assert.Null(Global.Instance(world));
        Assert.Null(MouseLock.Instance(world));
        Assert.Null(SoundManager.Instance(world));
    }

    [Fact]
    public void Environment_maps_are_published_when_set_and_an_unset_one_leaves_its_global()
    {
        using var world = World.CreateHeadless();
        var earlier = new Texture2D(2, 2, "Earlier");
        // Puts a texture in the blur slot first and leaves the component's blur map unset. If an
        // unset map were published as null, this texture would be gone after the frame.
        world.Rendering.SetGlobalTexture("_CubeMapBlur", earlier);
        var maps = world.CreateObject("Maps").AddComponent<SetGlobalShaderValue>();
        maps.cubeMap = new Texture2D(2, 2, "Sharp");
        world.RunFrames(1);

        Assert.Equal("Sharp", world.Rendering.GetGlobalTexture("_CubeMap")!.Name);
        Assert.Same(earlier, world.Rendering.GetGlobalTexture("_CubeMapBlur"));
    }
}
