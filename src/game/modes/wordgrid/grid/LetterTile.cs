/*
 * Holds a letter, its body and an up-and-down shake, and leaves the colours to the derived class,
 * which calls BuildBody while laying itself out and repaints in ChangeSkin.
 */
namespace Quillory;

/// <summary>A square with one letter: what the tiles of the board and those of the word list share.</summary>
public abstract class LetterTile : UIVellBehaviour
{
    protected readonly Node letterTileObj = new();
    protected readonly Image backgroundImage = new();

    Routine? verticalShake;

    public char Letter { get; private set; }

    public Label LetterText { get; } = new("", weight: FontWeight.Black);

    public virtual void Setup(char letter)
    {
        (Letter, LetterText.Text) = (letter, $"{letter}");
        // An empty letter hides only the inner body, so the tile's own node stays active.
        if (letter == BoardData.Empty)
            SetBlank();
        else
            SetShown();
    }

    public virtual void SetBlank() => letterTileObj.Active = false;

    public virtual void SetShown() => letterTileObj.Active = true;

    public void ShakeY(float origY, int shakeAmount, float shakeForce, float shakeAnimDuration)
    {
        // A new shake replaces the running one, or both would pull the tile to different heights
        // at once.
        StopRoutine(verticalShake);
        verticalShake = StartRoutine(ShakeUpAndDown(origY, shakeAmount, shakeForce, shakeAnimDuration));
    }

    protected abstract void ChangeSkin(ThemeLook look);

    protected void BuildBody(float side, float bodySide)
    {
        LetterText.FontSize = Look.TileLetterSize(bodySide);
        this.Sized(side).Containing(letterTileObj.Sized(bodySide).Containing(backgroundImage.Stretched(), LetterText));
        this.Themed((_, look) => ChangeSkin(look));
    }

    IEnumerator<Wait> ShakeUpAndDown(float origY, int count, float force, float seconds)
    {
        // The targets are measured from origY, so the shake cannot drift: a count of 4 and a force
        // of 9 go to origY + 9, - 9, + 9 and - 9, and the move after the loop brings the tile
        // back.
        for (var i = 0; i < count; i++)
        {
            UIAnimation.PositionY(this, origY + (i % 2 == 0 ? force : -force), seconds).Play();
            yield return Wait.Seconds(seconds);
        }

        UIAnimation.PositionY(this, origY, seconds).Play();
    }
}
