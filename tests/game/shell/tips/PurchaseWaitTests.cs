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
        PopupManager.Instance.Show(PageId.StorePopup);
        Run(2);
    }

    static Node Plate => Stage.Root.Find("LoadingPlate") ?? throw new InvalidOperationException("There is no wait mask.");

    static Node? Question => Stage.Root.Children.FirstOrDefault(page => page.Get<GameScene>() is null && page is { Solid: true, ActiveInHierarchy: true });

    [Theory]
    [InlineData("Buy", 0.5f, PageId.ComboRewardPopup)]
    [InlineData("Buy", 4, PageId.ComboRewardPopup)]
    [InlineData("Cancel", 1, PageId.StorePopup)]
    public void NoSpinnerShowsWhileThePlayerChoosesNorFlashesAsTheAnswerComes(string answer, float thinking, string endsOn)
    {
        var store = PopupManager.Instance.GetPopup<StorePopup>()!;
        store.Node.GetAllBelow<StoreItemUI>().Single(row => row.Data?.Id == "combi_offer_2").PurchaseButton.InvokeClick();
        var seen = new List<string>();
        Watch(thinking, seen);
        var question = Assert.IsType<Node>(Question);

        question.GetAllBelow<PillButton>().Single(button => button.Text == answer).InvokeClick();
        Watch(2, seen);

        Assert.Empty(seen);
        Assert.Null(Question);
        Assert.Equal(endsOn, PopupManager.Instance.GetTop()?.Id);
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
