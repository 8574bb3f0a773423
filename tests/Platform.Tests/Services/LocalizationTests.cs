/*
 * Checks how a localization table answers terms, picks a language column and reports trouble in
 * its log, and how right-to-left text is reordered for display. Most table tests call Load, which
 * parses a small tab-separated text into a new table with the caller's log, so warnings can be
 * asserted afterwards. One test asks a headless world for a term when its content folder does not
 * exist.
 */
namespace DrivingExam.Platform.Tests.Services;

public class LocalizationTests
{
    /// <summary>
    /// The first line after the comment is the header, which names the language columns in order.
    /// The English cell of OnlyKorean is left empty on purpose. In TwoLines the file holds a
    /// backslash and an n, which the table must turn into a real line break.
    /// </summary>
    private const string Table = "# a comment\nTerm\tko\ten\nHello\t안녕\tHello\nOnlyKorean\t한국어\t\nTwoLines\t첫째\\n둘째\tfirst\\nsecond\n";

    private static LocalizationTable Load(Log log)
    {
        var table = new LocalizationTable(log);
        table.Add(Table, "test.tsv");
        return table;
    }

    [Fact]
    public void A_missing_term_answers_itself_with_one_warning()
    {
        var log = new Log();
        var table = Load(log);

        Assert.Equal("Nvoice99", table.Translate("Nvoice99"));
        // The second lookup is needed to show that a repeated miss adds no second warning.
        Assert.Equal("Nvoice99", table.Translate("Nvoice99"));

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Nvoice99"));
        Assert.False(table.HasTranslation("Nvoice99"));
    }

    [Theory]
    [InlineData("ko", "Hello", "안녕")]
    [InlineData("en", "Hello", "Hello")]
    [InlineData("EN", "Hello", "Hello")]
    [InlineData("ko-KR", "Hello", "안녕")] // a region tag uses its language's column
    [InlineData("ko", "TwoLines", "첫째\n둘째")]
    [InlineData("en", "OnlyKorean", "OnlyKorean")] // an empty cell is a missing translation
    [InlineData("fr", "Hello", "Hello")] // a language without a column
    public void Terms_are_translated_into_the_current_language(string language, string term, string expected)
    {
        var table = Load(new Log());
        table.CurrentLanguage = language;

        Assert.Equal(expected, table.Translate(term));
    }

    [Fact]
    public void The_first_column_is_the_language_until_one_is_chosen_and_a_term_defined_twice_keeps_the_first()
    {
        var log = new Log();
        var table = Load(log);
        // This header has en first and adds ja, so columns must be matched by name: by position,
        // its English text would land under ko.
        table.Add("Term\ten\tja\nHello\tHi again\tこんにちは\n", "second.tsv");

        Assert.Equal("ko", table.CurrentLanguage);
        Assert.Equal(["ko", "en", "ja"], table.Languages);
        table.CurrentLanguage = "en";
        Assert.Equal("Hello", table.Translate("Hello"));
        Assert.Contains("'Hello' is defined twice", log.Lines.Single(l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void Without_tables_every_term_answers_itself()
    {
        using var world = World.CreateHeadless(new WorldOptions { ContentDirectory = "/nonexistent" });

        Assert.Equal("GallerySpeakButton", world.Localization.Translate("GallerySpeakButton"));
    }

    [Theory]
    [InlineData("Hello 123", "Hello 123")] // left-to-right text is left alone
    [InlineData("שלום", "םולש")]
    [InlineData("שלום 25 עולם", "םלוע 25 םולש")] // numbers keep their order
    [InlineData("(שלום)", "(םולש)")] // brackets are mirrored
    [InlineData("מכונית BMW M3 חדשה", "השדח BMW M3 תינוכמ")] // a Latin run stays whole
    [InlineData("אבג\nabc", "גבא\nabc")] // line by line
    [InlineData("سرعة ٣٠", "٣٠ ةعرس")] // Arabic-Indic digits too
    public void The_right_to_left_fix_puts_text_in_display_order(string text, string expected) =>
        Assert.Equal(expected, RightToLeft.FixForDisplay(text));
}
