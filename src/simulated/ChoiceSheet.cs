/*
 * Lays a panel of choices over the shaded game and turns whichever way the player leaves it into
 * one call of the callback. Ask opens the sheet; the choice rows, the way-out button and the back
 * key all end in Answer, which lets the first of them through.
 */
namespace Lexora.Simulated;

/// <summary>A simulated service's question. It answers once, with the index of the choice or null for none, and closes.</summary>
sealed class ChoiceSheet(string service, string question, string wayOut, IReadOnlyList<ChoiceSheet.Choice> choices, Action<int?> answered)
    : Sheet
{
    bool hasAnswered;

    public void Ask() => Open();

    protected override void Dismiss() => Answer(null);

    protected override void BuildLayout() => Add(
        new Image().Colored(Palette.Shade).Stretched(),
        Kit.Panel(Mark(service), Kit.Heading(question, 52))
            .Containing([.. choices.Select(BuildChoice)])
            .Containing(
                Kit.Body("This is only a simulation. No real service is involved."),
                Kit.QuietButton(wayOut).Wide(400).OnClick(Dismiss))
            .Docked(Anchor.Bottom, 0, Look.Margin));

    /// <summary>
    /// The index is the row's place in the list of choices, so the third row answers 2.
    /// </summary>
    Row BuildChoice(Choice choice, int index) => Kit.CardRow(
        Kit.Well(Kit.Icon(choice.Icon)),
        Kit.Lines(Kit.Heading(choice.Title).Literal(), Kit.Caption(choice.Caption).Literal().AtMost(640)),
        Kit.Glyph("caret-right-bold", 40, Palette.Secondary)).With(new QVButton { ratio = 1.02f }.OnClick(() => Answer(index)));

    void Answer(int? choice)
    {
        if (hasAnswered)
            return;

        hasAnswered = true;
        // Closing comes before the callback, so the sheet is told to go even when the callback
        // throws.
        Close();
        answered(choice);
    }

    public sealed record Choice(string Icon, string Title, string Caption);
}
