/*
 * Makes levels from fixed seeds, then checks them against the rules and compares them by wheel and
 * board.
 */
namespace Lexora.Content.Tests;

public class CrosswordMakerTests
{
    [Fact]
    public void AnySeedGivesSoundLevelsAndOneSeedAlwaysTheSame()
    {
        var wheels = Wheel.All(Sources.Vocabulary);
        List<CrosswordLevel> Make(int seed) =>
            new CrosswordMaker(Sources.Vocabulary, wheels, new Random(seed)).MakeNormal(70, ["CAT"]);
        static IEnumerable<string> Keys(List<CrosswordLevel> levels) => levels.Select(level => level.Wheel + level.BoardKey());

        var levels = Make(7);
        // One rules object sees all the levels in order, so a level that repeats an earlier one is
        // reported too.
        var rules = new CrosswordRules(Sources.Answers);
        Assert.Empty(levels.SelectMany(level => rules.CheckNormal(level, level.Id)));
        Assert.Equal(Keys(levels), Keys(Make(7)));
        Assert.NotEqual(Keys(levels), Keys(Make(8)));
    }
}
