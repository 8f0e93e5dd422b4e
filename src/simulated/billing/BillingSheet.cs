/*
 * Asks the player to buy or cancel and hands the answer, together with the sheet itself, to the
 * callback. The sheet does not close by itself: after the answer it shows a spinner, and whoever
 * opened it must call Close when the purchase is settled.
 */
namespace Lexora.Simulated;

/// <summary>The simulated store's question: buy or cancel. It answers once, and then waits to be closed.</summary>
sealed class BillingSheet(string title, string price, Action<BillingSheet, bool> answered) : Sheet
{
    /// <summary>
    /// Both rows are fields because Answer swaps them after the layout is built.
    /// </summary>
    readonly Row buttons = Kit.Row();
    readonly Row waiting = Kit.Row(Kit.Spinner(64, Palette.Teal), Kit.Label("Processing...", 40));
    bool hasAnswered;

    public static void Open(string title, string price, Action<BillingSheet, bool> answered) =>
        new BillingSheet(title, price, answered).Open();

    protected override void Dismiss() => Answer(false);

    protected override void BuildLayout() => Add(
        new Image().Colored(Palette.Shade).Stretched(),
        Kit.Panel(
            Mark("SIMULATED STORE"),
            Kit.CardRow(
                Kit.Well(Kit.Icon("credit-card")),
                Kit.Lines(Kit.Heading(title).Literal().AtMost(480), Kit.Caption("Lexora")),
                Kit.Heading(price, 52)),
            Kit.Body("This is only a simulation. No money moves."),
            new Node("Answer").FillWidth().Tall((float)ButtonSize.Medium).Containing(
                buttons.Containing(
                    Kit.QuietButton("Cancel").Wide(400).OnClick(Dismiss),
                    Kit.GoButton("Buy", ButtonSize.Medium).Wide(400).OnClick(() => Answer(true))),
                waiting.Hidden())).Docked(Anchor.Bottom, 0, Look.Margin));

    void Answer(bool buys)
    {
        // The back key still works while the payment runs. Ignoring it here keeps a purchase from
        // being cancelled after Buy.
        if (hasAnswered)
            return;

        hasAnswered = true;
        // Swapped before the callback, which may close the sheet at once, as it does on a cancel.
        buttons.SetShown(false);
        waiting.SetShown(true);
        answered(this, buys);
    }
}
