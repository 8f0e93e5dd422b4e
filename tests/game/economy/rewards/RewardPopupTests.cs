/*
 * Tests the popups that present rewards: how they fade and grow in, that several arriving together
 * are all shown, and that each is credited once. The constructor starts the game with a fake
 * advert network and notes the starting coins, against which credits are measured. Tests open a
 * popup by its id, use Press to click a button once it is ready, and run the stage until no popup
 * is left. Animations are checked by sampling every frame instead of the end state alone.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class RewardPopupTests : GameTest
{
    readonly FakeMobileAds network = new();
    readonly int coins;

    public RewardPopupTests()
    {
        // Set before the launch, so that the video requested at start-up is already the fake's and
        // Videos[^1] exists.
        Sdk.MobileAds = network;
        StartGame();
        coins = Player.Coins;
    }

    static PopupManager Popups => PopupManager.Instance;

    // The arch fades as one picture with its popup; what fades within it is seen over what lies behind it in the arch.
    static float WithinItsArch(Node node) => node.Name == "Arch" || node.Parent is null ? 1 : node.Alpha * WithinItsArch(node.Parent);

    [Theory]
    [InlineData(RewardType.Coin)]
    [InlineData(RewardType.Bee)]
    public void APrizeIsNeverTranslucentOverTheLightBehindIt(string kind)
    {
        Popups.Show(PageId.CollectSingleRewardPopup, new SingRewardEntity { RewardType = kind, RewardQuantity = 20 });
        var prize = Popups.GetPopup<CollectSingleRewardPopup>()!.Node.Find("RewardImage")!;

        var translucent = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            Stage.RunFor(1 / 60f);
            // A prize that has no size yet cannot be seen, so its alpha matters only once the
            // scale is above zero.
            if (prize.Scale.X > 0 && WithinItsArch(prize) is > 0 and < 1)
                translucent.Add(WithinItsArch(prize));
        }

        Assert.Empty(translucent);
        // Guards against passing for the wrong reason: a prize that stayed hidden would have no
        // translucent frames either.
        Assert.Equal((1f, 1f), (prize.Scale.X, prize.AlphaInHierarchy));
    }

    /// <summary>
    /// Inputs for each popup that has an arch. Offers are given by product type, because these rows
    /// can be built before the game has started and loaded its products; the test looks the product
    /// up.
    /// </summary>
    public static TheoryData<string, object> Rewards => new()
    {
        { PageId.CollectSingleRewardPopup, new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = 20 } },
        { PageId.CollectRewardPopup, new MultiRewardEntity { Rewards = new() { [RewardType.Coin] = 5, [RewardType.Bee] = 1 } } },
        { PageId.SingleRewardPopup, new RewardEntity { RewardType = RewardType.Coin, RewardQuantity = 500 } },
        { PageId.ComboRewardPopup, new MultiRewardEntity { Rewards = new() { [RewardType.LetterHintTool] = 3, [RewardType.Coin] = 500 } } },
        { PageId.GroupLeaderboardRewardPopup, new MultiRewardEntity { Rewards = new() { [RewardType.Coin] = 100 } } },
        { PageId.FreeRewardPopup, new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = 200 } },

        // Arches that are not rewards: the offers and the news of quotes.
        { PageId.PiggyBankPopup, "no input" },
        { PageId.GiftPackagePopup, ProductType.StarterPackage },
        { PageId.UnlockQuotesGamePopup, (Action)(() => { }) },
        { PageId.UnlockQuotesLevelPopup, (Action)(() => { }) },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void ARewardsArchGrowsInOpaqueWhileItsGlowFadesIn(string id, object input)
    {
        Popups.Show(id, input is ProductType kind ? Config.ProductList.First(product => product.ProductType == kind) : input, 1);
        var popup = Popups.GetPopupById(id)!;
        var (arch, glow) = (popup.Node.Find("Arch")!, popup.Node.Find(Kit.GlowName)!);

        var (seen, growing, glows) = (new List<float>(), false, new List<float>());
        for (var frame = 0; frame < 60; frame++)
        {
            Stage.RunFor(1 / 60f);
            // Frames before the popup has entered are left out, as nothing of it is meant to be
            // seen yet.
            if (!popup.HasEntered)
                continue;
            seen.Add(arch.AlphaInHierarchy);
            // One frame below full size is enough to show that the arch grew and did not simply
            // appear.
            growing |= popup.Node.Scale.X < 1;
            glows.Add(glow.AlphaInHierarchy);
        }

        Assert.NotEmpty(seen);
        Assert.All(seen, alpha => Assert.Equal(1, alpha));
        Assert.True(growing, "The arch did not grow in.");
        Assert.True(glows[0] < glows[^1] && glows[^1] > 0, $"The glow went from {glows[0]} to {glows[^1]}.");
    }

    /// <summary>
    /// Each popup goes with the name its own button has, since they do not share one.
    /// </summary>
    [Theory]
    [InlineData(PageId.CollectSingleRewardPopup, "ClaimButton")]
    [InlineData(PageId.CollectRewardPopup, "ClaimButton")]
    [InlineData(PageId.SingleRewardPopup, "CollectButton")]
    [InlineData(PageId.ComboRewardPopup, "CollectButton")]
    public void RewardsThatArriveTogetherAreAllShownAndTheirOpenersTold(string id, string button)
    {
        List<int> closed = [];
        // Each popup needs its own type of reward. Amounts of 1, 10 and 100 make the total of 111
        // show that none was lost or paid twice.
        object Reward(int amount) => id switch
        {
            PageId.CollectSingleRewardPopup => new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = amount },
            PageId.SingleRewardPopup => new RewardEntity { RewardQuantity = amount },
            _ => new MultiRewardEntity { Rewards = new() { [RewardType.Coin] = amount, [RewardType.Bee] = 1 } },
        };

        Popups.Enqueue(id, (_, _) => closed.Add(1), Reward(1));
        Popups.Enqueue(id, (_, _) => closed.Add(100), Reward(100));
        // Shown after 100 was queued, yet it comes before it: the order of closing is 1, 10, 100.
        Popups.Show(id, (_, _) => closed.Add(10), Reward(10));
        for (var collected = 1; collected <= 3; collected++)
        {
            Press(id, button);
            // Waits for this popup's closing callback before the next press, so that each press
            // meets the next reward.
            RunUntil(() => closed.Count == collected);
        }

        RunUntil(() => !Popups.HasActivePopup);
        Assert.Equal([1, 10, 100], closed);
        Assert.Equal(coins + 111, Player.Coins);
        // The counter must agree with the balance even if it is hidden at this point, hence
        // includeInactive.
        Assert.Equal($"{coins + 111}", CoinController.Instance.Node.GetBelow<Label>(includeInactive: true)?.Text);
    }

    [Fact]
    public void AnAbandonedVideoBringsTheButtonsBackAndAFinishedOneDoubles()
    {
        const string Id = PageId.CollectSingleRewardPopup;
        network.Videos[^1].Fill();
        Popups.Show(Id,
            new SingRewardEntity { Title = "Gift", RewardType = RewardType.Coin, RewardQuantity = 10, EnableDouble = true });

        // The abandoned video comes first: the claim button must take presses again, and the
        // reward can still be doubled. After the finished video it must not.
        foreach (var earned in new[] { false, true })
        {
            Press(Id, "DoubleButton");
            network.Videos[^1].Play(earned);
            // After Play the newest video is the one requested next. Filling it makes the second
            // attempt possible.
            network.Videos[^1].Fill();
            Assert.Equal(!earned, TakesPresses(Button(Id, "DirectClaimButton")));
        }

        RunUntil(() => !Popups.HasActivePopup);
        Assert.Equal(coins + 20, Player.Coins);
        // A doubled reward is reported as one event of 20, not as two of 10.
        Assert.Equal("Coin:20", Events.Single(sent => sent.EventCategory == EventCategory.Reward).ThirdCategory);
    }

    [Theory]
    [InlineData(PageId.CollectSingleRewardPopup, "DirectClaimButton")]
    [InlineData(PageId.CollectRewardPopup, "ClaimButton")]
    public void AClaimedPrizeKeepsItsButtonInPlaceUntilThePopupGoesButTakesNoSecondPress(string id, string button)
    {
        // The double offer needs a loaded video; without it, the popup might show other buttons.
        network.Videos[^1].Fill();
        object reward = id == PageId.CollectRewardPopup
            ? new MultiRewardEntity { Rewards = new() { [RewardType.Coin] = 10 } }
            : new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = 10, EnableDouble = true };
        Popups.Show(id, reward);
        Press(id, button);
        var pressed = Button(id, button);
        var stays = true;
        // Presses the middle of the claimed button in every frame until the popup is gone. The
        // press goes through pointer input, so it meets the same barriers as a player's finger.
        // The limit of 600 frames ends the test if the popup never closes.
        for (var frame = 0; Popups.GetPopupById(id)!.IsActive; frame++)
        {
            stays &= pressed.ActiveSelf;
            var centre = pressed.Node.CanvasRect.Center;
            Input.PointerDown(centre);
            Input.PointerUp(centre);
            RunUntil(() => true);
            Stage.Step(1 / 60f);
            Assert.InRange(frame, 0, 600);
        }

        RunUntil(() => !Popups.HasActivePopup);
        // Only 10 coins in all: none of the repeated presses was paid.
        Assert.Equal((true, coins + 10), (stays, Player.Coins));
    }

    [Fact]
    public void AThemeIsUnlockedOnSightAndNothingIsCredited()
    {
        Player.PassedLevel = 5;
        Player.ThemeContext.CurrentTheme = ThemeManager.Instance.themes.First(ThemeManager.Instance.IsLocked);
        var applied = false;

        Popups.Show(PageId.CollectSingleRewardPopup,
            new SingRewardEntity { RewardType = RewardType.Theme, CollectAction = () => applied = true });
        // Checked before the button is pressed: showing the popup already unlocks the theme, so
        // leaving at this point loses nothing.
        Assert.False(ThemeManager.Instance.IsLocked(Player.ThemeContext.CurrentTheme));
        Press(PageId.CollectSingleRewardPopup, "ClaimButton");
        RunUntil(() => !Popups.HasActivePopup);

        // CollectAction waits for the claim, unlike the unlocking. A theme is no amount, so no
        // reward event is sent.
        Assert.True(applied);
        Assert.DoesNotContain(Events, sent => sent.EventCategory == EventCategory.Reward);
    }

    [Fact]
    public void TheToolsContainerClosesEvenWhenItsCollectionFails()
    {
        // A plain text is not a reward, so collecting it fails. The failure must be reported and
        // the popup must still close, or it would block the game.
        Popups.Show(PageId.ToolsContainerPopup, "no reward");

        RunUntil(() => !Popups.HasActivePopup);

        Assert.Contains("收集奖励", Reports.Dequeue());
    }

    /// <summary>
    /// An active button can still be covered or blocked, so the hit test is asked too.
    /// </summary>
    static bool TakesPresses(QVButton button) => button.ActiveSelf && HitTest.IsReachable(button.Node);

    static QVButton Button(string id, string name) => Popups.GetPopupById(id)!.Node.Find(name)!.Get<QVButton>()!;

    /// <summary>
    /// Waits until the button is active and interactable, as popups open with an animation. The
    /// click is invoked directly and does not pass through the hit test; use pointer input where
    /// being reachable matters.
    /// </summary>
    static void Press(string id, string name)
    {
        RunUntil(() => Button(id, name) is { ActiveSelf: true, Interactable: true });
        Button(id, name).InvokeClick();
    }
}
