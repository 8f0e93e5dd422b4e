namespace Quillory;

/// <summary>Tells whether saved progress was made on a given crossword.</summary>
internal static class CrosswordProgress
{
    /// <summary>A replaced level can have a board of the old size, so the cells and the found words are compared too.</summary>
    public static bool Fits(LevelSaveData progress, ActiveLevel fresh) =>
        progress.boardData is { board: not null } kept
        && fresh.levelSaveData.boardData is { } blank
        && (kept.rows, kept.cols, kept.board.Count) == (blank.rows, blank.cols, blank.rows)
        && kept.board.Zip(blank.board).All(rows => rows.First is not null && Shape(rows.First).SequenceEqual(Shape(rows.Second)))
        && progress.FoundLevelWords.All(word => fresh.levelData.GetLevelWordData(word) is not null);

    static IEnumerable<bool> Shape(List<char> row) => row.Select(cell => cell != BoardData.Empty);
}
