namespace DrivingExam.Platform;

/// <summary>
/// Running time of a clip against its local time: which events a step of playback crosses and the monotonic
/// pieces a step falls into. Running time is unwrapped (it grows past the length on loops and goes below 0
/// backwards); once-clips keep it within 0..length.
/// </summary>
internal static class ClipTimeline
{
    // Enough for any sane frame; stops a huge speed on a tiny loop from firing without end.
    private const int MaxEventsPerStep = 256;

    /// <summary>
    /// Adds the events whose instants lie between two running times, in playback order: (from, to] forwards,
    /// [to, from) backwards, and the instant at <paramref name="from"/> itself on a fresh start.
    /// </summary>
    public static void CollectEvents(AnimationClip clip, double from, double to, bool includeStart, List<AnimationEvent> into)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !includeStart))
        {
            return;
        }

        var scan = new EventScan(clip, from, to, includeStart, into);
        switch (clip.WrapMode)
        {
            case WrapMode.Loop:
                scan.Periodic(clip.Length, pingPong: false);
                break;
            case WrapMode.PingPong:
                scan.Periodic(2.0 * clip.Length, pingPong: true);
                break;
            default:
                scan.Period(0.0, pingPong: false, wrapped: false);
                break;
        }
    }

    /// <summary>The local times at the ends of each monotonic piece of a step between two running times.</summary>
    public static SegmentWalk Segments(AnimationClip clip, double from, double to) => new(clip, from, to);

    /// <summary>The pieces of one step, walked by foreach without allocating (root motion asks every frame).</summary>
    internal struct SegmentWalk
    {
        private readonly AnimationClip clip;
        private readonly double from;
        private readonly double to;
        private double t;
        private int count;

        public SegmentWalk(AnimationClip clip, double from, double to)
        {
            this.clip = clip;
            this.from = from;
            this.to = to;
            t = from;
        }

        public (float From, float To) Current { get; private set; }

        public readonly SegmentWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (!clip.IsLooping)
            {
                Current = (clip.LocalTime(from), clip.LocalTime(to));
                return count++ == 0;
            }

            if (count >= MaxEventsPerStep || t == to)
            {
                return false;
            }

            // The next boundary of a piece in the direction of travel.
            var length = (double)clip.Length;
            var forward = to >= from;
            var boundary = forward ? (Math.Floor(t / length) + 1.0) * length : (Math.Ceiling(t / length) - 1.0) * length;
            var end = forward ? Math.Min(boundary, to) : Math.Max(boundary, to);
            Current = (LocalAt(clip, t, forward), LocalAt(clip, end, !forward));
            t = end;
            count++;
            return true;
        }
    }

    // At a boundary a loop is at its end when arriving and at its start when leaving.
    private static float LocalAt(AnimationClip clip, double time, bool leavingForward)
    {
        var length = (double)clip.Length;
        var cycles = time / length;
        if (cycles != Math.Floor(cycles))
        {
            return clip.LocalTime(time);
        }

        var k = (long)cycles;
        if (clip.WrapMode == WrapMode.PingPong)
        {
            return (k & 1) == 0 ? 0f : (float)length;
        }

        return leavingForward ? 0f : (float)length;
    }

    /// <summary>One step's search for crossed event instants.</summary>
    private ref struct EventScan
    {
        private readonly IReadOnlyList<AnimationEvent> events;
        private readonly double length;
        private readonly double from;
        private readonly double to;
        private readonly bool forward;
        private readonly bool includeStart;
        private readonly List<AnimationEvent> into;
        private int added;

        public EventScan(AnimationClip clip, double from, double to, bool includeStart, List<AnimationEvent> into)
        {
            events = clip.Events;
            length = clip.Length;
            this.from = from;
            this.to = to;
            forward = to >= from;
            this.includeStart = includeStart;
            this.into = into;
            added = 0;
        }

        /// <summary>Each event recurs once a period: on the way there and, back and forth, once more on the way back.</summary>
        public void Periodic(double period, bool pingPong)
        {
            var first = (long)Math.Floor(Math.Min(from, to) / period);
            var last = (long)Math.Floor(Math.Max(from, to) / period);
            for (var step = 0L; step <= last - first && added < MaxEventsPerStep; step++)
            {
                Period((forward ? first + step : last - step) * period, pingPong, wrapped: true);
            }
        }

        public void Period(double offset, bool pingPong, bool wrapped)
        {
            if (forward)
            {
                for (var i = 0; i < events.Count; i++)
                {
                    There(i, offset, wrapped);
                }

                for (var i = events.Count - 1; pingPong && i >= 0; i--)
                {
                    Back(i, offset);
                }
            }
            else
            {
                for (var i = 0; pingPong && i < events.Count; i++)
                {
                    Back(i, offset);
                }

                for (var i = events.Count - 1; i >= 0; i--)
                {
                    There(i, offset, wrapped);
                }
            }
        }

        // Events past the end of a repeating clip are never reached.
        private void There(int i, double offset, bool wrapped)
        {
            var e = events[i];
            if (!wrapped || e.Time <= length)
            {
                Consider(e, offset + e.Time);
            }
        }

        // The way back passes the inner events again; the two ends are turning points and pass only once.
        private void Back(int i, double offset)
        {
            var e = events[i];
            if (e.Time > 0f && e.Time < length)
            {
                Consider(e, offset + 2.0 * length - e.Time);
            }
        }

        private void Consider(AnimationEvent e, double instant)
        {
            var inRange = forward
                ? (instant > from || (includeStart && instant == from)) && instant <= to
                : (instant < from || (includeStart && instant == from)) && instant >= to;
            if (inRange && added < MaxEventsPerStep)
            {
                into.Add(e);
                added++;
            }
        }
    }
}
