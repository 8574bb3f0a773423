/*
 * Checks that the quality settings take valid shadow distances, record them oldest first and cap
 * that record at a fixed length.
 */
namespace DrivingExam.Platform.Tests.Rendering;

/// <summary>The shadow distance is one global that many writers set; the log shows who won and in what order.</summary>
public class ShadowDistanceTests
{
    [Fact]
    public void Every_accepted_write_is_logged_in_order_and_a_bad_one_is_refused()
    {
        using var world = World.CreateHeadless();
        var quality = world.Rendering.Quality;
        quality.ShadowDistance = 8f;
        quality.ShadowDistance = 20f;
        quality.ShadowDistance = -1f;
        quality.ShadowDistance = float.NaN;
        // Writing the value already in force is recorded again, so 20 appears twice: the list
        // holds writes, not changes. The refused -1 and NaN leave no entry and don't alter the
        // distance.
        quality.ShadowDistance = 20f;

        Assert.Equal(20f, quality.ShadowDistance);
        Assert.Equal([8f, 20f, 20f], quality.ShadowDistanceWrites);
        quality.ClearShadowDistanceWrites();
        Assert.Empty(quality.ShadowDistanceWrites);
    }

    [Fact]
    public void The_log_keeps_the_newest_writes()
    {
        using var world = World.CreateHeadless();
        var quality = world.Rendering.Quality;
        // The values run up to capacity + 9, so the newest ones that fit start at 10 and the older
        // ones have been pushed out.
        for (var i = 0; i < QualitySettings.ShadowWriteLogCapacity + 10; i++)
        {
            quality.ShadowDistance = i;
        }

        Assert.Equal(QualitySettings.ShadowWriteLogCapacity, quality.ShadowDistanceWrites.Count);
        Assert.Equal(10f, quality.ShadowDistanceWrites[0]);
    }
}
