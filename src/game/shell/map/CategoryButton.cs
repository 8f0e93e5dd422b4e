/*
 * Stacks three state discs and a selection ring in one button. Initial clears the flags and hides
 * the discs, then calls the one Set method that fits; those only switch their own disc on and hide
 * no other, so a change of state has to go through Initial.
 */
namespace Quillory;

/// <summary>A button that marks a group of levels as completed, open or locked, and as selected.</summary>
public sealed class CategoryButton : QVButton
{
    const float Side = 96;

    readonly Node completedContainer = Kit.Check(Side).Node;
    readonly Node activedContainer = Disc(Palette.Gold, "play-fill");
    readonly Node lockedContainer = Disc(Palette.Track, "lock-fill");
    readonly Ring selectedContainer = new Ring(8).Colored(Palette.Ink);

    public bool IsSelected { get; set; }

    public bool IsCompleted { get; set; }

    public bool IsLocked { get; set; }

    public void Initial(bool isCompleted, bool isLock)
    {
        (IsCompleted, IsLocked) = (false, false);
        (completedContainer.Active, activedContainer.Active, lockedContainer.Active) = (false, false, false);
        SetSelected(false);
        // Completed goes before locked: with both true, the button shows as completed and can be
        // clicked.
        if (isCompleted)
            SetCompleted();
        else if (isLock)
            SetLocked();
        else
            SetActive();
    }

    public void SetCompleted() => (completedContainer.Active, IsCompleted, Interactable) = (true, true, true);

    public void SetLocked() => (lockedContainer.Active, IsLocked, Interactable) = (true, true, false);

    public void SetActive() => (activedContainer.Active, Interactable) = (true, true);

    /// <summary>
    /// Independent of the three states: it changes neither the discs nor whether the button can be
    /// clicked.
    /// </summary>
    public void SetSelected(bool isSelected) => (selectedContainer.Node.Active, IsSelected) = (isSelected, isSelected);

    protected override void BuildLayout() =>
        this.Sized(Side).Containing(completedContainer, activedContainer, lockedContainer, selectedContainer.Stretched(-12));

    static Node Disc(Color color, string glyph) => new Image(new Box(color, Box.Round)).Sized(Side).Containing(Kit.Glyph(glyph)).Node;
}
