/*
 * Checks how cars and hover modes are earned, both by driving into a pickup and by watching an
 * unlock video. For pickups, Drive builds a small scene with one trigger volume and a tagged body
 * inside it, and WriteOrder records which ints the pickup then stores. For videos, Video loads the
 * real unlock scene with a recording video service whose length and preparation time are set by
 * the test. In both cases the results are read from the preferences, the active scene and the
 * objects left alive.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The unlock pickups and the unlock video: what each stores, when it is there, and who can collect it.</summary>
public sealed class UnlockTests
{
    /// <summary>Preferences that remember the order of the ints written.</summary>
    private sealed class WriteOrder : IPreferences
    {
        /// <summary>
        /// Holds the real values; all calls are passed on to it, so the code under test can read
        /// back what it wrote.
        /// </summary>
        private readonly MemoryPreferences store = new();

        /// <summary>
        /// Ints in the order written, repeats included. Floats and strings are stored but not
        /// listed.
        /// </summary>
        public List<(string Key, int Value)> Writes { get; } = new();

        public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

        public void SetInt(string key, int value)
        {
            // Logged even when the value equals the stored one, so a needless write shows up as
            // well.
            Writes.Add((key, value));
            store.SetInt(key, value);
        }

        public void SetFloat(string key, float value) => store.SetFloat(key, value);

        public void SetString(string key, string value) => store.SetString(key, value);

        public bool HasKey(string key) => store.HasKey(key);

        public void Save()
        {
        }
    }

    /// <summary>
    /// A point within the pickup's 6 x 4 x 6 box, one unit from its middle, so the body overlaps
    /// the trigger from the start and needs no driving.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, 1f);

    /// <summary>
    /// Each pickup with the keys it stores, in the order it must write them. The numbers are the
    /// exact markers the showroom's locks compare with.
    /// </summary>
    public static TheoryData<string, (string, int)[]> CarPickups => new()
    {
        { nameof(CarGift), [("CarGift2", 8)] },
        {
            nameof(CarGift_All),
            [("CarGift2", 8), ("CarGift3", 9), ("CarGift4", 10), ("CarGift5", 11), ("CarGift6", 12), ("CarGift8", 14), ("CarGift9", 15), ("CarGift10", 16)]
        },
        { nameof(CarGift_Aven), [("CarGift4", 10)] },
        { nameof(CarGift_Bike), [("CarGift3", 9)] },
        { nameof(CarGift_Bolide), [("CarGift17", 20)] },
        { nameof(CarGift_Camaro), [("CarGift9", 15)] },
        { nameof(CarGift_G70), [("CarGift8", 14)] },
        { nameof(CarGift_Lykan), [("CarGift5", 11)] },
        { nameof(CarGift_Mclaren), [("CarGift10", 16)] },
        { nameof(CarGift_Tesla), [("CarGift18", 22)] },
        { nameof(CarGift_Veneno), [("CarGift6", 12)] },
        { nameof(CarGift_VenenoRs), [("CarGift7", 13)] },
    };

    /// <summary>
    /// The type is known only by name, so it is looked up in the assembly of CarPickup; a name
    /// outside the Menus namespace gives null and fails at once. The trigger box is added before
    /// the pickup, so it is already there when the pickup starts.
    /// </summary>
    private static Component AddPickup(World w, string name)
    {
        var type = typeof(CarPickup).Assembly.GetType("DrivingExam.Game.Menus." + name)!;
        var volume = w.CreateObject(name);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 4f, 6f);
        box.IsTrigger = true;
        // AddComponent is generic and the type is a runtime value, so the parameterless overload
        // is closed over it by reflection.
        return (Component)typeof(GameObject).GetMethod(nameof(GameObject.AddComponent), Type.EmptyTypes)!.MakeGenericMethod(type).Invoke(volume, null)!;
    }

    /// <summary>
    /// Builds and loads the scene, and leaves the world to the caller to dispose. The more callback
    /// runs after the pickup is made but before the body, so it can set the pickup's fields before
    /// anything touches it.
    /// </summary>
    private static (World World, WriteOrder Prefs, Component Pickup) Drive(string pickup, string tag, Action<IPreferences>? prefs = null, Action<World, Component>? more = null)
    {
        var store = new WriteOrder();
        prefs?.Invoke(store);
        // Drops the writes made by the test's own set-up, so that Writes holds only what happens
        // in the world.
        store.Writes.Clear();
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Prefs = store });
        // A bare scene under the hub's name is enough to see that the pickup goes home.
        world.Scenes.Register(SceneNames.Hub, 0, w => w.CreateObject("Hub"));
        Component? made = null;
        world.Scenes.Register("Drive", -1, w =>
        {
            made = AddPickup(w, pickup);
            // Assigned while the scene is being built, which is why made can be returned as not
            // null once LoadScene is done.
            more?.Invoke(w, made);
            MenuFixture.Body(w, tag, Inside);
        });
        world.Scenes.LoadScene("Drive");
        return (world, store, made!);
    }

    [Theory]
    [MemberData(nameof(CarPickups))]
    public void A_car_pickup_stores_its_keys_in_order_and_goes_home(string pickup, (string, int)[] stores)
    {
        var (world, prefs, _) = Drive(pickup, Tags.FreeJuhang);
        using (world)
        {
            world.RunFrames(3);
            // Only the CarGift keys are compared, in sequence; other ints the pickup may write do
            // not count here.
            Assert.Equal(stores, prefs.Writes.Where(w => w.Key.StartsWith("CarGift", StringComparison.Ordinal)));
            Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        }
    }

    /// <summary>
    /// The body carries the AI tag, which cannot collect, so a pickup that is gone has removed
    /// itself because of the stored marker. The bolide's row with 19 shows that just the exact
    /// marker, 20, does so.
    /// </summary>
    [Theory]
    [InlineData(nameof(CarGift_Bolide), "CarGift17", 20, false)]
    [InlineData(nameof(CarGift_Bolide), "CarGift17", 19, true)]
    [InlineData(nameof(CarGift_Tesla), "CarGift18", 22, false)]
    [InlineData(nameof(CarGift_Lykan), "CarGift5", 11, true)]
    [InlineData(nameof(CarGift_Mclaren), "CarGift10", 16, true)]
    public void Only_the_bolide_and_the_tesla_are_gone_once_earned(string pickup, string key, int stored, bool present)
    {
        var (world, _, made) = Drive(pickup, Tags.AI, p => p.SetInt(key, stored));
        using (world)
        {
            world.RunFrames(1);
            Assert.Equal(present, made.GameObject.IsAlive());
        }
    }

    [Theory]
    [InlineData(Tags.AI)]
    [InlineData(Tags.Player)]
    public void A_traffic_car_or_the_walker_unlocks_nothing(string tag)
    {
        foreach (var pickup in (string[])[nameof(CarGift_All), nameof(CarGift_VenenoHover)])
        {
            // Car 16 is one the Veneno hover pickup appears for. With another car it would be gone
            // from the start, and the check that it is still alive would fail for the wrong
            // reason.
            var (world, prefs, made) = Drive(pickup, tag, p => p.SetInt(PrefKeys.CarNum, 16));
            using (world)
            {
                world.RunFrames(3);
                // No int at all may be written, not merely no CarGift key.
                Assert.Empty(prefs.Writes);
                Assert.Equal("Drive", world.Scenes.ActiveSceneName);
                Assert.True(made.GameObject.IsAlive());
            }
        }
    }

    /// <summary>
    /// A hover pickup needs its own car and a marker other than 17; a stored 16 still leaves it
    /// there. The Veneno pickup accepts two cars, 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(nameof(CarGift_SianHover), 20, "CarGift11", 0, true)]
    [InlineData(nameof(CarGift_MclarenHover), 19, "CarGift12", 0, true)]
    [InlineData(nameof(CarGift_G70Hover), 17, "CarGift13", 0, true)]
    [InlineData(nameof(CarGift_G70Hover), 18, "CarGift13", 0, false)]
    [InlineData(nameof(CarGift_VenenoHover), 15, "CarGift14", 0, true)]
    [InlineData(nameof(CarGift_VenenoHover), 16, "CarGift14", 0, true)]
    [InlineData(nameof(CarGift_VenenoHover), 17, "CarGift14", 0, false)]
    [InlineData(nameof(CarGift_LykanHover), 13, "CarGift15", 17, false)]
    [InlineData(nameof(CarGift_LykanHover), 13, "CarGift15", 16, true)]
    [InlineData(nameof(CarGift_BolideHover), 21, "CarGift16", 0, true)]
    [InlineData(nameof(CarGift_TeslaHover), 22, "CarGift18H", 0, true)]
    public void A_hover_pickup_is_there_for_its_car_until_earned_and_shows_the_hover_button_without_leaving(string pickup, int car, string key, int stored, bool there)
    {
        GameObject? button = null;
        var (world, prefs, made) = Drive(pickup, Tags.FreeJuhang, p =>
        {
            p.SetInt(PrefKeys.CarNum, car);
            p.SetInt(key, stored);
        }, (w, c) =>
        {
            button = w.CreateObject("HoverBtn");
            // Hidden first, so that finding it active later can only come from the pickup.
            button.SetActive(false);
            ((HoverPickup)c).HoverButton = button;
        });
        using (world)
        {
            world.RunFrames(3);
            // True in each row: a pickup that does not belong removes itself, and one that does is
            // used up by the body.
            Assert.False(made.GameObject.IsAlive());
            Assert.Equal("Drive", world.Scenes.ActiveSceneName);
            Assert.Equal(there, button!.ActiveSelf);
            // Every hover pickup stores 17, whatever its key; one that was not there stores
            // nothing.
            Assert.Equal(there ? [(key, 17)] : [], prefs.Writes);
        }
    }

    /// <summary>
    /// Both preferences and the video service's timings are set before the scene loads, since its
    /// start picks the video from them. The caller disposes the world.
    /// </summary>
    private static World Video(int language, int godnum = 0, float length = 1f)
    {
        var world = World.CreateHeadless();
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.Language, language);
        world.Prefs.SetInt(PrefKeys.GodNum, godnum);
        ((RecordingVideoService)world.Video).Length = length;
        ((RecordingVideoService)world.Video).PrepareSeconds = 0.3f;
        world.Scenes.LoadScene(SceneNames.IntroGod);
        world.RunFrames(1);
        return world;
    }

    /// <summary>
    /// Languages 1 to 22 have a video each, with the number padded to two digits; 0 and 23 lie just
    /// outside and fall back to the scene's own.
    /// </summary>
    [Theory]
    [InlineData(7, "https://video.example.com/drivingexam/unlock-07.mp4")]
    [InlineData(1, "https://video.example.com/drivingexam/unlock-01.mp4")]
    [InlineData(22, "https://video.example.com/drivingexam/unlock-22.mp4")]
    [InlineData(0, "https://video.example.com/drivingexam/unlock.mp4")]
    [InlineData(23, "https://video.example.com/drivingexam/unlock.mp4")]
    public void The_video_of_the_players_language_plays_and_any_other_number_plays_the_scenes_own(int language, string address)
    {
        using var world = Video(language);
        // The whole list is compared, so opening the default first and then the language's video
        // would fail.
        Assert.Equal([address], ((RecordingVideoService)world.Video).OpenedUrls);
        Assert.Equal(SleepTimeout.NeverSleep, world.Application.SleepTimeout);
    }

    /// <summary>
    /// Preparing takes 0.3 s and the video 3 s, so the end comes at about 3.3 s. The checks at 0.5
    /// s, 2.5 s and 3.5 s fall after loading, before the end and after it.
    /// </summary>
    [Fact]
    public void Ok_shows_only_at_the_end_and_earns_the_car_of_the_video()
    {
        using var world = Video(13, godnum: 16, length: 3f);
        Assert.NotNull(world.Find("Loading"));
        world.RunSeconds(0.5f);
        Assert.Null(world.Find("Loading"));
        Assert.Contains(world.Log.Lines, l => l.Text == "비디오 버퍼링 완료!");
        world.RunSeconds(2f);
        Assert.Null(world.Find("OkBtn"));
        world.RunSeconds(1f);
        Assert.True(world.Ui.Click(world.Find("OkBtn")!));
        world.RunFrames(1);
        // Video number 16 and the marker 16 agree only by chance of the table; video 13, for
        // example, stores 11.
        Assert.Equal(16, world.Prefs.GetInt("CarGift10"));
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(13, "CarGift5", 11)]
    [InlineData(15, "CarGift6", 12)]
    [InlineData(18, "CarGift9", 15)]
    [InlineData(21, "CarGift17", 20)]
    public void Each_unlock_video_earns_its_marker(int godnum, string key, int marker)
    {
        using var world = Video(1, godnum);
        // Calls the button's handler directly, without waiting for the end of the video, as only
        // the mapping from number to marker is tested.
        world.FindObjectOfType<VideoEnd>()!.VideoEndBtn();
        Assert.Equal(marker, world.Prefs.GetInt(key));
    }

    [Fact]
    public void Ok_with_an_unknown_video_number_stores_nothing_and_close_always_leaves_without_storing()
    {
        using var world = Video(1, godnum: 14);
        var end = world.FindObjectOfType<VideoEnd>()!;
        end.VideoEndBtn();
        world.RunFrames(1);
        // With a number that earns no car, OK does not leave the scene either, so the same world
        // can go on to test the close button.
        Assert.Equal(SceneNames.IntroGod, world.Scenes.ActiveSceneName);

        // A number that would earn a car, so that the missing key below is owed to closing and not
        // to an unknown number.
        world.Prefs.SetInt(PrefKeys.GodNum, 16);
        world.Ui.Click(world.Find("CloseBtn")!);
        world.RunFrames(1);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        // HasKey tells a key never written from one written as 0.
        Assert.False(world.Prefs.HasKey("CarGift10"));
    }
}
