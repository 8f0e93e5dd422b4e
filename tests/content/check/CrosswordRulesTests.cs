/*
 * Starts from one small sound level, Star, and spoils it in one way for each rule, expecting that
 * rule's message. The rules object remembers the levels it has checked, which the test for repeats
 * relies on; xUnit makes a new one for each test case, so cases don't disturb each other.
 */
namespace Lexora.Content.Tests;

public class CrosswordRulesTests
{
    // S T A R
    // . . R .
    // R A T .
    static readonly CrosswordLevel Star = new(4, 3, 4, 0, "RSAT",
        [new("STAR", PlacedWord.Across, 0, 0), new("ART", PlacedWord.Down, 0, 2), new("RAT", PlacedWord.Across, 2, 0)]);

    /// <summary>
    /// Each key is a piece of the message that its level must cause. In the first, TAR in the
    /// bottom row puts an R where ART ends in T. In the last, TAR takes the place of its anagram
    /// ART, and RAT moves one column right to keep crossing it. Star must stay declared above,
    /// since these values are built from it.
    /// </summary>
    static readonly Dictionary<string, CrosswordLevel> Spoiled = new()
    {
        ["agree where they cross"] = WithLast(new("TAR", PlacedWord.Across, 2, 0)),
        ["exactly one answer"] = WithLast(new("RAT", PlacedWord.Down, 0, 3)),
        ["connected"] = WithLast(new("RAT", PlacedWord.Across, 4, 0)) with { Rows = 5 },
        ["reach each edge"] = Star with { Columns = 3 },
        ["at most 11 by 11"] = Star with { Rows = 12 },
        ["type p"] = Star with { Type = 1 },
        ["both g and h"] = WithLast(Star.Words[2] with { PaysCoins = 1 }),
        ["no other word crosses"] = WithLast(Star.Words[2] with { PaysCoins = 1, Coins = [1, 2] }),
        ["first coin word"] = WithLast(Star.Words[2] with { PaysCoins = 1, Coins = [0, 1] }),
        ["spellable"] = WithLast(new("CAT", PlacedWord.Across, 2, 0)),
        ["all the wheel's letters"] = Star with { Wheel = "RSATE" },
        ["familiar upper-case"] = WithLast(new("raT", PlacedWord.Across, 2, 0)),
        ["distinct"] = WithLast(new("ART", PlacedWord.Across, 2, 0)),
        ["plurals"] = WithLast(new("RATS", PlacedWord.Across, 2, 0)),
        ["commonest"] = Star with { Words = [Star.Words[0], new("TAR", PlacedWord.Down, 0, 1), Star.Words[2] with { Column = 1 }] },
    };

    readonly CrosswordRules rules = new(Sources.Answers);

    /// <summary>
    /// Only the keys are handed to the theory, which looks the level up itself, so a new entry
    /// above is tested without further changes.
    /// </summary>
    public static TheoryData<string> SpoiledRules => [.. Spoiled.Keys];

    /// <summary>
    /// A spoiled level may break other rules as well; one matching message is enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledRules))]
    public void ASpoiledLevelIsReportedByItsRule(string rule) =>
        Assert.Contains(rules.CheckNormal(Spoiled[rule], 4), broken => broken.Contains(rule));

    [Fact]
    public void ASoundLevelPassesOnlyOnce()
    {
        Assert.Empty(rules.CheckNormal(Star, 4));
        // The same board with the wheel's letters in another order still counts as a return.
        // Collection wants exactly these three messages in this order.
        Assert.Collection(rules.CheckNormal(Star with { Wheel = "TRSA" }, 5),
            broken => Assert.Contains("level 4 must not return", broken),
            broken => Assert.Contains("occur twice", broken),
            broken => Assert.Contains("unique", broken));
    }

    /// <summary>
    /// NEST takes the four squares of STAR, so the word going down from its third letter must start
    /// with S and end like the last word. SET and NET do. TEN and NET offer no S, and SET ends in T
    /// where TEN ends in N.
    /// </summary>
    [Theory]
    [InlineData("TEN NET NEST", false)]
    [InlineData("TEN SET NEST", false)]
    [InlineData("SET NET NEST", true)]
    public void BackupWordsMustAgreeWhereTheBoardCrossesThem(string words, bool fits) => Assert.Equal(
        fits, !rules.CheckBackup(new(4, "TSNE", words.Split(' ')), Star).Any(broken => broken.Contains("fit the board")));

    /// <summary>
    /// Replaces RAT and keeps STAR and ART, so the fault lies in the new word.
    /// </summary>
    static CrosswordLevel WithLast(PlacedWord word) => Star with { Words = [Star.Words[0], Star.Words[1], word] };
}
