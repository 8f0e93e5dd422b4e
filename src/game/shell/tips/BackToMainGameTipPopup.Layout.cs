/*
 * Lays out both emblems, the puzzle piece and the trophy, though BeforeShow leaves just one of
 * them visible. The heading and description are empty until BeforeShow fills them in.
 */
namespace Quillory;

public sealed partial class BackToMainGameTipPopup
{
    readonly Label headText = Kit.Title();
    readonly Node normalIcon = Kit.Emblem(Kit.Icon("puzzle-piece"));
    readonly Node completeAllLevelsIcon = Kit.Emblem(Kit.Icon("trophy"));
    readonly Label describeText = Kit.Body(size: 32);
    readonly PillButton playButton = Kit.Button("PLAY").WithGlyph("play-fill");

    protected override void BuildLayout() => Add(Kit.Dialog(headText, closeButton = Kit.CloseButton(),
        normalIcon,
        completeAllLevelsIcon,
        describeText,
        playButton.Wide(520)));
}
