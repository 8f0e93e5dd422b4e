namespace Quillory;

/// <summary>The input of the <see cref="GuidPopup"/>. Neither action runs when the player dismisses the guide.</summary>
public sealed class GuidParameters
{
    /// <summary>One of the <see cref="Quillory.GuidId"/>s.</summary>
    public string GuidId { get; init; } = "";

    /// <summary>Runs when the highlighted copy is tapped, before the popup closes.</summary>
    public Action? ClickAction { get; init; }

    /// <summary>What to point at. A copy of it stands in its place, in front of the shade.</summary>
    public Element? CloneObj { get; init; }

    /// <summary>Runs after that tap has closed the popup.</summary>
    public Action? AfterHideAction { get; init; }
}
