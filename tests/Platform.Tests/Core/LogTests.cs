/*
 * Tests two limits that keep the log from growing without end: the number of lines held, and the
 * reports of a component that throws again and again. The first test writes straight to the log;
 * the second lets three throwing behaviours run for many frames and compares the error lines in
 * order.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Core;

public class LogTests
{
    [Fact]
    public void The_log_keeps_the_latest_4096_lines_oldest_first()
    {
        var log = World.CreateHeadless().Log;
        for (var i = 0; i < 10_000; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(4096, log.Lines.Count);
        Assert.Equal("line 5904", log.Lines[0].Text);
        Assert.Equal("line 9999", log.Lines[^1].Text);
        Assert.Equal("line 7000", log.Lines.ElementAt(1096).Text);
        Assert.False(log.Contains("line 5903"));
        Assert.True(log.Contains("line 5904"));
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// A function rather than one exception object, so each throw gets a fresh exception, and a
        /// test can choose its type.
        /// </summary>
        public Func<Exception> Fault { get; set; } = () => new InvalidOperationException("boom");

        protected internal override void Update() => throw Fault();
    }

    [Fact]
    public void A_component_throwing_every_frame_is_written_once_with_its_stack_then_as_a_count_every_five_seconds()
    {
        // Exceptions have to be logged here, not rethrown, for the run to get past the first
        // frame.
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = false });
        world.CreateObject("bad").AddComponent<Thrower>();
        world.CreateObject("other").AddComponent<Thrower>();
        world.CreateObject("null").AddComponent<Thrower>().Fault = () => new NullReferenceException("gone");
        // Lines written during setup are skipped when the errors are collected.
        var before = world.Log.Lines.Count;

        // At 60 frames a second, 5 s hold 300 throws. Each component reports once, then after 300,
        // 600 and 900 more; the remaining 99 throws have not filled a period and produce no line.
        world.RunFrames(1000);

        // A first report carries the stack trace on further lines, so only the text before the
        // first line break is compared.
        var errors = world.Log.Lines.Skip(before).Where(l => l.Level == LogLevel.Error).Select(l => l.Text.Split('\n')[0]).ToList();
        Assert.Equal(
            [
                "Thrower on 'bad': InvalidOperationException: boom",
                "Thrower on 'other': InvalidOperationException: boom",
                "Thrower on 'null': NullReferenceException: gone",
                "Thrower on 'bad': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'other': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'null': NullReferenceException 300 more times in 5 s",
                "Thrower on 'bad': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'other': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'null': NullReferenceException 300 more times in 5 s",
                "Thrower on 'bad': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'other': InvalidOperationException 300 more times in 5 s",
                "Thrower on 'null': NullReferenceException 300 more times in 5 s",
            ],
            errors);
        Assert.Contains("Thrower.Update()", world.Log.Lines.First(l => l.Level == LogLevel.Error).Text);
    }
}
