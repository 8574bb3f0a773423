/*
 * Checks how FontLibrary picks a font from an ordered list of candidate paths: a path with no file
 * is passed over, and when none is left HasHangul is false and a warning names the package to
 * install.
 */
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Desktop.Tests;

public sealed class FontLibraryTests
{
    [Fact]
    public void Without_a_Hangul_font_the_player_is_told_which_package_to_install()
    {
        using var fonts = new FontLibrary(["/nonexistent/NanumGothic.ttf"]);

        Assert.False(fonts.HasHangul);
        Assert.Equal("No font with Hangul is installed, so Korean text is blank: apt-get install fonts-nanum", fonts.MissingHangulWarning);
    }

    [Fact]
    public void The_first_Hangul_font_there_is_used_without_a_warning()
    {
        // The temporary file is empty, so the pick rests on the file being there, not on its
        // glyphs.
        var font = Path.GetTempFileName();
        try
        {
            using var fonts = new FontLibrary(["/nonexistent/NanumGothic.ttf", font]);

            Assert.True(fonts.HasHangul);
            Assert.Equal(font, fonts.FontPath);
            Assert.Null(fonts.MissingHangulWarning);
        }
        finally
        {
            File.Delete(font);
        }
    }
}
