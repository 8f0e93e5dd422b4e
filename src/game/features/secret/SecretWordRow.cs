/*
 * Draws a word as letter cells sized by Measures, rebuilding them at each Show and shrinking the
 * row when it would be too wide.
 */
namespace Quillory;

/// <summary>A secret word as a row of letters, which are smaller the longer it is.</summary>
public sealed class SecretWordRow : Component
{
    const float Height = 148;

    readonly Row row = new();

    public IReadOnlyList<SecretCharacterItem> Cells { get; private set; } = [];

    public static (float Side, float Spacing) Measures(int letters) => letters switch
    {
        <= 5 => (140, 28),
        6 => (140, 20),
        7 => (120, 18),
        8 => (100, 18),
        _ => (90, 15),
    };

    public void Show(string word, IEnumerable<char> foundLetters)
    {
        foreach (var cell in Cells)
            cell.Node.Destroy();
        var (side, spacing) = Measures(word.Length);
        Cells = [.. word.Select(letter => new SecretCharacterItem(letter, side) { IsFound = foundLetters.Contains(letter) })];
        // Ten letters take 10 * (90 + 15) = 1050 units and are scaled down if ContentWidth is
        // less. Min keeps short words from being enlarged.
        row.Gapped(spacing).Containing([.. Cells]).Scaled(MathF.Min(1, Look.ContentWidth / (word.Length * (side + spacing))));
    }

    protected override void BuildLayout() => this.Sized(Look.ContentWidth, Height).Containing(row);
}
