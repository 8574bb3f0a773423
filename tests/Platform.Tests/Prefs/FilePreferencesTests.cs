/*
 * Tests the preference store that lives in a JSON file: exact values and types after a reload,
 * damaged files, interrupted or failed saves, and profile names. A reload is played by opening a
 * second FilePreferences on the same path, since a store reads its file when it is constructed and
 * writes only on Save. xUnit creates a new instance of the class for each test case, so each one
 * has its own temporary folder and log. Many tests end by checking the log, because a problem must
 * be reported there while normal use leaves it without lines.
 */
using System.Text;

namespace DrivingExam.Platform.Tests.Prefs;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public FilePreferencesTests()
    {
        PrefsPath = folder.File("default.json");
    }

    private string PrefsPath { get; }

    public void Dispose() => folder.Dispose();

    private FilePreferences Open() => new(PrefsPath, log);

    /// <summary>
    /// Finds the copies of damaged files by their name pattern, sorted by ordinal so the result
    /// does not depend on the file system's order.
    /// </summary>
    private string[] SetAsideCopies() =>
        Directory.GetFiles(folder.Path, "default.json.corrupt-*").Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Values that text formats tend to spoil: fractions without an exact binary form, 16777217
    /// which a float rounds to 16777216, the largest and smallest magnitudes, negative zero, and
    /// NaN and the infinities, for which JSON has no number.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.3f, 0.21f, 0.78f, -0.1f, 1f / 3f, 1.0000001f, 16777217f,
        float.MaxValue, float.MinValue, float.Epsilon, 1.17549435E-38f, -0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatReadsBackBitForBitAfterReload(float value)
    {
        var prefs = Open();
        prefs.SetFloat("TireF17", value);

        // Bits are compared because float equality takes -0 and 0 as the same. This first check
        // covers the value in memory, the later one the value from the file.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(prefs.GetFloat("TireF17")));

        prefs.Save();
        var reloaded = Open();

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("TireF17")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ValuesAndTheirTypesSurviveAReload()
    {
        var prefs = Open();
        prefs.SetInt("carnum", 17);
        prefs.SetInt("CarGift3", int.MinValue);
        prefs.SetFloat("Handle17", 2.5f);
        prefs.SetString("Language", "한국어");
        prefs.SetString("nick", "quote \" back\\slash\nnew line");
        prefs.SetString("empty", "");
        prefs.SetInt("SceneCheck", 2);
        // The second write changes the type as well as the value; after the reload the int must be
        // gone.
        prefs.SetString("SceneCheck", "was an int");
        prefs.Save();

        var reloaded = Open();

        Assert.Equal(17, reloaded.GetInt("carnum"));
        Assert.Equal(int.MinValue, reloaded.GetInt("CarGift3"));
        Assert.Equal(2.5f, reloaded.GetFloat("Handle17"));
        Assert.Equal("한국어", reloaded.GetString("Language"));
        Assert.Equal("quote \" back\\slash\nnew line", reloaded.GetString("nick"));
        Assert.True(reloaded.HasKey("empty"));
        Assert.Equal("was an int", reloaded.GetString("SceneCheck"));
        // Types are kept, so an int does not come back as a float and the other way round.
        Assert.Equal(-1f, reloaded.GetFloat("carnum", -1f));
        Assert.Equal(-1, reloaded.GetInt("Handle17", -1));
        Assert.Equal(-1, reloaded.GetInt("SceneCheck", -1));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreAndNothingIsWrittenUntilAValueIsSet()
    {
        var prefs = new FilePreferences(Path.Combine(folder.Path, "profiles", "new.json"), log);

        Assert.False(prefs.HasKey("carnum"));
        // A save with nothing set must not even create the folder; the save after SetInt has to
        // create it.
        prefs.Save();
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "profiles")));

        prefs.SetInt("carnum", 3);
        prefs.Save();

        Assert.Equal(3, new FilePreferences(prefs.FilePath, log).GetInt("carnum"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SaveWithoutChangesLeavesTheFileAlone()
    {
        var prefs = Open();
        prefs.SetInt("carnum", 3);
        prefs.Save();
        // Plays an edit from outside while the store still holds 3. Reading 9 afterwards proves
        // that the second save did not write at all.
        File.WriteAllText(PrefsPath, """{"carnum":{"t":"i","v":9}}""");

        prefs.Save();

        Assert.Equal(9, Open().GetInt("carnum"));
    }

    /// <summary>
    /// Cut-off JSON, a wrong root, a bare value, an unknown type tag, a fraction and a number above
    /// 2147483647 for an int, a missing or null value, and text for a float. Some rows hold a good
    /// carnum before the damage, yet the file must be refused as a whole.
    /// </summary>
    public static TheoryData<string> BadFiles => new()
    {
        "",
        """{"carnum":{"t":"i","v":5},"Langu""",
        """{"carnum":{"t":"i","v":5}""",
        """[1,2,3]""",
        """{"carnum":5}""",
        """{"carnum":{"t":"x","v":5}}""",
        """{"carnum":{"t":"i","v":5.5}}""",
        """{"carnum":{"t":"i","v":99999999999}}""",
        """{"carnum":{"t":"i"}}""",
        """{"Language":{"t":"s","v":null}}""",
        """{"TireF17":{"t":"f","v":"0.3"}}""",
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFileIsSetAsideAndTheGameStartsOnDefaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Open();

        Assert.False(prefs.HasKey("carnum"));
        var aside = Assert.Single(SetAsideCopies());
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, which leaves the path free for the next save.
        Assert.False(File.Exists(PrefsPath));
        Assert.True(log.Contains(Path.GetFileName(aside), LogLevel.Warning));

        prefs.SetInt("carnum", 4);
        prefs.Save();

        Assert.Equal(4, Open().GetInt("carnum"));
        // Saving new values must leave the copy as it was, so the player's old data can still be
        // looked at.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void AnEarlierSetAsideCopyIsNeverOverwritten()
    {
        // A fixed clock makes all three copies ask for the same time-stamped name, so the store
        // has to find a free one each time.
        var now = new DateTime(2026, 5, 1, 9, 30, 0, DateTimeKind.Utc);
        var contents = new[] { "first {", "second {", "third {" };

        foreach (var content in contents)
        {
            File.WriteAllText(PrefsPath, content);
            // Constructing the store is what reads the file and sets it aside; the instance itself
            // is not needed.
            _ = new FilePreferences(PrefsPath, log, () => now);
        }

        var copies = SetAsideCopies();
        Assert.Equal(3, copies.Length);
        // Both sides are sorted because only the set of contents matters, not which copy got which
        // name.
        Assert.Equal(contents.Order(StringComparer.Ordinal), copies.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Contains(copies, c => c.EndsWith(".corrupt-20260501T093000Z", StringComparison.Ordinal));
    }

    [Fact]
    public void WriteThatStoppedBeforeTheRenameLeavesTheOldValues()
    {
        var prefs = Open();
        prefs.SetInt("carnum", 7);
        prefs.SetString("Language", "ko");
        prefs.Save();
        // What a crash mid-save leaves behind: a partial temporary file next to the good one.
        File.WriteAllText(prefs.TempPath, """{"carnum":{"t":"i","v":8},"Lang""");

        var reloaded = Open();

        Assert.Equal(7, reloaded.GetInt("carnum"));
        Assert.Equal("ko", reloaded.GetString("Language"));
        // The partial file is neither read nor treated as damage: no copy, no log line.
        Assert.Empty(SetAsideCopies());
        Assert.Empty(log.Lines);

        reloaded.SetInt("carnum", 9);
        reloaded.Save();

        Assert.Equal(9, Open().GetInt("carnum"));
        // The next save must get past the leftover and leave no temporary file behind.
        Assert.False(File.Exists(prefs.TempPath));
    }

    [Fact]
    public void LeftoverTemporaryFileWithoutTheRealFileIsNotTakenForIt()
    {
        // The content is valid on purpose: it is ignored for its name, as nothing shows that its
        // save was ever completed.
        File.WriteAllText(PrefsPath + ".tmp", """{"carnum":{"t":"i","v":8}}""");

        Assert.False(Open().HasKey("carnum"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FailedSaveIsLoggedAndTheNextSaveWritesTheValues()
    {
        // A plain file where the folder belongs makes it impossible to create the folder or write
        // into it.
        var blocker = folder.File("profiles");
        File.WriteAllText(blocker, "a file where the folder should be");
        var prefs = new FilePreferences(Path.Combine(blocker, "default.json"), log);
        prefs.SetInt("carnum", 5);

        prefs.Save();

        Assert.True(log.Contains("could not be saved", LogLevel.Warning));

        File.Delete(blocker);
        // No value is set in between, so this save writes only if the failed one left the changes
        // marked as unsaved.
        prefs.Save();

        Assert.Equal(5, new FilePreferences(prefs.FilePath, log).GetInt("carnum"));
    }

    [Fact]
    public void UnreadableFileThatCannotBeSetAsideIsNeverSavedOver()
    {
        // A folder in the file's place can be neither read as a file nor moved as one.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "keep.txt"), "keep");
        var prefs = Open();
        prefs.SetInt("carnum", 5);

        prefs.Save();
        prefs.Save();

        // The store keeps working in memory although nothing reaches the disk.
        Assert.Equal(5, prefs.GetInt("carnum"));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(PrefsPath, "keep.txt")));
        // One opening and two refused saves give two warnings in total, so repeating the save does
        // not fill the log.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.True(log.Contains("will not save over it", LogLevel.Warning));
        Assert.True(log.Contains("are not saved", LogLevel.Warning));
    }

    [Fact]
    public void FileIsReadableJsonThatKeepsEachType()
    {
        var prefs = Open();
        prefs.SetInt("carnum", 5);
        prefs.SetFloat("TireF17", 0.3f);
        prefs.SetString("Language", "한국어");
        prefs.Save();

        var text = File.ReadAllText(PrefsPath, Encoding.UTF8);
        // Whitespace is dropped so that the test does not depend on indentation; none of the
        // expected values contains any.
        var compact = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

        Assert.Contains("\"carnum\":{\"t\":\"i\",\"v\":5}", compact);
        // The float is written in its short form, 0.3, not as the longer 0.30000001192 of its
        // exact value.
        Assert.Contains("\"TireF17\":{\"t\":\"f\",\"v\":0.3}", compact);
        Assert.Contains("\"Language\":{\"t\":\"s\",\"v\":\"한국어\"}", compact);
    }

    /// <summary>
    /// Path separators, dots, spaces, letters beyond ASCII, a null character and an overlong name
    /// are refused, so a profile name cannot lead out of the profiles folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("name.json")]
    [InlineData("with space")]
    [InlineData("한글")]
    [InlineData("x\0y")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void BadProfileNameIsRefusedWithAReason(string profile)
    {
        var error = Assert.Throws<ArgumentException>(() => FilePreferences.ForProfile(profile, log));

        var problem = FilePreferences.ProfileNameProblem(profile);
        Assert.NotNull(problem);
        Assert.Contains("profile name", problem);
        // Only the start is compared, because ArgumentException may add the parameter name to its
        // message.
        Assert.StartsWith(problem, error.Message);
    }

    [Theory]
    [InlineData("default")]
    [InlineData("Player_2")]
    [InlineData("exam-day")]
    public void GoodProfileNameMapsToItsFileInTheProfilesFolder(string profile)
    {
        var path = FilePreferences.ProfilePath(profile);

        // Null means that there is nothing wrong with the name.
        Assert.Null(FilePreferences.ProfileNameProblem(profile));
        Assert.Equal(profile + ".json", Path.GetFileName(path));
        Assert.EndsWith(Path.Combine("DrivingExam", "profiles"), Path.GetDirectoryName(path));
        Assert.True(Path.IsPathRooted(path));
    }
}
