namespace Quillory;

/// <summary>The word SUCCESS in gold tiles, which unfold in the middle of the screen and then rise into an arch.</summary>
public sealed class SuccessTitle : Component
{
    const float TileSide = 120;
    const float SpreadPitch = 148;
    const float GatheredPitch = 134;
    const float ArchDrop = 5.5f;
    const float ArchTilt = 4.5f;
    const float StartY = -400;
    const float UnfoldDelay = 0.15f;
    const float UnfoldSeconds = 0.5f;
    public const float RiseSeconds = 0.3f;
    const float FoldedAngle = 135;

    /// <summary>How the tiles beside the middle one unfold, from the inside out.</summary>
    static readonly (float Scale, float Seconds)[] Wings = [(1, 0.3f), (1.3f, 0.4f), (1.5f, 0.5f)];

    readonly Node word = new("Word");
    readonly Node sparkles = new("Sparkles");
    readonly Tile[] letters = [.. "SUCCESS".Select(letter => new Tile($"{letter}", TileSide, ButtonStyle.Gold))];

    /// <summary>Each tile with its distance from the middle one, negative on the left.</summary>
    IEnumerable<(Tile Tile, int Place)> Places => letters.Select((tile, index) => (tile, index - letters.Length / 2));

    public void Reset()
    {
        word.KillTweens();
        (word.Y, sparkles.Active) = (StartY, false);
        foreach (var (tile, place) in Places)
        {
            tile.KillTweens();
            tile.At(place * SpreadPitch, 0).Rotated(0).Hidden();
        }
    }

    /// <summary>The middle tile turns to the front, then the others open outwards from it.</summary>
    public IEnumerator<Wait> SuccessAnim()
    {
        yield return Wait.Seconds(UnfoldDelay);
        Unfold(letters[letters.Length / 2], 90, 2, UnfoldSeconds);
        yield return Wait.Seconds(UnfoldSeconds);
        foreach (var (tile, place) in Places.Where(letter => letter.Place != 0))
        {
            var (scale, seconds) = Wings[Math.Abs(place) - 1];
            Unfold(tile, -Math.Sign(place) * FoldedAngle, scale, seconds);
        }
    }

    public void Rise()
    {
        word.MoveYTo(0, RiseSeconds, Ease.Linear).OnComplete(() => sparkles.Active = true);
        foreach (var (tile, place) in Places)
        {
            tile.MoveTo(new(place * GatheredPitch, -place * place * ArchDrop), RiseSeconds, Ease.Linear);
            tile.RotateTo(-place * ArchTilt, RiseSeconds, Ease.Linear);
        }
    }

    protected override void BuildLayout() => Add(
        sparkles.Containing(
            Star(52, -410, 76), Star(30, -210, 108), Star(30, 220, 112), Star(64, 370, 84), Star(38, -360, -230), Star(36, 360, -220)),
        word.Containing(letters));

    static Image Star(float size, float x, float y) => Kit.Sparkle(size).At(x, y).With(new Twinkle());

    static void Unfold(Tile tile, float angle, float scale, float seconds)
    {
        (tile.Node.Flip, tile.Node.Active) = (angle, true);
        tile.FlipTo(0, seconds);
        tile.Scaled(scale).ScaleTo(1, seconds);
    }
}
