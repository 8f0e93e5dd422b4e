namespace Quillory;

/// <summary>Words of praise on gold tiles, which hop one after another.</summary>
public sealed class CheerBanner(string text) : Component
{
    const float Side = 84;
    const float Pitch = 90;
    const float Stagger = 0.04f;
    const float HopHeight = 60;
    const float Crouch = 0.2f;
    const float HopSeconds = 0.4f;

    /// <summary>When a tile starts towards which height, and how long it takes: it crouches, stretches, lands and settles.</summary>
    static readonly (float At, float ScaleY, float Seconds)[] Squash =
    [
        (0, 0.7f, Crouch), (Crouch, 1.2f, 0.25f), (0.45f, 1, 0.1f),
        (0.6f, 0.7f, 0.1f), (0.7f, 1, 0.1f), (0.8f, 0.9f, 0.05f), (0.85f, 1, 0.05f),
    ];

    readonly List<Tile> textList = [];

    public void Wave()
    {
        foreach (var (i, tile) in textList.Index())
        {
            foreach (var (at, scaleY, seconds) in Squash)
                tile.ScaleYTo(scaleY, seconds).Delay(i * Stagger + at);
            tile.JumpTo(tile.Node.Position, HopHeight, HopSeconds, Ease.Linear).Delay(i * Stagger + Crouch);
        }
    }

    protected override void BuildLayout()
    {
        foreach (var (i, letter) in text.Index().Where(entry => entry.Item != ' '))
            textList.Add(new Tile($"{letter}", Side, ButtonStyle.Gold).At((i - (text.Length - 1) / 2f) * Pitch, 0));
        this.Sized(text.Length * Pitch, Side).Containing([.. textList]);
    }
}
