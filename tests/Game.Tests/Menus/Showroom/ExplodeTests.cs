/*
 * Presses the explode button, or raises its event, and follows the car by its parts' scales, its
 * four hidden objects and two state numbers. Car builds the model with an Explode view and a
 * separate UIExplode button, which reach each other through the world's UI event. The view goes by
 * its own state: onoffchk is 1 while exploded, and DoorTimeChk is 0 while the lock holds and 1
 * again after it. Button and view can therefore disagree, and two tests pin down what happens
 * then.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus.Showroom;

/// <summary>A car's exploded view: its parts shrinking away and back, its four hidden objects and its one-second lock.</summary>
public sealed class ExplodeTests
{
    private sealed class Car
    {
        /// <summary>
        /// The childCount given to the view may differ from the three parts that are listed. The
        /// test that creates the car owns its World and disposes it.
        /// </summary>
        public Car(int childCount = 3, bool thisoneShown = true)
        {
            World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Seed = 3 });
            World.BuildDeferred(() =>
            {
                var model = World.CreateObject("Mustang");
                // The scales differ so that a part coming back to 1 instead of to its own size
                // would be noticed. Scales divides by the same three numbers.
                Parts = [.. new[] { 1f, 2f, 0.5f }.Select((s, i) => Part(model.Transform, $"Part{i}", s))];
                Hidden = [.. new[] { "InsideView", "Trim", "HeadLamps", "BackLight" }.Select(n => World.CreateObject(n, model.Transform))];
                Sound = model.AddComponent<AudioSource>();
                Sound.Clip = AudioClip.Noise("Whoosh", 0.3f);
                View = model.AddComponent<Explode>();
                var thisone = World.CreateObject("Thisone", model.Transform);
                // Set before the build ends, so the view already finds the marker hidden when it
                // starts.
                thisone.SetActive(thisoneShown);
                (View.Thisone, View.children, View.childCount) = (thisone, Parts, childCount);
                (View.Interior, View.Crash1, View.Crash2, View.Crash3) = (Hidden[0], Hidden[1], Hidden[2], Hidden[3]);
                View.ChangeSound = Sound;
                Button = World.CreateObject("EXPLODE").AddComponent<UIExplode>();
            });
            World.RunFrames(1);
        }

        public World World { get; }

        public Transform[] Parts { get; private set; } = [];

        public GameObject[] Hidden { get; private set; } = [];

        public AudioSource Sound { get; private set; } = null!;

        public Explode View { get; private set; } = null!;

        public UIExplode Button { get; private set; } = null!;

        /// <summary>
        /// Each part's scale as a share of its own scene scale: the second part at 1 counts as 0.5.
        /// </summary>
        public float[] Scales() => [.. Parts.Select((p, i) => p.LocalScale.X / new[] { 1f, 2f, 0.5f }[i])];

        public bool[] Shown() => [.. Hidden.Select(h => h.ActiveSelf)];

        private Transform Part(Transform model, string name, float scale)
        {
            var part = World.CreateObject(name, model).Transform;
            part.LocalScale = new Vector3(scale);
            return part;
        }
    }

    /// <summary>
    /// Shrinking ends between 0.3 + 0.3 = 0.6 s and 0.8 + 0.3 = 1.1 s, so the checks fall at 0.28,
    /// 0.58 and 1.12 s. Coming back has no least delay and ends between 0.3 and 0.8 s, so its
    /// checks fall at 0.28 and 0.82 s.
    /// </summary>
    [Fact]
    public void Each_part_shrinks_over_0_3_s_after_0_3_to_0_8_s_and_comes_back_after_up_to_0_5_s()
    {
        var car = new Car();
        using var _ = car.World;
        car.Button.ClickButton();
        // The four objects switch at the press itself and do not wait for the parts.
        Assert.Equal([false, false, false, false], car.Shown());
        Assert.Equal((1, 0), (car.View.onoffchk, car.View.DoorTimeChk));

        car.World.RunSeconds(0.28f);
        Assert.All(car.Scales(), s => Assert.Equal(1f, s));
        car.World.RunSeconds(0.3f);
        Assert.All(car.Scales(), s => Assert.True(s > 0f, "a part was gone before 0.6 s"));
        car.World.RunSeconds(0.54f);
        Assert.All(car.Scales(), s => Assert.Equal(0f, s));
        // At 1.12 s the lock is open again, so the next press is obeyed.
        Assert.Equal(1, car.View.DoorTimeChk);

        car.Button.ClickButton();
        Assert.Equal([true, true, true, true], car.Shown());
        car.World.RunSeconds(0.28f);
        Assert.All(car.Scales(), s => Assert.True(s < 1f, "a part was back before 0.3 s"));
        car.World.RunSeconds(0.54f);
        Assert.All(car.Scales(), s => Assert.Equal(1f, s, 1e-4f));
        Assert.Equal(0, car.View.onoffchk);
    }

    [Fact]
    public void A_second_event_within_a_second_only_plays_the_sound()
    {
        var car = new Car();
        using var _ = car.World;
        car.Button.ClickButton();
        car.World.RunSeconds(0.5f);
        // Stopped by hand, so that a playing sound afterwards can only come from the second press.
        car.Sound.Stop();

        car.Button.ClickButton();
        Assert.True(car.Sound.IsPlaying);
        Assert.Equal(1, car.View.onoffchk);
        Assert.Equal([false, false, false, false], car.Shown());
        // The first explosion runs to its end, undisturbed by the refused press.
        car.World.RunSeconds(1f);
        Assert.All(car.Scales(), s => Assert.Equal(0f, s));

        // The button's own state moved on with the lost press: its next press asks to explode, and the car assembles.
        Assert.False(car.Button.isOpened);
        car.Button.ClickButton();
        Assert.Equal(0, car.View.onoffchk);
        Assert.Equal([true, true, true, true], car.Shown());
    }

    /// <summary>
    /// The view toggles from its own state and does not follow the direction it is sent, so a
    /// second Open assembles the car. The 1.2 s between them outlast both the lock and the slowest
    /// part.
    /// </summary>
    [Fact]
    public void Open_on_a_car_already_exploded_and_armed_assembles_it()
    {
        var car = new Car();
        using var _ = car.World;
        car.Button.Open();
        car.World.RunSeconds(1.2f);
        car.Button.Open();
        Assert.Equal(0, car.View.onoffchk);
        car.World.RunSeconds(0.9f);
        Assert.All(car.Scales(), s => Assert.Equal(1f, s, 1e-4f));
        Assert.False(car.Button.isOpened);
    }

    /// <summary>
    /// The number that shrinks is the smaller of childCount and the three listed parts, and never
    /// below 0: 5 gives 3, 2 gives 2 and -1 gives 0. The four hidden objects switch whatever the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void Only_as_many_parts_as_are_listed_and_counted_shrink(int childCount, int shrinking)
    {
        var car = new Car(childCount);
        using var _ = car.World;
        car.Button.ClickButton();
        car.World.RunSeconds(1.2f);
        Assert.Equal(shrinking, car.Scales().Count(s => s == 0f));
        Assert.Equal([false, false, false, false], car.Shown());
    }

    [Fact]
    public void A_car_whose_marker_is_hidden_when_created_stays_out_of_the_exploded_view()
    {
        var car = new Car(thisoneShown: false);
        using var _ = car.World;
        Assert.False(car.View.Enabled);
        // An accepted event changes onoffchk at once, so the check needs no time to pass.
        UIEvent.Of(car.World).RaiseExplode(true);
        Assert.Equal(0, car.View.onoffchk);
    }
}
