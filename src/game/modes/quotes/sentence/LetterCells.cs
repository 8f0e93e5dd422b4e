namespace Quillory;

/// <summary>A centred run of like cells, one for each letter of an answer.</summary>
public sealed class LetterCells(Func<ThemeLook, Box> face, Color ink) : Component
{
    public const float Side = 84;
    public const float Pitch = Side + 8;

    // Small letters look lost at the size that suits capitals, and hang low when centred as those are.
    const float LetterSize = 62;
    const float LetterLift = 4;

    readonly List<(Image Face, Label Letter)> cells = [];
    int count;

    public Node CellAt(int index) => cells[Math.Clamp(index, 0, count - 1)].Face.Node;

    public void Resize(int length)
    {
        count = length;
        while (cells.Count < count)
            AddCell();
        foreach (var (i, (cell, _)) in cells.Index())
            cell.At((i - (count - 1) / 2f) * Pitch, 0).SetShown(i < count);
    }

    /// <summary>Spells the text from the first cell on, and empties the others.</summary>
    public void Write(string text, Color? color = null)
    {
        foreach (var (i, (_, letter)) in cells.Index())
            (letter.Text, letter.Color) = (i < text.Length ? $"{text[i]}" : "", color ?? ink);
    }

    void AddCell()
    {
        var letter = Kit.Heading(size: LetterSize).Literal().At(0, LetterLift);
        cells.Add((new Image().Themed((cell, look) => cell.Sprite = face(look)).Sized(Side).Containing(letter), letter));
        Add(cells[^1].Face);
    }
}
