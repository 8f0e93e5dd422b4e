/*
 * Drives the store and the pages that sell, from opening to reward, failure or expiry, and
 * measures what the player sees. A FakeBilling stands in for the platform's billing, so a purchase
 * stays pending after the button's click until the test calls OnPurchaseSucceed or
 * OnPurchaseFailed. Stage.RunFor must pass between steps so that popups and animations can move.
 * Several tests compare brightness or rectangles on screen rather than state.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class StorePopupTests : GameTest
{
    readonly FakeBilling billing = new();

    public StorePopupTests()
    {
        // Set before the game starts, so that the start already finds this billing.
        Sdk.Billing = billing;
        StartGame();
    }

    static StorePopup Store => PopupManager.Instance.GetPopup<StorePopup>()!;

    static List<StoreItemUI> Rows => [.. Store.Node.GetAllBelow<StoreItemUI>()];

    /// <summary>
    /// Six rows show at first and all 15 after the click. The store is closed and opened again to
    /// prove that the choice outlasts the popup.
    /// </summary>
    [Fact]
    public void ShowMoreRevealsTheRestForTheRun()
    {
        Open();
        Assert.Equal(
            ["remove_ads", "combi_offer_1", "combi_offer_2", "bee_offer_2", "deal_offer_1", "deal_offer_2"],
            Rows.Select(row => row.Data?.Id));

        Store.Node.GetAllBelow<PillButton>().Single(button => button.Text == "SHOW MORE").InvokeClick();
        Store.Hide(true);
        Open();

        Assert.Equal(15, Rows.Count);
        Assert.False(Shows("SHOW MORE"));
    }

    /// <summary>
    /// The first row empties the catalogue; the second leaves a product that the store does not
    /// sell on its own. Each case has its own message.
    /// </summary>
    [Theory]
    [InlineData(null, "Lack of initialization parameters")]
    [InlineData("remove_ads", "There is no purchasable commodity")]
    public void WithNothingToSellItSaysSoAndCanBeClosed(string? only, string toast)
    {
        Config.ProductList.RemoveAll(product => product.Id != only);
        Open();
        Assert.True(Shows(toast));

        // Presses at the button's place on the screen instead of invoking its click, so anything
        // lying over the button would fail the test.
        var close = Store.Node.Find("CloseButton")!.CanvasPosition;
        Input.PointerDown(close);
        Input.PointerUp(close);

        Assert.False(PopupManager.Instance.CheckPopupIsActive(PageId.StorePopup));
    }

    [Fact]
    public void APurchaseThatSucceedsAfterTheStoreClosedIsStillGranted()
    {
        var coins = Player.Coins;
        Open();
        Rows.Single(row => row.Data?.Id == "deal_offer_1").PurchaseButton.InvokeClick();
        Store.Hide(true);

        // The answer comes when the store is already hidden, so the grant cannot depend on the
        // store still being open.
        billing.Game.OnPurchaseSucceed("deal_offer_1", "receipt", "order-1");
        Stage.RunFor(1);
        PopupManager.Instance.GetTop()!.Node.Find("CollectButton")!.Get<QVButton>()!.InvokeClick();

        Assert.Equal((coins + 250, 0.99m), (Player.Coins, Player.Costs));
    }

    [Theory]
    [InlineData("combi_offer_2", PageId.ComboRewardPopup)]
    [InlineData("deal_offer_1", PageId.SingleRewardPopup)]
    public void TheScreenIsAsDimUnderAPurchasesWaitAsUnderItsReward(string product, string reward)
    {
        Open();
        Rows.Single(row => row.Data?.Id == product).PurchaseButton.InvokeClick();
        Stage.RunFor(0.5f);
        // Taken while the purchase is pending; the light in each frame of the change to the reward
        // is held to within 6 of it.
        var waiting = ScreenLight.AlongTheBottom();

        billing.Game.OnPurchaseSucceed(product, "receipt", "order-1");
        var seen = LightInFrames(30);

        Assert.Equal(reward, PopupManager.Instance.GetTop()?.Id);
        Assert.All(seen, light => Assert.InRange(light, waiting - 6, waiting + 6));
    }

    /// <summary>
    /// A page that sells and closes as its reward opens: the purchase's wait dims nothing a second time over the page's own
    /// backdrop, and that backdrop passes to the reward, with no second one raised over it, nor the page seen shrinking
    /// through frosted glass.
    /// </summary>
    [Theory]
    [InlineData(PageId.PiggyBankPopup, null)]
    [InlineData(PageId.GiftPackagePopup, null)]
    [InlineData(PageId.BeeInstructionPopup, "bee_offer_1")]
    public void APageThatSellsAndLeavesHandsItsDimToTheReward(string id, string? sold)
    {
        // Level 16 is enough for both the piggy bank, which opens at 13, and the gift package.
        // Both managers choose again only when called.
        Player.PassedLevel = 16;
        PiggyBankManager.Instance.Start();
        GiftPackageManager.Instance.Initial();
        var product = sold is not null ? Config.ProductList.Single(product => product.Id == sold)
            : id == PageId.PiggyBankPopup ? PiggyBankManager.Instance.GetProduct()!
            : GiftPackageManager.Instance.Context.CurrentGiftPackage!;
        PopupManager.Instance.Show(id, product);
        Stage.RunFor(1);
        // Measured before the purchase starts, so that dimming added by the wait counts as a
        // difference too.
        var alone = ScreenLight.AlongTheBottom();
        var page = PopupManager.Instance.GetPopupById(id)!;
        page.Node.GetAllBelow<PillButton>().First(button => button.Node.ActiveInHierarchy).InvokeClick();
        // Thirty frames cover the wait and the forty after the answer cover the page's closing and
        // the reward's opening. A single frame too dark or too bright fails the test.
        var seen = LightInFrames(30);

        billing.Game.OnPurchaseSucceed(product.ProductId, "receipt", "order-1");
        seen.AddRange(LightInFrames(40));

        // Without this, a page that never closed would pass the check of the light.
        Assert.NotEqual(id, PopupManager.Instance.GetTop()?.Id);
        Assert.All(seen, light => Assert.InRange(light, alone - 2, alone + 2));
    }

    /// <summary>
    /// A store whose answer is late shows the wait's spinner on a plate of its own, half over no row's picture: so placed, it
    /// looks left there by mistake.
    /// </summary>
    [Theory]
    [InlineData("combi_offer_2")]
    [InlineData("deal_offer_1")]
    public void ALateAnswerWaitsOnAPlateClearOfTheRows(string product)
    {
        Open();
        Rows.Single(row => row.Data?.Id == product).PurchaseButton.InvokeClick();
        Stage.RunFor(1);

        var plate = Stage.Root.Find("LoadingPlate")!;
        Assert.True(plate.ActiveInHierarchy && plate.AlphaInHierarchy > 0.9f);
        var area = plate.CanvasRect;
        // A picture that holds the whole plate is allowed, since the overlap then equals the
        // plate's area; one that the plate misses is allowed too. Only a partial overlap counts.
        var straddled = Store.Node.GetAllBelow<Image>()
            .Where(image => image.Sprite is not null && image.Node.ActiveInHierarchy && image.Node.AlphaInHierarchy > 0)
            .Select(image => image.Node.CanvasRect)
            .Where(picture => area.Intersection(picture) is { IsEmpty: false } overlap && overlap != area);
        Assert.True(!straddled.Any(), $"The plate {area} stands half over {string.Join(", ", straddled)}");
    }

    /// <summary>A purchase that ends in a notice leaves the store readable: the notice stands clear of the rows' texts.</summary>
    [Theory]
    [InlineData(ErrorCode.Cancel, "You canceled the purchase .")]
    [InlineData("-1", "Purchase failed,please try again later.")]
    public void ANoticeOfAPurchaseThatFailedCoversNoTextOfTheStore(string error, string notice)
    {
        Player.PassedLevel = 16;
        GiftPackageManager.Instance.Initial();
        // The kit gets its row in the store only after its popup has been shown, so the popup is
        // opened and hidden first.
        GiftPackageManager.Instance.ShowGiftPackage(false, false);
        PopupManager.Instance.Hide(PageId.GiftPackagePopup);
        Open();
        var kit = GiftPackageManager.Instance.Context.CurrentGiftPackage!;
        Rows.Single(row => row.Data?.Id == kit.Id).PurchaseButton.InvokeClick();
        Stage.RunFor(0.5f);

        billing.Game.OnPurchaseFailed(kit.ProductId, error, "");
        Stage.RunFor(0.5f);

        // The notice's label sits inside its strip, so the parent's rectangle is the area that may
        // cover text.
        var strip = Stage.Root.GetAllBelow<Label>().Single(label => label.Text == notice).Node.Parent!.CanvasRect;
        var covered = Store.Node.GetAllBelow<Label>()
            .Where(label => label.Text.Length > 0 && label.Node.ActiveInHierarchy && label.Node.AlphaInHierarchy > 0)
            .Where(label => !strip.Intersection(label.Node.CanvasRect).IsEmpty)
            .Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Fact]
    public void AGiftCardLeavesWhenItsTimeIsUp()
    {
        Player.PassedLevel = 16;
        GiftPackageManager.Instance.Initial();
        GiftPackageManager.Instance.ShowGiftPackage(false, false);
        PopupManager.Instance.Hide(PageId.GiftPackagePopup);
        Open();
        // The kit costs 1.99 and its discount is 200 percent, hence 3x and an old price of 5.97.
        // The full twelve hours remain because the popup has only just started them.
        Assert.True(Shows("STARTER KIT") && Shows("3x") && Shows("$5.97") && Shows("12:00:00"));

        // Six minutes past the end, with the store left open: the card must go by itself, without
        // a reopening or restart.
        Clock.Utc += TimeSpan.FromHours(12.1);
        Stage.RunFor(1);

        Assert.False(Shows("STARTER KIT"));
    }

    /// <summary>
    /// The badge shows at 9 passed levels, up to 10 visits and with nothing spent. The other rows
    /// each break one limit.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 0, true)]
    [InlineData(8, 0, 0, false)]
    [InlineData(9, 11, 0, false)]
    [InlineData(9, 0, 1, false)]
    public void TheSaleBadgeIsForThoseWhoHaveNeitherPaidNorLookedOften(int passed, int visits, int spent, bool shown)
    {
        (Player.PassedLevel, Player.OtherInfo[OtherItem.OpenStoreTimes], Player.Costs) = (passed, visits, spent);

        Stage.Root.GetBelow<StoreButton>()!.ShowStoreSaleImage();

        Assert.Equal(shown, Shows("SALE"));
    }

    /// <summary>
    /// Steps one frame of a sixtieth of a second at a time, so that a flash between two states is
    /// caught and not skipped over.
    /// </summary>
    static List<double> LightInFrames(int count)
    {
        var seen = new List<double>();
        for (var frame = 0; frame < count; frame++)
        {
            Stage.RunFor(1 / 60f);
            seen.Add(ScreenLight.AlongTheBottom());
        }

        return seen;
    }

    static bool Shows(string text) => Stage.Root.GetAllBelow<Label>().Any(label => label.Text == text);

    static void Open()
    {
        CommHelper.OpenStore(isClick: true);
        Stage.RunFor(1);
    }
}
