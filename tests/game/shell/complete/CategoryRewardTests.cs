/*
 * Checks which gift the end of a category brings in normal play, and which one a daily puzzle
 * brings. Both tests ask the factory directly, without playing a level.
 */
namespace Quillory.Tests;

public class CategoryRewardTests : GameTest
{
    // A player who buys is in no easy segment.
    public CategoryRewardTests()
    {
        LoadPlayer();
        Player.Costs = 1;
    }

    /// <summary>
    /// Early categories hand out the tools one after another, and later ones repeat them in a
    /// cycle. The first bees come as 16, and 4 once the player has had some.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false, "TargetHint", 1)]
    [InlineData(32, 5, false, "MultiHint", 1)]
    [InlineData(40, 6, false, "Coin", 25)]
    [InlineData(48, 7, false, "Bee", 16)]
    [InlineData(72, 10, true, "MultiHint", 1)]
    [InlineData(80, 11, true, "LetterHint", 1)]
    [InlineData(88, 12, true, "TargetHint", 1)]
    [InlineData(96, 13, true, "Bee", 4)]
    [InlineData(104, 14, true, "Coin", 25)]
    public void TheGiftIntroducesEachToolAndThenGoesRound(int level, int category, bool hadBees, string kind, int amount)
    {
        Player.ToolContext.HasRewardBee = hadBees;
        var data = new LevelData { GameLevelNumber = level, CategoryNumber = category, IsLastLevelInCategory = true };

        var gift = RewardInCategoryFactory.Create(PlayMode.Normal, data);

        // In these cases the gift of 16 bees is the one that cannot be doubled.
        Assert.Equal((kind, amount, amount != 16), (gift.RewardName, gift.RewardQuantity, gift.EnableRewardDouble));
    }

    /// <summary>
    /// The numbers 14 to 20 cover each remainder of a division by seven once.
    /// </summary>
    [Fact]
    public void TheDailyGiftFollowsTheWeek() => Assert.Equal(
        ["MultiHint 1", "TargetHint 1", "LetterHint 1", "Coin 10", "Coin 5", "Coin 15", "Coin 10"],
        Enumerable.Range(14, 7)
            .Select(number => RewardInCategoryFactory.Create(PlayMode.DailyChallenge, new() { GameLevelNumber = number }))
            .Select(gift => $"{gift.RewardName} {gift.RewardQuantity}"));
}
