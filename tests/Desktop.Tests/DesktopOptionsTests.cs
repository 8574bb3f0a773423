using DrivingExam.Platform;

namespace DrivingExam.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    private static DesktopOptions Parsed(params string[] args)
    {
        var result = DesktopOptions.Parse(args);
        Assert.Null(result.Error);
        return Assert.IsType<DesktopOptions>(result.Options);
    }

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = Parsed();

        Assert.Null(options.Scene);
        Assert.Empty(options.Prefs);
        Assert.Equal("default", options.Profile);
        Assert.Null(options.Fps);
        Assert.Null(options.Frames);
        Assert.Null(options.Screenshot);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var options = Parsed(
            "--scene", "Car_Drive_Juhang", "--profile", "exam-day_2", "--fps", "120",
            "--frames", "120", "--screenshot", "/tmp/shot.png", "--pref", "carnum=17");

        Assert.Equal("Car_Drive_Juhang", options.Scene);
        Assert.Equal("exam-day_2", options.Profile);
        Assert.Equal(120, options.Fps);
        Assert.Equal(120, options.Frames);
        Assert.Equal("/tmp/shot.png", options.Screenshot);
        Assert.Equal("carnum", Assert.Single(options.Prefs).Key);
    }

    [Fact]
    public void HelpIsShownWhateverElseIsGiven()
    {
        Assert.True(Parsed("--help").ShowHelp);
        Assert.True(Parsed("--fps", "60", "--help", "--bogus").ShowHelp);
        Assert.Contains("--pref KEY=VALUE", DesktopOptions.Usage);
    }

    [Theory]
    [InlineData("carnum=17", 17)]
    [InlineData("CarGift3=-5", -5)]
    [InlineData("TireF17=0.3", 0.3f)]
    [InlineData("Handle17=-1.5e2", -150f)]
    [InlineData("big=3000000000", 3e9f)]
    [InlineData("Language=ko", "ko")]
    [InlineData("nick=a=b", "a=b")]
    [InlineData("empty=", "")]
    [InlineData("spaced= 5", " 5")]
    [InlineData("grouped=1,000", "1,000")]
    [InlineData("odd=NaN", "NaN")]
    [InlineData("huge=1e999", "1e999")]
    public void PrefValueIsStoredWithTheTypeItReadsAs(string pref, object expected)
    {
        var prefs = new MemoryPreferences();
        var key = pref[..pref.IndexOf('=')];

        Parsed("--pref", pref).ApplyPrefs(prefs);

        switch (expected)
        {
            case int i:
                Assert.Equal(i, prefs.GetInt(key, i + 1));
                break;
            case float f:
                Assert.Equal(f, prefs.GetFloat(key, f + 1f));
                Assert.Equal(-1, prefs.GetInt(key, -1));
                break;
            case string s:
                Assert.Equal(s, prefs.GetString(key, s + "x"));
                break;
        }
    }

    [Fact]
    public void PrefsApplyInOrderSoTheLastForAKeyWins()
    {
        var prefs = new MemoryPreferences();

        Parsed("--pref", "carnum=3", "--pref", "SceneCheck=2", "--pref", "carnum=Bus").ApplyPrefs(prefs);

        Assert.Equal("Bus", prefs.GetString("carnum"));
        Assert.Equal(0, prefs.GetInt("carnum"));
        Assert.Equal(2, prefs.GetInt("SceneCheck"));
    }

    [Theory]
    [InlineData("unknown option '--window'", "--window")]
    [InlineData("unknown option '-h'", "-h")]
    [InlineData("unexpected argument 'Car_Drive_Ginung'", "Car_Drive_Ginung")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--fps needs a value", "--fps", "--frames", "10")]
    [InlineData("--scene needs a scene name", "--scene", "")]
    [InlineData("--pref needs KEY=VALUE, got 'carnum'", "--pref", "carnum")]
    [InlineData("--pref needs KEY=VALUE, got '=5'", "--pref", "=5")]
    [InlineData("--fps needs a whole number from 1 to 1000, got '0'", "--fps", "0")]
    [InlineData("--fps needs a whole number from 1 to 1000, got '1001'", "--fps", "1001")]
    [InlineData("--fps needs a whole number from 1 to 1000, got '59.9'", "--fps", "59.9")]
    [InlineData("--fps needs a whole number from 1 to 1000, got 'fast'", "--fps", "fast")]
    [InlineData("--frames needs a whole number of at least 1, got '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, got '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number of at least 1, got '99999999999'", "--frames", "99999999999")]
    [InlineData("--screenshot needs a file name", "--screenshot", "")]
    [InlineData("--fps is given more than once", "--fps", "60", "--fps", "120")]
    public void BadArgumentsAreRefusedWithOneLineReason(string reason, params string[] args)
    {
        var result = DesktopOptions.Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(reason, result.Error);
    }

    [Theory]
    [InlineData("../../etc")]
    [InlineData("a/b")]
    [InlineData("my profile")]
    [InlineData("")]
    public void ProfileThatCouldLeaveTheProfilesFolderIsRefused(string profile)
    {
        var result = DesktopOptions.Parse(["--profile", profile]);

        Assert.Null(result.Options);
        Assert.Equal(FilePreferences.ProfileNameProblem(profile), result.Error);
    }
}
