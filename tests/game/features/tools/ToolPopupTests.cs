/*
 * Opens the tool popups in a started game and follows what they give the player: rewards, free
 * tools and purchased bees. The constructor puts a fake ad network and a fake billing service in
 * place, so a test decides when a video ends or a purchase succeeds. Open shows a popup by its id
 * and returns it for tapping. Tests that check lasting results restart the game and read the
 * player's stock again.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class ToolPopupTests : GameTest
{
    const string BeePack = "bee_offer_1";

    readonly FakeMobileAds network = new();
    readonly FakeBilling billing = new();

    /// <summary>
    /// The fakes have to be set before StartGame, so that the game starts with them.
    /// </summary>
    public ToolPopupTests()
    {
        (Sdk.MobileAds, Sdk.Billing) = (network, billing);
        StartGame();
    }

    static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void ARewardThatArrivesDuringAnotherIsCreditedAndShownOnTheCounterAtOnce()
    {
        var (coins, isDone) = (Player.Coins, false);
        Open(PageId.ToolsContainerPopup, new RewardEntity { RewardType = RewardType.Bee, RewardQuantity = 2 }.ToCollect(_ => null));

        // No time passes between the two calls, so the coins must be credited and the callback run
        // while the bee reward is still being shown.
        Open(PageId.ToolsContainerPopup, new RewardEntity { RewardQuantity = 7 }.ToCollect(_ => null), () => { isDone = true; });

        Assert.Equal((true, coins + 7, 2), (isDone, Player.Coins, Player.GetFreeToolTimes(RewardType.Bee)));
        Assert.Equal($"{coins + 7}", CoinController.Instance.Node.GetBelow<Label>(includeInactive: true)?.Text);
    }

    /// <summary>
    /// A string takes the place of the reward. The callback must not run, and a collection already
    /// under way still pays its 7 coins and closes within two seconds. The report names which of
    /// the two paths failed.
    /// </summary>
    [Theory]
    [InlineData(false, "收集奖励")]
    [InlineData(true, "直接收集奖励")]
    public void ACollectionWithoutARewardReportsItselfAndDoesNothingElse(bool duringAnother, string failure)
    {
        var (coins, isDone) = (Player.Coins, false);
        if (duringAnother)
            Open(PageId.ToolsContainerPopup, new RewardEntity { RewardQuantity = 7 }.ToCollect(_ => null));

        Open(PageId.ToolsContainerPopup, "no reward", () => { isDone = true; });
        Stage.RunFor(2);

        var isOpen = Popups.CheckPopupIsActive(PageId.ToolsContainerPopup);
        Assert.Equal((false, false, coins + (duringAnother ? 7 : 0)), (isDone, isOpen, Player.Coins));
        Assert.Contains($", {failure}:", Reports.Dequeue());
    }

    [Fact]
    public void TheHintForAVideoTurnsItsLightOnceIn20Seconds()
    {
        var offer = Open(PageId.ContinousErrorTipWatchAdPopup);
        var light = offer.Node.Find("Rays")!;
        var start = light.Rotation;

        Stage.RunFor(5);

        // 5 of 20 seconds is a quarter turn, hence 90 degrees, negative for the direction.
        // Rounding absorbs the small error of whole frames.
        Assert.Equal(-90, MathF.Round(light.Rotation - start), 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreeToolComesWithAFinishedVideoOnly(bool finished)
    {
        // A video must be filled before the offer opens, or the watch button has nothing to play.
        network.Videos[^1].Fill();
        Open(PageId.FreeToolTipPopup).Tap("WatchButton");

        network.Videos[^1].Play(finished);
        Assert.False(Popups.CheckPopupIsActive(PageId.FreeToolTipPopup));
        Assert.Equal(
            finished ? ["1个MultiHint"] : [], Events.Where(sent => sent.SubCategory == "GetFreeTool").Select(sent => sent.ThirdCategory));

        Restart();
        StartGame();
        Assert.Equal(finished ? 1 : 0, Player.GetFreeToolTimes(RewardType.MultiHintTool));
    }

    /// <summary>
    /// No video is filled here, so tapping the watch button leaves the offer open. Closing it sends
    /// the check event only if that button was not tapped before.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void DecliningTheFreeToolHasTheVideoButtonChecked(bool triedWithoutAVideo, int checks)
    {
        var heard = Heard(EventId.CheckWatchAdButtonStatus);
        var offer = Open(PageId.FreeToolTipPopup);
        if (triedWithoutAVideo)
            offer.Tap("WatchButton");
        Assert.True(offer.IsActive);

        offer.Tap("CloseButton");

        Assert.Equal((false, checks), (offer.IsActive, heard.Count));
    }

    [Fact]
    public void TheDemonstrationLightsFiveCellsAPassHoweverOftenItWasOpened()
    {
        // Opening and closing once beforehand would expose a demonstration that keeps running
        // after its popup has closed, because its cells would disturb the counts below.
        Open(PageId.MultiHintToolInstructionPopup).Tap("CloseButton");
        var tip = Open(PageId.MultiHintToolInstructionPopup);
        Assert.Contains("If you reach level 33, you will unlock a NEW POWER-UP !", tip.Texts());

        List<int> lit = [];
        // The waits add up, so the samples fall at 0.8, 1.2, 2.0 and 2.9 seconds: dark, lit, dark,
        // lit. Each text of a single character counts as a lit cell.
        foreach (var seconds in new[] { 0.8f, 0.4f, 0.8f, 0.9f })
        {
            Stage.RunFor(seconds);
            lit.Add(tip.Texts().Count(text => text.Length == 1));
        }

        Assert.Equal([0, 5, 0, 5], lit);
    }

    [Fact]
    public void TheBeeOfferListsOnlyThePacksOnSale()
    {
        Config.ProductList.RemoveAll(product => product.Id == "bee_offer_2");

        Assert.Equal(["$1.99", "$21.99"], Open(PageId.BeeInstructionPopup).Texts().Where(text => text.StartsWith('$')));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeesCanBeBoughtAfterACancelAndArriveOnceEvenWhenTheOfferHasClosed(bool closedMeanwhile)
    {
        var offer = Open(PageId.BeeInstructionPopup);
        offer.Tap($"Buy {BeePack}");
        // The failed purchase must free the button again. The second tap then reaches billing,
        // which is why the pack is listed twice.
        billing.Game.OnPurchaseFailed(BeePack, "-1005", "");
        offer.Tap($"Buy {BeePack}");
        Assert.Equal([BeePack, BeePack], billing.Asked);

        if (closedMeanwhile)
            offer.Hide(true);
        billing.Game.OnPurchaseSucceed(BeePack, "receipt", "order-1");
        Stage.RunFor(1);
        Assert.False(offer.IsActive);

        Restart();
        StartGame();
        // The pack holds 32 bees, so a double delivery would show as 64. Reading the stock after a
        // restart also proves that it was saved.
        Assert.Equal(32, Player.GetFreeToolTimes(RewardType.Bee));
    }

    [Fact]
    public void TheWalletBarIsNeverSeenTranslucentOverThePageUnderIt()
    {
        Open(PageId.StorePopup);
        Stage.RunFor(2);
        var wallet = Open(PageId.ToolsContainerPopup, new RewardEntity { RewardQuantity = 7 }.ToCollect(_ => null));
        var sheet = wallet.Node.GetBelow<RewardItemUI>()!.Node.Parent!;

        var translucent = new List<float>();
        // At most 150 frames, or 2.5 seconds, are sampled one by one. Being translucent counts
        // only while part of the sheet lies within the stage, so a fade outside it is allowed.
        for (var frame = 0; frame < 150 && wallet.Node.Active; frame++)
        {
            Stage.RunFor(1 / 60f);
            var shown = sheet.CanvasRect.Intersection(Stage.Bounds);
            if (sheet.AlphaInHierarchy is > 0 and < 1 && !shown.IsEmpty)
                translucent.Add(sheet.AlphaInHierarchy);
        }

        Assert.Empty(translucent);
        // If the popup were still open, the loop would have ended early and missed the closing
        // animation.
        Assert.False(wallet.Node.Active);
    }

    static Popup Open(string id, params object[] input)
    {
        Popups.Show(id, input);
        return Popups.GetPopupById(id)!;
    }
}
