/*
 * Lays out the offer. Its heading reads Amount, the constant that also sets the reward, so the
 * promise and the grant agree.
 */
namespace Quillory;

public sealed partial class FreeToolTipPopup
{
    const float LightTurnSeconds = 20;

    protected override void BuildLayout() => Add(Kit.Dialog("NEED A HAND?", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("rocket"), 260, LightTurnSeconds),
        Kit.Heading($"{Amount} free multi hint", 52),
        Kit.Body("Watch a short video, and light up\nseveral letters at once."),
        collectButton));
}
