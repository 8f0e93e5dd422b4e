/*
 * Checks SecretWordChoice without a level in play: which words fit a window of four wheels, and
 * how the number of words already found steers the choice.
 */
namespace Quillory.Tests;

public class SecretWordChoiceTests : GameTest
{
    static readonly string[] Window = ["CAT", "NOW", "DIG", "HUE"];

    /// <summary>
    /// The result is the position of the last wheel needed, a repeated letter counting once: NOON
    /// needs only N and O, both on the second wheel. COAT fails because CAT holds three of its
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("AT", 1)]
    [InlineData("NOON", 2)]
    [InlineData("CODE", 4)]
    [InlineData("COAT", null)]
    [InlineData("DOWN", null)]
    [InlineData("ZOO", null)]
    public void NoLevelMayGiveMoreThanTwoLetters(string word, int? levels) =>
        Assert.Equal(levels, SecretWordChoice.LevelsNeeded(word, Window));

    [Fact]
    public void ACandidateBeginsOnThisWheelAndEndsWithinTheWindow() =>
        Assert.Equal(["CODE", "COAT"], SecretWordChoice.Candidates(["DOWN", "CODE", "CRAB", "COAT"], "CAT", Window));

    /// <summary>
    /// Equal counts go to the earlier word: TON and NOT both need two levels. COAT, which has no
    /// count, is taken only when no candidate has one.
    /// </summary>
    [Theory]
    [InlineData(4, "COAT,CODE,TON,NOT", "TON")]
    [InlineData(5, "COAT,CODE,TON,NOT", "CODE,NOT,TON")]
    [InlineData(60, "COAT,CODE,TON,NOT", "CODE,NOT,TON")]
    [InlineData(61, "COAT,TON,CODE,TIDE", "CODE")]
    [InlineData(5, "COAT,DOWN", "COAT")]
    public void WordsGoFromQuickThroughRandomToSlow(int found, string candidates, string chosen) => Assert.Equal(
        chosen.Split(','),
        Enumerable.Range(0, 50).Select(_ => SecretWordChoice.Choose(candidates.Split(','), Window, found, 120)).Distinct().Order());

    [Fact]
    public void TheDrawPicksTheReward() => Assert.Equal(
        [("Coin", 20), ("LetterHint", 1), ("LetterHint", 1), ("TargetHint", 1), ("TargetHint", 1), ("MultiHint", 1)],
        new[] { 1000, 1001, 5000, 5001, 8000, 8001 }.Select(SecretWordChoice.RewardFor));
}
