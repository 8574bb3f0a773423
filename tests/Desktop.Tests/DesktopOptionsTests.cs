/*
 * Pins down how a command line becomes a DesktopOptions and how its --pref entries lie over a
 * preference store. Parse yields either options or a one-line error, and the tests check both
 * sides; good lines go through the Parsed helper. WithOverrides is then tried on a
 * MemoryPreferences, so no test here writes a profile to disk. Error texts are compared whole, so
 * a changed wording must be changed here too.
 */
using DrivingExam.Platform;

namespace DrivingExam.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Fails the test at once when Parse reports an error, so the callers can go straight to the
    /// values; bad lines must call Parse themselves.
    /// </summary>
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

    /// <summary>
    /// The screenshot path names /tmp because Parse refuses a folder that does not exist, so this
    /// test needs that folder on the machine. The profile name mixes letters, a hyphen, an
    /// underscore and a digit, which the name rule must allow.
    /// </summary>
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

    /// <summary>
    /// The second line would be refused for --bogus if --help did not win over the unknown option
    /// after it.
    /// </summary>
    [Fact]
    public void HelpIsShownWhateverElseIsGiven()
    {
        Assert.True(Parsed("--help").ShowHelp);
        Assert.True(Parsed("--fps", "60", "--help", "--bogus").ShowHelp);
        Assert.Contains("--pref KEY=VALUE", DesktopOptions.Usage);
    }

    /// <summary>
    /// The key decides the type where the game has one: TireF17=2 becomes the float 2, while
    /// Language2=5 stays text. For other keys the value decides: 3000000000 is above int.MaxValue
    /// (2147483647) and becomes a float, and NaN, 1e999, a leading space or a thousands comma leave
    /// it as text. Only the first equals sign splits, so nick=a=b gives a=b.
    /// </summary>
    [Theory]
    [InlineData("carnum=17", 17)]
    [InlineData("CarGift3=-5", -5)]
    [InlineData("CarGift=17", 17)]
    [InlineData("TireWD20=2", 2)]
    [InlineData("TireF17=0.3", 0.3f)]
    [InlineData("TireF17=2", 2f)]
    [InlineData("Handle17=-1.5e2", -150f)]
    [InlineData("Language2=ko-KR", "ko-KR")]
    [InlineData("Language2=5", "5")]
    [InlineData("big=3000000000", 3e9f)]
    [InlineData("nick=a=b", "a=b")]
    [InlineData("empty=", "")]
    [InlineData("spaced= 5", " 5")]
    [InlineData("grouped=1,000", "1,000")]
    [InlineData("odd=NaN", "NaN")]
    [InlineData("huge=1e999", "1e999")]
    public void PrefValueIsReadWithTheTypeTheGameReadsForItsKey(string pref, object expected)
    {
        var key = pref[..pref.IndexOf('=')];

        var prefs = Parsed("--pref", pref).WithOverrides(new MemoryPreferences());

        switch (expected)
        {
            case int i:
                // The fallback differs from the expected value, so a missing key or one stored
                // with another type cannot pass by luck; the other cases do the same.
                Assert.Equal(i, prefs.GetInt(key, i + 1));
                break;
            case float f:
                Assert.Equal(f, prefs.GetFloat(key, f + 1f));
                // Getting the fallback back shows that the value is held as a float only and does
                // not also answer as an int.
                Assert.Equal(-1, prefs.GetInt(key, -1));
                break;
            case string s:
                Assert.Equal(s, prefs.GetString(key, s + "x"));
                break;
        }
    }

    /// <summary>
    /// The second carnum comes after another key, so 7 must replace 3 even when the two entries are
    /// not neighbours.
    /// </summary>
    [Fact]
    public void PrefsApplyInOrderSoTheLastForAKeyWins()
    {
        var prefs = Parsed("--pref", "carnum=3", "--pref", "SceneCheck=2", "--pref", "carnum=7").WithOverrides(new MemoryPreferences());

        Assert.Equal(7, prefs.GetInt("carnum"));
        Assert.Equal(2, prefs.GetInt("SceneCheck"));
    }

    /// <summary>
    /// Reads see the override (5) while the store keeps 22, even after Save. A write by the game
    /// goes through to the store and ends the override for that key: SceneCheck then reads 1, not
    /// 4.
    /// </summary>
    [Fact]
    public void PrefsAreForThisRunOnlyUntilTheGameWritesTheKeyItself()
    {
        var store = new MemoryPreferences();
        store.SetInt("carnum", 22);
        store.SetInt("SceneCheck", 2);
        var prefs = Parsed("--pref", "carnum=5", "--pref", "SceneCheck=4").WithOverrides(store);

        Assert.Equal(5, prefs.GetInt("carnum"));
        prefs.SetInt("SceneCheck", 1);
        prefs.Save();

        Assert.Equal(22, store.GetInt("carnum"));
        Assert.Equal(1, store.GetInt("SceneCheck"));
        Assert.Equal(1, prefs.GetInt("SceneCheck"));
        Assert.Equal(5, prefs.GetInt("carnum"));
    }

    /// <summary>
    /// The first string is the expected reason and the rest form the command line. An option name
    /// is not taken as a value, so --fps followed by --frames lacks one, but -5 is taken and then
    /// fails the range. The numbers 0 and 1001 lie just outside the limits, and 99999999999 does
    /// not fit an int. Typed keys are strict: an empty carnum or a NaN for TireSM20 is refused,
    /// though untyped keys keep such values as text.
    /// </summary>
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
    [InlineData("--screenshot writes a PNG image: the file name must end in .png, got '/tmp/shot.jpg'", "--screenshot", "/tmp/shot.jpg")]
    [InlineData("--screenshot writes a PNG image: the file name must end in .png, got '/tmp/shot'", "--screenshot", "/tmp/shot")]
    [InlineData("--screenshot: the folder /nonexistent/shots does not exist", "--screenshot", "/nonexistent/shots/shot.png")]
    [InlineData("--pref carnum needs a whole number, got 'abc'", "--pref", "carnum=abc")]
    [InlineData("--pref carnum needs a whole number, got '1.5'", "--pref", "carnum=1.5")]
    [InlineData("--pref carnum needs a whole number, got ''", "--pref", "carnum=")]
    [InlineData("--pref carcolnum12 needs a whole number, got 'red'", "--pref", "carcolnum12=red")]
    [InlineData("--pref CarGift18H needs a whole number, got '99999999999'", "--pref", "CarGift18H=99999999999")]
    [InlineData("--pref TireF17 needs a number, got 'grippy'", "--pref", "TireF17=grippy")]
    [InlineData("--pref TireSM20 needs a number, got 'NaN'", "--pref", "TireSM20=NaN")]
    [InlineData("--fps is given more than once", "--fps", "60", "--fps", "120")]
    public void BadArgumentsAreRefusedWithOneLineReason(string reason, params string[] args)
    {
        var result = DesktopOptions.Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(reason, result.Error);
    }

    /// <summary>
    /// The expected text comes from FilePreferences.ProfileNameProblem, so the command line must
    /// report the very rule the profile store applies, and rewording it there needs no change here.
    /// </summary>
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
