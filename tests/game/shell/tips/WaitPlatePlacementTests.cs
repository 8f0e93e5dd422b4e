/*
 * Opens real pages in a started game and follows the wait's plate frame by frame, collecting the
 * texts it touches. The constructor brings the game to a quiet home state with a fake billing
 * service, Begin starts one named wait and returns its page, and the test samples the plate before
 * each step. TextsUnder judges a text by the widget that holds it, and leaves out the plate's own
 * words.
 */
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>Where each page that waits puts the wait's plate: on none of its texts, nor on what holds one, in any frame.</summary>
public class WaitPlatePlacementTests : GameTest
{
    readonly FakeBilling billing = new();

    public WaitPlatePlacementTests()
    {
        Sdk.Billing = billing;
        LoadPlayer();
        Player.PassedLevel = 40;
        SaveManager.Instance.Save();
        Restart();
        StartGame();
        // Popups are withdrawn only once the net date has arrived, and a further second lets the
        // screen settle, so that the page under test opens alone.
        RunUntil(() => Player.NetDate is not null);
        PopupManager.Instance.WithdrawAllBut();
        Run(1);
    }

    public static TheoryData<string> Waits => ["store opening", "store buying 250 coins", "piggy bank buying", "quests opening"];

    [Theory]
    [MemberData(nameof(Waits))]
    public void ThePlateStandsOnNoTextWhileTheWaitLastsAndFades(string wait)
    {
        var page = Begin(wait);
        var plate = Stage.Root.Find("LoadingPlate") ?? throw new InvalidOperationException("There is no wait mask.");

        var (frames, covered) = (0, new SortedSet<string>());
        // 180 frames of 1/60 s cover three seconds, which has to take in both the wait and its
        // fade. Sampling comes before the step, so the very first frame counts too.
        for (var frame = 0; frame < 180; frame++)
        {
            if (plate.ActiveInHierarchy && plate.AlphaInHierarchy > 0)
            {
                frames++;
                covered.UnionWith(TextsUnder(page, plate.CanvasRect));
            }

            Run(1 / 60f);
        }

        // An empty set proves nothing if the plate was never visible, so at least one sampled
        // frame is required.
        Assert.True(frames > 0, "The wait never showed its plate.");
        Assert.Empty(covered);
    }

    Node Begin(string wait)
    {
        var popups = PopupManager.Instance;
        switch (wait)
        {
            case "store opening":
                popups.Show(PageId.StorePopup);
                return popups.GetPopup<StorePopup>()!.Node;
            case "store buying 250 coins":
                popups.Show(PageId.StorePopup);
                // Two seconds let the store finish opening, so that the wait sampled afterwards is
                // the purchase's.
                Run(2);
                var store = popups.GetPopup<StorePopup>()!;
                store.Node.GetAllBelow<StoreItemUI>().Single(row => row.Data?.Id == "deal_offer_1").PurchaseButton.InvokeClick();
                return store.Node;
            case "piggy bank buying":
                PiggyBankManager.Instance.Start();
                popups.Show(PageId.PiggyBankPopup);
                Run(1);
                var bank = popups.GetPopup<PiggyBankPopup>()!;
                bank.Tap("PurchaseButton");
                return bank.Node;
            default:
                popups.Show(PageId.QuestsPopup);
                return popups.GetPopup<QuestsPopup>()!.Node;
        }
    }

    // A text, and the pill, tag or button that it stands on: the plate may hide neither, nor show at its edge.
    static IEnumerable<string> TextsUnder(Node page, Rect plate)
    {
        var shown = page.GetAllBelow<Label>().Where(label => label.Text.Length > 0 && label.Node.AlphaInHierarchy > 0 && !IsOnThePlate(label.Node));
        foreach (var label in shown)
        {
            // The first match wins: a pill button above the label, then a tag, then a parent lying
            // directly in a "Plaque", and otherwise the label itself.
            var holder = label.Node.GetAbove<PillButton>()?.Node ?? label.Node.GetAbove<Tag>()?.Node
                ?? (label.Node.Parent is { Parent.Name: "Plaque" } pill ? pill : label.Node);
            if (!plate.Intersection(holder.CanvasRect).IsEmpty)
                yield return label.Text;
        }
    }

    /// <summary>
    /// Climbs the parents until it meets the plate or runs out of them; a root node gives false.
    /// </summary>
    static bool IsOnThePlate(Node node) => node.Parent is { } parent && (parent.Name == "LoadingPlate" || IsOnThePlate(parent));
}
