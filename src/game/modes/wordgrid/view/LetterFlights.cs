/*
 * Flies copies of a found word's letters from the board tiles to their places in the word list, or
 * to a button for a bonus word. Both flights take a label from the pool through Launch, which lays
 * it over its tile, then tween it and give it back through Land. Clear ends flights early and
 * empties the board of labels.
 */
namespace Quillory;

/// <summary>The letters of a found word on their way from the board. They fly above any guide's shade.</summary>
public sealed class LetterFlights : Component
{
    const string LogTag = nameof(CrushGame);
    const float ListSeconds = 0.7f;

    /// <summary>How far a letter swings to the side on its way to the word list.</summary>
    const float ListSwing = 20;

    const float BonusSeconds = 0.5f;
    const float BonusStagger = 0.05f;
    const float BonusFontSize = 50;
    const float BonusOffset = 50;

    readonly Node flying = new("Letters");
    readonly ObjPool tileLetterTextPool;

    public LetterFlights() => tileLetterTextPool = new(
        () => new Label("", weight: FontWeight.Black) { Outline = Palette.Ink, OutlineWidth = 6 }, 10, flying);

    /// <summary>Plays an animation from its first frame, and can hand its object back to its pool at the end.</summary>
    public static void PlayLetterAnim(UIAnimation anim, float startDelay, bool returnToPoolWhenDone)
    {
        (anim.startOnFirstFrame, anim.startDelay) = (true, startDelay);
        // Assigned even when nothing is to be returned: null removes a handler left from an
        // earlier play of the same animation.
        anim.OnAnimationFinished = returnToPoolWhenDone ? ObjPool.ReturnObjectToPool : null;
        anim.Eased(UIAnimation.Style.EaseOut).Play();
    }

    public void LettersToWordListAnim(string word, List<GridLetterTile> tiles, List<WordLetterTile> places)
    {
        // Zip stops at the shorter list without complaint, so unequal counts are turned away
        // before any label is taken.
        if (word.Length == 0 || tiles.Count != word.Length || places.Count != word.Length)
        {
            Log.Error(LogTag, "LettersToWordListAnim: The word length does not match!!");
            return;
        }

        foreach (var (tile, place) in tiles.Zip(places))
        {
            var letter = Launch(tile, tile.LetterText.FontSize);
            letter.Node.Scale = tile.Node.Scale;
            // Font size stays fixed during the flight, so scale makes up the difference: a place
            // at scale 0.5 with font 40 and a label of font 50 give 0.5 * 40 / 50 = 0.4.
            letter.ScaleTo(place.Node.Scale * place.LetterText.FontSize / letter.FontSize, ListSeconds);
            var way = place.Node.CanvasPosition - letter.Node.CanvasPosition;
            Swerve.Along(letter, way, ListSwing, ListSeconds).OnComplete(() => Land(letter));
        }
    }

    public void LettersToBonusWordAnim(string word, List<GridLetterTile> tiles, Element button)
    {
        if (word.Length == 0 || tiles.Count != word.Length)
        {
            Log.Error(LogTag, "AnimateLettersToExtraWords: The word length does not match!!");
            return;
        }

        var goal = button.Node.WorldPosition;
        foreach (var (i, tile) in tiles.Index())
        {
            var letter = Launch(tile, BonusFontSize);
            letter.Node.X += BonusOffset;
            var height = MathF.Abs(goal.Y - letter.Node.WorldPosition.Y) / 2;
            // The letters leave together and land in turn, since only the duration grows: 0.5 s
            // for the first, 0.65 s for the fourth.
            letter.JumpWorldTo(goal, height, BonusSeconds + BonusStagger * i, Ease.InSine).OnComplete(() => Land(letter));
        }
    }

    public void Clear()
    {
        // Tweens go first; one left running would move a pooled label, and its completion could
        // return a label already flying again.
        foreach (var letter in flying.Children)
            letter.KillTweens();
        tileLetterTextPool.ReturnAllObjectsToPool();
    }

    protected override void BuildLayout() => this.Sorted(GridDepth.Effects).Containing(flying);

    static void Land(Label letter) => ObjPool.ReturnObjectToPool(letter);

    Label Launch(GridLetterTile tile, float fontSize)
    {
        // A flight to the list leaves its label scaled, so a reused one starts again from 1.
        var letter = tileLetterTextPool.GetObject<Label>().Scaled(1);
        (letter.Text, letter.FontSize, letter.Node.WorldPosition) = ($"{tile.Letter}", fontSize, tile.Node.WorldPosition);
        return letter;
    }
}
