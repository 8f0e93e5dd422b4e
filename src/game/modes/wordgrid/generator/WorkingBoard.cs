using System.Text;

namespace Quillory;

/// <summary>
/// A word grid under construction. Each column is a stack of letters from row 0 up, and the columns in use are always
/// side by side. Words are taken out again in the reverse order of placing, so the search never copies a board.
/// </summary>
internal sealed class WorkingBoard(int xCells, int yCells)
{
    readonly List<Column> columns = [.. Enumerable.Range(0, xCells).Select(_ => new Column())];

    /// <summary>Every way to insert a word: upright from the bottom left, then horizontal from the top right.</summary>
    public List<WordPlacement> GetPossibleStartingPlacements(int length, bool firstWord, out int horizontals)
    {
        var placements = new List<WordPlacement>();
        for (var y = 0; y < yCells; y++)
        {
            for (var x = 0; x < xCells; x++)
                AddUprights(placements, x, y, length, firstWord);
        }

        var uprights = placements.Count;
        for (var y = yCells - 1; y >= 0; y--)
        {
            for (var x = xCells - length; x >= 0; x--)
            {
                if (FitsHorizontally(x, y, length, firstWord))
                    placements.Add(new(x, y, WordPlacement.Type.Horizontal));
            }
        }

        horizontals = placements.Count - uprights;
        return placements;
    }

    /// <summary>The index of the placement that starts nearest to the peak of the board, which keeps the heap compact.</summary>
    public int FindNearestCol(List<WordPlacement> placements)
    {
        var centre = xCells / 2;
        var peak = Enumerable.Range(0, xCells).MinBy(x => (-Height(x), Math.Abs(x - centre)));
        return Enumerable.Range(0, placements.Count)
            .MinBy(i => (Math.Abs(placements[i].X - peak), Math.Abs(placements[i].X - centre)));
    }

    /// <summary>Writes the letters left to right or bottom to top.</summary>
    public void PlaceWordAt(ReadOnlySpan<char> letters, WordPlacement placement)
    {
        var (x, y, kind) = placement;
        if (kind == WordPlacement.Type.Horizontal)
        {
            for (var i = 0; i < letters.Length; i++)
                columns[x + i].Letters.Insert(y, letters[i]);

            return;
        }

        MoveColumn(SpareColumn(placement), x);
        columns[x].Letters.InsertRange(y, letters);
        columns[x].HasVertical = true;
    }

    /// <summary>Takes out the word that was placed last.</summary>
    public void UndoChanges(int length, WordPlacement placement)
    {
        var (x, y, kind) = placement;
        if (kind == WordPlacement.Type.Horizontal)
        {
            for (var i = 0; i < length; i++)
                columns[x + i].Letters.RemoveAt(y);

            return;
        }

        columns[x].HasVertical = false;
        columns[x].Letters.RemoveRange(y, length);
        MoveColumn(x, SpareColumn(placement));
    }

    /// <summary>The board without its empty columns and top rows.</summary>
    public BoardData CreateBoardData()
    {
        var used = columns.Select(column => column.Letters).Where(letters => letters.Count > 0).ToList();
        var data = BoardData.CreateEmpty(used.Select(letters => letters.Count).DefaultIfEmpty().Max(), used.Count);
        foreach (var (col, letters) in used.Index())
        {
            foreach (var (row, letter) in letters.Index())
                data.board[row][col] = letter;
        }

        return data;
    }

    /// <summary>Writes the board to the engine log, top row first.</summary>
    public void PrintCells(string text)
    {
        var picture = new StringBuilder(text).AppendLine();
        for (var y = yCells - 1; y >= 0; y--)
            picture.AppendLine($"{y,2}" + string.Concat(columns.Select(column => $"{column.At(y) ?? '_',3}")));

        picture.Append("  " + string.Concat(Enumerable.Range(0, xCells).Select(x => $"{x,3}")));
        EngineLog.Info(picture.ToString());
    }

    int Height(int x) => columns[x].Letters.Count;

    void AddUprights(List<WordPlacement> placements, int x, int y, int length, bool firstWord)
    {
        var holdsLetter = y < Height(x);
        if ((holdsLetter || (firstWord && y == 0)) && !columns[x].HasVertical && Height(x) + length <= yCells)
            placements.Add(new(x, y, WordPlacement.Type.Vertical));

        if (y > 0 || !holdsLetter || length > yCells)
            return;

        // A new column goes between two used ones, and needs an empty column on the side that gives way.
        if (x + 1 < xCells && Height(x + 1) > 0 && Height(0) == 0)
            placements.Add(new(x, y, WordPlacement.Type.ShiftLeft));

        if (x > 0 && Height(x - 1) > 0 && Height(xCells - 1) == 0)
            placements.Add(new(x, y, WordPlacement.Type.ShiftRight));
    }

    /// <summary>Every letter must rest on something and have room to lift its column; later words must cut into the heap.</summary>
    bool FitsHorizontally(int x, int y, int length, bool firstWord)
    {
        var meetsLetter = false;
        for (var column = x; column < x + length; column++)
        {
            if (Height(column) < y || Height(column) == yCells)
                return false;

            meetsLetter |= Height(column) > y;
        }

        return meetsLetter || firstWord;
    }

    /// <summary>The column that receives an upright word: for a shift, the empty one at the edge.</summary>
    int SpareColumn(WordPlacement placement) => placement.Kind switch
    {
        WordPlacement.Type.ShiftLeft => 0,
        WordPlacement.Type.ShiftRight => xCells - 1,
        _ => placement.X,
    };

    void MoveColumn(int from, int to)
    {
        var column = columns[from];
        columns.RemoveAt(from);
        columns.Insert(to, column);
    }

    sealed class Column
    {
        public List<char> Letters { get; } = [];

        /// <summary>A column takes only one upright word.</summary>
        public bool HasVertical { get; set; }

        public char? At(int row) => row < Letters.Count ? Letters[row] : null;
    }
}
