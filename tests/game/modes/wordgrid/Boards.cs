namespace Quillory.Tests;

/// <summary>Word grids as text: the rows from the top, parted by slashes, with a dot for an empty cell.</summary>
static class Boards
{
    public static BoardData Parse(string picture)
    {
        var rows = picture.Split('/').Reverse().Select(row => row.Replace('.', BoardData.Empty).ToList()).ToList();
        return new BoardData { rows = rows.Count, cols = rows[0].Count, board = rows };
    }

    public static string Picture(this BoardData data) =>
        string.Join('/', data.board.Select(row => string.Concat(row).Replace(BoardData.Empty, '.')).Reverse());

    public static List<SelectableWord> Scan(string picture, string words) => WordScan.Find(Parse(picture), words.Split(' '));

    public static LevelData Level(int number, string words) =>
        new(new CrushWordEntity { m = number, q = "Clue", r = [.. words.Split(' ')] }) { GameLevelNumber = number };
}
