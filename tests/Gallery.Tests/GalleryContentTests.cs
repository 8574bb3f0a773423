/*
 * Reads one key of the gallery's text table in Korean and in English from a headless world, with
 * no scene loaded, then checks that the log holds nothing but lines of level Info.
 */
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class GalleryContentTests
{
    [Fact]
    public void The_world_reads_the_gallerys_table_in_every_language_it_offers()
    {
        using var world = World.CreateHeadless();

        Assert.Contains("ko", world.Localization.Languages);
        Assert.Contains("en", world.Localization.Languages);
        world.Localization.CurrentLanguage = "ko";
        Assert.Equal("음성 듣기", world.Localization.Translate("GallerySpeakButton"));
        world.Localization.CurrentLanguage = "en";
        Assert.Equal("Speak", world.Localization.Translate("GallerySpeakButton"));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
