/*
 * Tests a single quest without its manager: how progress fills the stages, how an expired quest is
 * collected, and how a quest is written as JSON.
 */
namespace Quillory.Tests;

public class QuestEntityTests : GameTest
{
    [Theory]
    [InlineData(1, false, 0, 9)]
    [InlineData(2, true, 1, 10)]
    [InlineData(25, true, 3, 33)]
    [InlineData(99, true, 4, 40)]
    [InlineData(-3, false, 0, 8)]
    public void ProgressRunsThroughTheStages(int added, bool completedAny, int stage, int value)
    {
        // Starts at 8 with four stages of 10. Adding 25 gives 33, past 10, 20 and 30, so stage 3;
        // adding 99 stops at the full 40; a negative amount leaves 8.
        var quest = new QuestEntity { StageDetail = new QuestStage(total: 4, benchmark: 10, 0) { CurrentValue = 8 } };
        Assert.Equal((completedAny, stage, value),
            (quest.AddProgress(added), quest.StageDetail.CurrentStage, quest.StageDetail.CurrentValue));
    }

    [Fact]
    public void AnExpiredQuestStaysUntilItsRewardIsCollected()
    {
        var stages = new QuestStage(total: 2, benchmark: 5, 0) { Reward = { [RewardType.Coin] = 9 } };
        // The end time is the current time, so the quest has run out before its progress is added.
        // The 7 then completes the first stage, whose display stops at the goal of 5.
        var quest = new QuestEntity { StageDetail = stages, Describe = "Find {0}", EndTime = CommHelper.Now };
        quest.AddProgress(7);
        Assert.Equal(("Find 5", 5), (quest.GetCurrentQuestsStage()?.Text, stages.DisplayValue));

        Assert.Equal(9, quest.Collect()[RewardType.Coin]);
        Assert.True(quest.IsOver);
        // A second collection pays nothing.
        Assert.Empty(quest.Collect());
    }

    [Fact]
    public void TheSavedFormHasNamesAndWholeUtcSecondsAndNothingDerived()
    {
        // The extra 700 milliseconds must be missing from the saved end time.
        var json = JSon.Serialize(new QuestEntity { QuestType = QuestType.Daily, EndTime = CommHelper.Now.AddMilliseconds(700) });
        Assert.StartsWith("""{"QuestType":"Daily",""", json);
        Assert.Contains("""Reward":{}},"Describe":null,"ValidTime":2,"BeginTime":null,"EndTime":"2026-12-23T12:00:00Z",""", json);
        Assert.EndsWith("""OrderIndex":0}""", json);
    }
}
