/*
 * Runs sample texts through the filter of one headless world that reads the game's own word lists,
 * so a change to the lists or to the matching rules shows up here.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Content;

public class WordListTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each case; the world and its
    /// lists are loaded once.
    /// </summary>
    private static readonly World ContentWorld = GameContent.World();

    private static IWordFilter Filter => ContentWorld.WordFilter;

    [Theory]
    [InlineData("FuCk you", "**** you")]
    [InlineData("what the SHIT!", "what the ****!")]
    [InlineData("xX_Bitch_Xx", "xX_*****_Xx")] // digits and marks end a word
    [InlineData("fuck123", "****123")]
    [InlineData("fuck바보", "****바보")]
    [InlineData("씨발", "**")]
    [InlineData("이 병신아", "이 **아")] // Hangul matches inside a word with its particle
    [InlineData("개새끼들 씨발놈", "***들 **놈")]
    [InlineData("Class assassin Scunthorpe", "Class assassin Scunthorpe")] // Latin words match whole words only
    [InlineData("김철수", "김철수")]
    [InlineData("", "")]
    public void Offensive_words_become_asterisks_of_the_same_length(string text, string expected)
    {
        var filtered = Filter.Filter(text);

        Assert.Equal(expected, filtered);
        // Length counts UTF-16 units, so a two-syllable Hangul word gives two asterisks.
        Assert.Equal(text.Length, filtered.Length);
    }

    [Fact]
    public void Both_shipped_lists_are_loaded()
    {
        var filter = Assert.IsType<WordFilter>(Filter);

        Assert.True(filter.Count > 50);
        Assert.Equal("******", Filter.Filter("WANKER"));
        Assert.Equal("****", Filter.Filter("지랄염병"));
    }
}
