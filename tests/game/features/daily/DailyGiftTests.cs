/*
 * Checks which gifts each player segment can draw and that a daily gift is booked once, when it is
 * claimed. The draw is tested by sampling and comparing the distinct results. The booking is
 * tested through the popups: a box is opened, its reward popup withdrawn, the game saved and
 * restarted, and the box opened again, with the player's date and login quest read after each
 * half.
 */
namespace Quillory.Tests;

public class DailyGiftTests : FeatureTest
{
    [Theory]
    [InlineData(UserType.NewUser, true, "Coin40")]
    [InlineData(UserType.ExtremelyDifficult, true, "MultiHint1")]
    [InlineData(UserType.ExtremelyDifficult, false, "Coin40")]
    [InlineData(UserType.VeryEasy, true, "Coin10 Coin15 Coin20")]
    [InlineData(UserType.Easily, true, "Coin10 Coin15 Coin20 Coin25")]
    [InlineData(UserType.Easier, true, "Coin10 Coin15 Coin20 Coin25 Coin30 LetterHint1 TargetHint1")]
    [InlineData(UserType.Normal, true, "Coin10 Coin15 Coin20 Coin25 Coin30 Coin35 Coin40 LetterHint1 TargetHint1")]
    public void EachSegmentHasItsGifts(UserType segment, bool hasMultiHint, string possible)
    {
        var coins = DailyGift.ParseCoins(Config.DailyRewardListStr);

        // Lazy, so the 300 draws happen inside the assertion, which enumerates them once. They are
        // compared as sorted text, so each expected list must stand in string order.
        var gifts = Enumerable.Range(0, 300).Select(_ => DailyGift.Choose(segment, hasMultiHint, coins));

        Assert.Equal(possible.Split(' '), gifts.Select(gift => gift.Kind + gift.Amount).Distinct().Order());
    }

    [Fact]
    public void TheDayAndTheLoginQuestAreCountedOnceWithTheGiftEvenWhenItsPopupIsWithdrawn()
    {
        StartAt(20, () => Player.LastGetDailyRewardDate = null);
        OpenBox();

        // As a change of account does: the gift is not taken, so it is offered again.
        Popups.WithdrawAllBut();
        Assert.Equal((null, 0), (Player.LastGetDailyRewardDate, LoginQuest().StageDetail.CurrentValue));
        SaveManager.Instance.Save();
        Crash();

        OpenBox();
        Claim();
        Assert.Equal((Player.NetDate, 1), (Player.LastGetDailyRewardDate, LoginQuest().StageDetail.CurrentValue));
    }

    static void OpenBox()
    {
        RunUntil(() => Popups.CheckPopupIsActive(PageId.DailyRewardPopup));
        Popups.GetPopupById(PageId.DailyRewardPopup)!.Tap("GiftBox1");
        RunUntil(() => Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup));
    }

    /// <summary>
    /// Looked up afresh on each call, so the reading after the restart does not come from an entity
    /// held from before it.
    /// </summary>
    static QuestEntity LoginQuest() => Player.Quests.Single(quest => quest.TrigerId == TriggerId.Login);
}
