/*
 * Builds a fixed dialog of four rule rows and a closing button; nothing in it depends on the data
 * passed at a show, so it overrides no show step.
 */
namespace Quillory;

/// <summary>The rules in four lines. It is all layout.</summary>
public sealed class PlayHelpPopup : Popup
{
    public override string Id => PageId.PlayHelpPopup;

    protected override void BuildLayout() => Add(Kit.Dialog("HOW TO PLAY", closeButton = Kit.CloseButton(),
        Rule("backhand-index-pointing-up", "Swipe a word", "Drag across the letters of the wheel, then let go."),
        Rule("puzzle-piece", "Fill the board", "Find every hidden word to pass the level."),
        Rule("gem-stone", "Collect bonus words", "Real words that are not on the board earn coins."),
        Rule("light-bulb", "Stuck?", "Shuffle the wheel for free, or use a hint."),
        Kit.Button("GOT IT").OnClick(CloseButtonClick).Wide(520)));

    /// <summary>
    /// The body text is aligned left so that it starts level with the heading above it.
    /// </summary>
    static Row Rule(string icon, string heading, string text) =>
        Kit.CardRow(Kit.Well(Kit.Icon(icon)), Kit.Lines(Kit.Heading(heading, 42), Kit.Body(text, 32).Aligned(Anchor.Left)));
}
