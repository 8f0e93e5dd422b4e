/*
 * Lays out the rating dialog around a row of star images, which the class's other half makes
 * clickable, lights and animates.
 */
namespace Quillory;

public sealed partial class RatePopup
{
    const float StarSize = 140;

    readonly Image[] starList = [.. Enumerable.Range(1, AllStars).Select(count => new Image().Sized(StarSize).Named($"Star{count}"))];
    readonly Image handlImage = Kit.Icon(Assets.Sprite("Art/finger"), 150);
    readonly PillButton rateButton = Kit.Button("").Named("RateButton");

    /// <summary>
    /// The slot around the rate button has a fixed height, so the room stays while the button is
    /// hidden.
    /// </summary>
    protected override void BuildLayout() => Add(Kit.Dialog("RATE US", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("star-struck"), 200),
        Kit.Column(Kit.Heading("Enjoying Lexora?", 60), Kit.Body("Tap a star to tell us how we are doing.")).FillWidth(),
        Kit.Card(Kit.Row(starList).Containing(handlImage.On(Anchor.Right, -StarSize / 2 + 16, -84))),
        new Node("Slot").Tall((float)ButtonSize.Medium).Containing(rateButton.Wide(560))));
}
