/*
 * Adds a word and then a longer one that contains it, and expects the longer one masked whole, one
 * star per character.
 */
namespace DrivingExam.Platform.Tests.Services;

public class WordFilterTests
{
    [Fact]
    public void Overlapping_words_are_hidden_whole()
    {
        var filter = new WordFilter();
        filter.Add("새끼");
        filter.Add("개새끼");

        Assert.Equal("이 ***야", filter.Filter("이 개새끼야"));
    }
}
