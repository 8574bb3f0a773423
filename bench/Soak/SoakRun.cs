/*
 * Soaks one car, mode and frame rate with seeded random play and sums up what went wrong in one
 * report record. Run alternates between Act, which does one thing a player might do, and a stretch
 * of single frames in which the car is checked after each. Act and its helpers work on the shared
 * session and on three flags that mirror what is held down, so the flags must be cleared whenever
 * the session is replaced. A bad pose, a fall, an exception or a destroyed car replaces the
 * session, while the counters and the played time carry on.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Soak;

/// <summary>What one soak case saw.</summary>
public sealed record SoakReport(
    int Car, int Mode, int Fps, float Minutes, int Seed, float TopSpeed, float MaxSpeed,
    int Exceptions, int NaNs, int Falls, int Launches, int Warnings, int Restarts, long HeapAtStart, long HeapAtEnd, double WallSeconds)
{
    /// <summary>
    /// The names stand in the same order as the values in ToString; a new column has to go into
    /// both at the same place.
    /// </summary>
    public static string Header =>
        "car mode fps minutes seed top max exceptions nan falls launches warnings restarts heapStartMB heapEndMB wallS";

    /// <summary>
    /// The invariant culture keeps a decimal point in the numbers whatever the machine's locale.
    /// Heap sizes are turned from bytes into units of 1048576.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant(
            $"{Car} {Mode} {Fps} {Minutes} {Seed} {TopSpeed:0} {MaxSpeed:0} {Exceptions} {NaNs} {Falls} {Launches} {Warnings} {Restarts} {HeapAtStart / 1048576.0:0.0} {HeapAtEnd / 1048576.0:0.0} {WallSeconds:0}");
}

/// <summary>
/// A player pressing things at random for a number of game minutes: pedals held and let go, the wheel dragged and
/// let go, the lever moved with the brake held, the stick shifted, buttons tapped, sliders dragged, the horn.
/// Every frame the car is checked: finite pose, above the ground, no faster than its top speed plus 10 %.
/// A case that sees the car fall, or an exception, starts a new drive and carries on.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Below this height the car has gone through the ground or off its edge.</summary>
    private const float FallHeight = -2f;

    /// <summary>
    /// A measured top speed of 100 puts the launch limit at 110.
    /// </summary>
    private const float LaunchSlack = 1.1f;

    private readonly int car;
    private readonly int mode;
    private readonly int fps;
    private readonly int seed;
    /// <summary>
    /// Drives the choice of actions and is made once from the seed, so it runs on across restarts
    /// instead of repeating the same actions.
    /// </summary>
    private readonly Random random;
    /// <summary>
    /// Set at the start of Run and replaced on each restart; the helpers below must not be called
    /// before that.
    /// </summary>
    private PlayerSession session = null!;
    private bool accelerating;
    private bool braking;
    private bool steering;

    public SoakRun(int car, int mode, int fps, int seed)
    {
        this.car = car;
        this.mode = mode;
        this.fps = fps;
        this.seed = seed;
        random = new Random(seed);
    }

    public SoakReport Run(float minutes, float topSpeed)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int exceptions = 0, nans = 0, falls = 0, launches = 0, warnings = 0, restarts = 0;
        var maxSpeed = 0f;
        var played = 0f;
        var launched = false;
        var limit = topSpeed * LaunchSlack;
        session = PlayerSession.Start(car, mode, fps, seed);
        // Taken with the first session already loaded, and matched by a reading before the last
        // session is disposed, so both figures include a live world.
        var heapAtStart = GC.GetTotalMemory(forceFullCollection: true);
        var logged = 0;
        while (played < minutes * 60f)
        {
            var world = session.World;
            var before = world.Time.UnscaledTime;
            var restart = false;
            try
            {
                // Act runs first and its answer sets the length. At 60 fps a flat-out run lasts
                // 300 to 1140 frames, in whole seconds from 5 to 19, and anything else 12 to 179
                // frames.
                var frames = Act() ? fps * random.Next(5, 20) : random.Next(fps / 5, fps * 3);
                for (var i = 0; i < frames && !restart; i++)
                {
                    world.RunFrames(1);
                    var t = session.Car.Transform;
                    var velocity = session.Car.rb?.Velocity ?? Vector3.Zero;
                    // Has to come before the height test: a comparison with NaN is false, so a
                    // broken pose would not count as a fall. A car without a body counts as having
                    // zero velocity here.
                    if (!t.Position.IsFinite() || !velocity.IsFinite())
                    {
                        nans++;
                        restart = true;
                    }
                    else if (t.Position.Y < FallHeight)
                    {
                        falls++;
                        Console.Error.WriteLine(FormattableString.Invariant($"fall: car {car} mode {mode} fps {fps} at {world.Time.UnscaledTime:0.00} s, {t.Position}"));
                        restart = true;
                    }

                    var speed = session.Speed;
                    maxSpeed = Math.Max(maxSpeed, speed);
                    // Counts the moment the limit is crossed, not each frame above it: ten frames
                    // in a row over the limit are one launch, and a second one needs a drop to the
                    // limit or below first.
                    if (speed > limit && !launched)
                    {
                        launches++;
                        Console.Error.WriteLine(FormattableString.Invariant($"launch: car {car} mode {mode} fps {fps} at {world.Time.UnscaledTime:0.00} s, {speed} against {topSpeed}, {t.Position}"));
                    }

                    launched = speed > limit;
                }
            }
            catch (Exception e)
            {
                // Reached from the action as well as from the frames. It ends the drive, not the
                // case; a failure while starting a session lies outside the try and does end the
                // run.
                exceptions++;
                Console.Error.WriteLine($"exception: car {car} mode {mode} fps {fps}: {e}");
                restart = true;
            }

            // Time is the world's own, not the wall clock, and a stretch cut short adds just the
            // part that was played.
            played += world.Time.UnscaledTime - before;
            var lines = world.Log.Lines;
            // The index remembers how far the log has been read, so a line is looked at once. It
            // goes back to zero with a new session, whose world has its own log.
            for (; logged < lines.Count; logged++)
            {
                if (lines[logged].Level >= LogLevel.Warning)
                {
                    warnings++;
                }
            }

            if (restart || session.Car.IsDestroyed)
            {
                restarts++;
                session.Dispose();
                // The second session of a case with seed 1 starts from 2, the third from 3, so the
                // world's seed differs from the one that just ended.
                session = PlayerSession.Start(car, mode, fps, seed + restarts);
                logged = 0;
                // A new session begins with the pedals and the wheel released; a flag left true
                // would make the next toggle release a key that is not held.
                accelerating = braking = steering = false;
            }
        }

        var heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        session.Dispose();
        return new SoakReport(car, mode, fps, minutes, seed, topSpeed, maxSpeed, exceptions, nans, falls, launches, warnings, restarts,
            heapAtStart, heapAtEnd, clock.Elapsed.TotalSeconds);
    }

    /// <summary>One thing a player does; true when it is a run flat out, held for several seconds.</summary>
    private bool Act()
    {
        // With neither pedal held, two times in three the accelerator goes down at once, which
        // keeps the car from standing idle for long.
        if (!accelerating && !braking && random.Next(3) > 0)
        {
            Toggle(ref accelerating, Key.A);
            return false;
        }

        if (random.Next(12) == 0)
        {
            // Flat out down whatever road lies ahead, into whatever stands at its end.
            if (steering)
            {
                session.LetGoOfWheel();
                steering = false;
            }

            if (!accelerating)
            {
                Toggle(ref accelerating, Key.A);
            }

            return true;
        }

        // Mostly driving: the accelerator is let go briefly and pressed again, the brake tapped now and then.
        var roll = random.Next(100);
        // The bounds are cumulative and tested from the top, so 40 lands on the steering wheel.
        // For a car that is not manual, rolls 60 to 69 fail the guard and fall to the button tap,
        // raising its share from 14 to 24 in a hundred.
        switch (roll)
        {
            case < 30:
                Toggle(ref accelerating, Key.A);
                break;
            case < 36:
                Toggle(ref braking, Key.Z);
                break;
            case < 55:
                if (steering)
                {
                    session.LetGoOfWheel();
                }
                else
                {
                    // The upper bound is exclusive, so the angle runs from -200 to 200 degrees.
                    // The finger stays on the rim until a later action lets go.
                    session.TurnWheel(random.Next(-200, 201));
                }

                steering = !steering;
                break;
            case < 60:
                Lever();
                break;
            case < 70 when CarNumber.IsManual(car):
                // Gears 0 to 6; 0 has no slot of its own in the session's table and takes the
                // stick to the centre.
                session.Shift(random.Next(0, 7));
                break;
            case < 84:
                TapSomething<Button>();
                break;
            case < 90:
                DragSlider();
                break;
            case < 94:
                TapSomething<Toggle>();
                break;
            case < 97:
                if (session.World.Find("HornBtn") is { } horn)
                {
                    session.World.Ui.PointerDown(horn, HornFinger);
                    session.World.RunFrames(2);
                    session.World.Ui.PointerUp(HornFinger);
                }

                break;
            default:
                session.Press(random.Next(2) == 0 ? Key.K : Key.L);
                break;
        }

        return false;
    }

    /// <summary>
    /// Differs from the slider's finger and from those the session uses for stick, wheel and taps,
    /// so the horn can sound while the wheel is held.
    /// </summary>
    private const int HornFinger = 4;

    /// <summary>
    /// Flips one pedal and its flag together. Pressing or releasing pedals elsewhere without the
    /// flag would put the two out of step.
    /// </summary>
    private void Toggle(ref bool held, Key key)
    {
        if (held)
        {
            session.Let(key);
        }
        else
        {
            session.Hold(key);
        }

        held = !held;
    }

    private void Lever()
    {
        // Out of ten draws, one is P, two are R, one is N and six are D, so the car spends most of
        // its time able to drive forward.
        var key = random.Next(10) switch { 0 => Key.P, 1 or 2 => Key.R, 3 => Key.N, _ => Key.D };
        // The brake is pressed for the lever and released afterwards just when it was not already
        // down, so a held brake and its flag survive.
        if (!braking)
        {
            session.Hold(Key.Z);
        }

        session.Press(key);
        if (!braking)
        {
            session.Let(Key.Z);
        }
    }

    private void TapSomething<T>()
        where T : Component
    {
        // Looked up anew on each call, since the controls present can change as the game runs;
        // finding none is not an error.
        var all = session.World.FindObjectsOfType<T>();
        if (all.Length > 0)
        {
            session.Tap(all[random.Next(all.Length)].GameObject);
        }
    }

    private void DragSlider()
    {
        var sliders = session.World.FindObjectsOfType<Slider>();
        if (sliders.Length == 0)
        {
            return;
        }

        var slider = sliders[random.Next(sliders.Length)];
        var ui = session.World.Ui;
        if (slider.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // Corners 0 and 2 are taken as opposite ends of the rectangle. Scaling the span by two
        // random fractions gives a point inside it: 0.25 and 0.5 is a quarter across and half way
        // up.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        var from = min + (max - min) * new Vector2(random.NextSingle(), random.NextSingle());
        var to = min + (max - min) * new Vector2(random.NextSingle(), random.NextSingle());
        ui.PointerDown(from, SliderFinger);
        // A stop half way makes the drag two moves instead of a single jump.
        ui.Drag(Vector2.Lerp(from, to, 0.5f), SliderFinger);
        ui.Drag(to, SliderFinger);
        ui.PointerUp(SliderFinger);
    }

    private const int SliderFinger = 5;
}
