/*
 * Checks the set that holds the game's words: how comma-separated lists are split, what is
 * refused, and that lookups are exact. Words can be added by one list or several at a time, and
 * later additions must keep earlier words and count repeats once.
 */
namespace Quillory.Tests;

public class WordSetTests
{
    [Theory]
    [InlineData("CAT", true)]
    [InlineData("DOG", true)]
    [InlineData("BIRD", true)]
    [InlineData("CA", false)]
    [InlineData("CATS", false)]
    [InlineData("cat", false)]
    [InlineData(" CAT", false)]
    [InlineData("", false)]
    public void ListsAreSplitAtCommasAndTrimmed(string word, bool isIn)
    {
        var words = new WordSet();
        // Empty entries are skipped and the line breaks around BIRD trimmed, leaving three words.
        // The word looked up is not trimmed or changed in case, so " CAT" and "cat" are not found.
        words.AddList("CAT, DOG ,,\r\nBIRD\n,");
        Assert.Equal((3, isIn), (words.Count, words.Contains(word)));
    }

    [Fact]
    public void AWordInTwoListsIsCountedOnce()
    {
        var words = new WordSet();
        words.AddList("CAT,DOG");
        words.AddList("DOG,EMU,CAT");
        Assert.Equal(3, words.Count);
        Assert.True(words.Contains("EMU"));
    }

    [Fact]
    public void ManyWordsAddedInPiecesAreAllFoundAndNoOthers()
    {
        var all = Enumerable.Range(0, 20_000).Select(number => $"W{number:X}").ToList();
        var words = new WordSet();
        // Seven pieces, the last one shorter, make the set grow while it already holds words.
        foreach (var chunk in all.Chunk(3_001))
            words.AddList(string.Join(',', chunk));

        Assert.Equal(all.Count, words.Count);
        Assert.All(all, word => Assert.True(words.Contains(word)));
        Assert.DoesNotContain(all, word => words.Contains(word.ToLowerInvariant()) || words.Contains(word + "!"));
    }

    [Fact]
    public void AnEmptySetHoldsNothing() => Assert.False(new WordSet().Contains("A"));

    [Theory]
    [InlineData("CAFÉ", true)]
    [InlineData("CAFE", false)]
    [InlineData("ŁÓDŹ", false)]
    [InlineData("ĀA", false)]
    [InlineData("AA", true)]
    public void OnlyWordsOfTheFirst256LettersAreHeld(string word, bool isIn)
    {
        var words = new WordSet();
        // É is within the first 256 character codes, whereas Ā has code 256 and is just outside.
        // The run of 256 letters is refused for its length, so only CAFÉ and AA count.
        words.AddLists("CAFÉ,ŁÓDŹ", "ĀA,AA", new string('A', 256));
        Assert.Equal((2, isIn), (words.Count, words.Contains(word)));
        Assert.False(words.Contains(new string('A', 256)));
    }

    [Fact]
    public void ListsAddedTogetherAfterOthersKeepTheEarlierWords()
    {
        var words = new WordSet();
        words.AddList("CAT");
        words.AddLists("DOG,CAT", "", "EMU");
        Assert.Equal((3, true, true), (words.Count, words.Contains("CAT"), words.Contains("EMU")));
    }
}
