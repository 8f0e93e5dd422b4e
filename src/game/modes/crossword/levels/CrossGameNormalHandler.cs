using System.Text.Json;

namespace Quillory;

/// <summary>The levels of the main game: crosswords in chapters.</summary>
public sealed class CrossGameNormalHandler : ChapterLevelSource<CrossGameNormalHandler>
{
    // Well beyond any real board; the cells of a larger one could not be read.
    const int MaxBoardSide = 20;

    public static string LevelLayout { get; } = NumberedLayout(64);

    public override GameCategory Category => GameCategory.Cross;

    public int PassedLevel => HighestPassed;

    protected override string Layout => LevelLayout;

    protected override LevelSourceTexts Texts { get; } = new() { ReadFolder = "从目录[{0}]读取了[{1}]个文件" };

    /// <summary>Makes a chapter of each group of levels.</summary>
    public override bool LoadLevelData(Dictionary<string, string> files) => LoadPacks(files, packPerGroup: true);

    /// <summary>Makes a chapter of each file, with its groups as categories.</summary>
    public bool LoadLevelDataForThreeLevelStructure(Dictionary<string, string> files) => LoadPacks(files, packPerGroup: false);

    protected override List<CategoryInfo> ParseFile(string text, int firstLevelNumber) => LevelFileParser.ParseCrosswords(text);

    /// <summary>
    /// Numbers where the file holds numbers and text where it holds letters. A field may be left out where its default
    /// means something (across, at 0, no coins), but not be given in another type.
    /// </summary>
    protected override bool IsWellTyped(JsonElement level) =>
        DownloadedJson.MayHave(level, "m", DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.MayHave(level, "n", DownloadedJson.Whole(0, MaxBoardSide))
        && DownloadedJson.MayHave(level, "o", DownloadedJson.Whole(0, MaxBoardSide))
        && DownloadedJson.MayHave(level, "p", DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.Has(level, "q", DownloadedJson.IsText)
        && DownloadedJson.Has(level, "r", DownloadedJson.ListOf(IsWellTypedWord));

    /// <summary>
    /// A board of its own size that every word lies inside and agrees on its crossings, and a wheel that shows and spells
    /// every word. A level without positions has no board to play on here.
    /// </summary>
    protected override bool IsPlayable(LevelData level) =>
        level is { LevelType: LevelData.Type.Grid, BoardRows: <= MaxBoardSide, BoardCols: <= MaxBoardSide }
        && level.Letters is { Length: > 0 } letters && letters.Length <= LetterWheel.MostLetters
        && level.Words.TrueForAll(word => CanSpell(letters, word.Word))
        && FitsItsBoard(level);

    /// <summary>Each letter of the wheel serves once.</summary>
    static bool CanSpell(string letters, string word)
    {
        var wheel = letters.ToUpperInvariant().CountBy(letter => letter).ToDictionary();
        return word.ToUpperInvariant().CountBy(letter => letter).All(need => wheel.GetValueOrDefault(need.Key) >= need.Value);
    }

    /// <summary>Coins lie on letters of their word.</summary>
    static bool IsWellTypedWord(JsonElement word) =>
        DownloadedJson.Has(word, "c", DownloadedJson.IsText)
        && DownloadedJson.MayHave(word, "d", DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.MayHave(word, "e", DownloadedJson.Whole(0, MaxBoardSide - 1))
        && DownloadedJson.MayHave(word, "f", DownloadedJson.Whole(0, MaxBoardSide - 1))
        && DownloadedJson.MayHave(word, "g", DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.MayHave(word, "h", coins => coins.ValueKind == JsonValueKind.Null
            || DownloadedJson.ListOf(DownloadedJson.Whole(0, word.GetProperty("c").GetString()!.Length - 1))(coins));

    static bool FitsItsBoard(LevelData level)
    {
        var board = new Dictionary<(int Row, int Col), char>();
        foreach (var word in level.Words)
        {
            foreach (var (index, letter) in word.Word.ToUpperInvariant().Index())
            {
                var cell = word.CellOf(index);
                var isInside = cell.Row >= 0 && cell.Row < level.BoardRows && cell.Col >= 0 && cell.Col < level.BoardCols;
                if (!isInside || (board.TryGetValue(cell, out var crossing) && crossing != letter))
                    return false;
                board[cell] = letter;
            }
        }
        return true;
    }

    protected override bool TryReplace(LevelData level, LevelData backup)
    {
        if (CrosswordLayout.Arrange(backup.WordSet, level.BoardRows, level.BoardCols) is not { } words)
            return false;

        level.Replace(backup, words);
        return true;
    }

    protected override bool CanRestore(LevelSaveData progress, ActiveLevel level) => CrosswordProgress.Fits(progress, level);

    /// <summary>Puts back the coins that bees left on the board.</summary>
    protected override void OnRestored(ActiveLevel level)
    {
        foreach (var word in level.levelData.Words.Where(word => word.CoinIndices.Count == 0))
        {
            if (level.levelSaveData.CoinIndices.GetValueOrDefault(word.Word) is { Count: > 0 } indices)
            {
                word.AddCoins(indices);
                Log.Info(LogTag, $"恢复当前关卡单词{word.Word}上的金币,下标:{string.Join(',', indices)}");
            }
        }
    }
}
