/*
 * Runs the same rules against the memory store and the file store, so that code written for
 * IPreferences can use either. Each theory receives a store name, opens a fresh store through Open
 * and checks reads, type changes and refused values. Save is not called here, so the file store is
 * tested on what it holds in memory.
 */
namespace DrivingExam.Platform.Tests.Prefs;

/// <summary>The rules every store keeps, whether it lives in memory or in a file.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Names rather than store objects, so each test case opens its own store in its own temporary
    /// folder.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "file" };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Any name other than "memory" opens the file store.
    /// </summary>
    private IPreferences Open(string store) => store switch
    {
        "memory" => new MemoryPreferences(),
        _ => new FilePreferences(folder.File("p.json"), new Log()),
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeyNeverWrittenReadsAsDefault(string store)
    {
        var prefs = Open(store);

        Assert.False(prefs.HasKey("carnum"));
        Assert.Equal(0, prefs.GetInt("carnum"));
        Assert.Equal(0f, prefs.GetFloat("TireF17"));
        Assert.Equal("", prefs.GetString("Language"));
        Assert.Equal(1, prefs.GetInt("FIRSTTIMEOPENING", 1));
        Assert.Equal(0.5f, prefs.GetFloat("TireF17", 0.5f));
        Assert.Equal("ko", prefs.GetString("Language", "ko"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ReadOfAnotherTypeReadsAsDefault(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("i", 5);
        prefs.SetFloat("f", 0.3f);
        prefs.SetString("s", "7");

        Assert.Equal(-1f, prefs.GetFloat("i", -1f));
        Assert.Equal("d", prefs.GetString("i", "d"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal("d", prefs.GetString("f", "d"));
        // There is no conversion between types: the text "7" does not read as the int 7 but gives
        // the caller's default.
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal(-1f, prefs.GetFloat("s", -1f));
        Assert.True(prefs.HasKey("i") && prefs.HasKey("f") && prefs.HasKey("s"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void SetOfAnotherTypeReplacesValueAndType(string store)
    {
        var prefs = Open(store);
        prefs.SetInt("k", 5);
        // A key holds one value of one type, so writing a string removes the int instead of
        // standing beside it.
        prefs.SetString("k", "five");

        Assert.Equal("five", prefs.GetString("k"));
        Assert.Equal(0, prefs.GetInt("k"));

        prefs.SetFloat("k", 5.5f);

        Assert.Equal(5.5f, prefs.GetFloat("k"));
        Assert.Equal("", prefs.GetString("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void NullStringIsRefusedAndLeavesTheOldValue(string store)
    {
        var prefs = Open(store);
        prefs.SetString("name", "kim");

        // The null must be refused before the stored value is touched; the ! only quiets the
        // compiler's null check.
        Assert.Throws<ArgumentNullException>(() => prefs.SetString("name", null!));
        Assert.Equal("kim", prefs.GetString("name"));
    }
}
