using Lexora.Platform;
using Lexora.Simulated;

namespace Quillory.Tests;

/// <summary>The wait of a purchase made through the store's own question, as the desktop game makes it.</summary>
public class PurchaseWaitTests : GameTest
{
    // Plain enough to read, too faint to catch the eye in the one frame or two between the question and its answer.
    const float Glimpse = 0.25f;

    public PurchaseWaitTests()
    {
        Sdk.Billing = new SimulatedBilling(_ => new Listing("BIG BUNDLE", 4.99m));
        LoadPlayer();
        Player.PassedLevel = 40;
        SaveManager.Instance.Save();
        Restart();
        StartGame();
        RunUntil(() => Player.NetDate is not null && IAPManager.Instance.IsInitialized);
        PopupManager.Instance.WithdrawAllBut();
    }

    static Node Plate => Stage.Root.Find("LoadingPlate") ?? throw new InvalidOperationException("There is no wait mask.");

    static Node? Question => Stage.Root.Children.FirstOrDefault(page => page.Get<GameScene>() is null && page is { Solid: true, ActiveInHierarchy: true });

    [Theory]
    [InlineData(PageId.StorePopup, "Buy", 0.5f, PageId.ComboRewardPopup)]
    [InlineData(PageId.StorePopup, "Buy", 4, PageId.ComboRewardPopup)]
    [InlineData(PageId.StorePopup, "Cancel", 1, PageId.StorePopup)]
    [InlineData(PageId.PiggyBankPopup, "Buy", 1, PageId.SingleRewardPopup)]
    public void NoSpinnerShowsWhileThePlayerChoosesNorFlashesAsTheAnswerComes(string page, string answer, float thinking, string endsOn)
    {
        Buy(page);
        var seen = new List<string>();
        Watch(thinking, seen);
        var question = Assert.IsType<Node>(Question);

        question.GetAllBelow<PillButton>().Single(button => button.Text == answer).InvokeClick();
        Watch(2, seen);

        Assert.Empty(seen);
        Assert.Null(Question);
        Assert.Equal(endsOn, PopupManager.Instance.GetTop()?.Id);
    }

    static void Buy(string page)
    {
        var popups = PopupManager.Instance;
        if (page == PageId.PiggyBankPopup)
            PiggyBankManager.Instance.Start();
        popups.Show(page);
        Run(2);
        if (page == PageId.PiggyBankPopup)
            popups.GetPopup<PiggyBankPopup>()!.Tap("PurchaseButton");
        else
            popups.GetPopup<StorePopup>()!.Node.GetAllBelow<StoreItemUI>().Single(row => row.Data?.Id == "combi_offer_2").PurchaseButton.InvokeClick();
    }

    // Notes each frame in which the plate shows over the store's question, or shows plainly at all.
    static void Watch(float seconds, List<string> seen)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Run(1 / 60f);
            var shown = Plate.ActiveInHierarchy ? Plate.AlphaInHierarchy : 0;
            if (shown > 0 && Question is not null)
                seen.Add($"frame {frame}: the spinner shows under the question");
            else if (shown > Glimpse)
                seen.Add($"frame {frame}: the spinner shows at {shown:0.00}");
        }
    }
}
