namespace Quillory;

public sealed partial class FreeToolTipPopup
{
    const float LightTurnSeconds = 20;

    readonly PillButton collectButton = Kit.Button("WATCH").WithIcon(Assets.Sprite("Emoji/clapper-board")).Named("WatchButton");

    protected override void BuildLayout() => Add(Kit.Dialog("NEED A HAND?", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("rocket"), 260, LightTurnSeconds),
        Kit.Heading($"{Amount} free multi hint", 52),
        Kit.Body("Watch a short video, and light up\nseveral letters at once."),
        collectButton.Wide(520)));
}
