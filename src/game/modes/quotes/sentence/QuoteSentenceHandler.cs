namespace Quillory;

/// <summary>Shows a quote as centred rows of tiles, as large as its node has room for, and keeps the current blank in focus.</summary>
public sealed class QuoteSentenceHandler : UIVellBehaviour
{
    const string LogTag = nameof(QuoteSentenceHandler);
    const float SideMargins = 40;
    const float SpacerWidth = 22;
    const float SpaceBetweenRows = 26;
    const float RowPitch = SentenceTile.Height + SpaceBetweenRows;
    const float ShrinkStep = 0.96f;
    const float LargestScale = 1.15f;
    const float SmallestScale = 0.3f;
    const int PreparedTiles = 3;

    readonly Node lines = new("Sentence");
    readonly List<SentenceTile> tiles = [];
    ObjPool? tilePool;
    ActiveLevel? level;
    float maxWidth = Stage.Width - SideMargins;

    /// <summary>The first answer that has not been found; empty when there is none.</summary>
    public string CurrentWord { get; private set; } = "";

    public void Initial() =>
        tilePool ??= new(() => new SentenceTile(), PreparedTiles, ObjPool.CreatePoolContainer(this, "QuoteSentencePool"));

    public void Setup(ActiveLevel activeLevel)
    {
        Clear();
        level = activeLevel;
        var (rows, scale) = Fit(QuoteLayout.Tokenize(activeLevel));
        Log.Info(LogTag, $"宽度缩放比例:{scale}");
        lines.SetScale(scale);
        foreach (var (index, row) in rows.Index())
            Place(row, ((rows.Count - 1) / 2f - index) * RowPitch);
        RenewCurrentWord();
    }

    public void Clear()
    {
        tilePool?.ReturnAllObjectsToPool();
        tiles.Clear();
    }

    /// <summary>Moves the focus to the first open blank, with the letters that have been bought for it.</summary>
    public void RenewCurrentWord()
    {
        CurrentWord = level?.FoundRemaingWords().FirstOrDefault() ?? "";
        if (CurrentWord == "")
        {
            Log.Info(LogTag, $"名言关卡{level?.CurrentLevelNumber}所有单词已找到");
            return;
        }

        var answers = level?.levelData.WordSet.Count;
        Log.Info(LogTag, $"名言关卡{level?.CurrentLevelNumber},答案单词数:{answers},当前激活单词:{CurrentWord}");
        tiles.ForEach(tile => tile.LostFocus());
        AfterUseTool();
    }

    /// <summary>The beginning of the current answer that hints have revealed, or null.</summary>
    public string? GetSelectedLetters()
    {
        if (level is null || !level.levelSaveData.letterHints.TryGetValue(CurrentWord, out var last) || last < 0)
            return null;
        var spelling = level.levelData.GetDisplayWord(CurrentWord);
        return spelling[..Math.Min(last + 1, spelling.Length)];
    }

    public void AfterUseTool() => TilesOf(CurrentWord).ForEach(tile => tile.SetFocus(GetSelectedLetters()));

    public void FoundWord(string word)
    {
        TilesOf(word).ForEach(tile => tile.SetFoundStatus());
        RenewCurrentWord();
    }

    public void HintLetterAnim(string word, int letter, Node hintSource, Node hintMoveSource, Action action)
    {
        if (TilesOf(word) is [var tile, ..])
            StartRoutine(tile.DealHintAnim(letter, hintSource, hintMoveSource, action));
    }

    public void Shake(string word) => TilesOf(word).ForEach(tile => tile.Shake());

    protected override void BuildLayout() => Add(lines);

    protected override void OnCreate()
    {
        maxWidth = GameContext.Instance.GameAreaWidth - SideMargins;
        Log.Info(LogTag, $"布局最大宽度:{maxWidth}");
    }

    // An answer may stand in a quote more than once.
    List<SentenceTile> TilesOf(string word) => tiles.FindAll(tile => tile.Data is { IsAnswer: true } token && token.Content == word);

    (List<QuoteRow> Rows, float Scale) Fit(List<QuoteSentenceEntity> tokens)
    {
        var widths = tokens.Distinct().ToDictionary(token => token, SentenceTile.WidthOf);
        for (var scale = LargestScale; ; scale *= ShrinkStep)
        {
            var room = new Vector2(MathF.Min(Node.Width, maxWidth), Node.Height) / scale;
            var rows = QuoteLayout.BreakIntoRows(tokens, token => widths[token], SpacerWidth, room.X);
            var fits = rows.Count * RowPitch - SpaceBetweenRows <= room.Y && rows.TrueForAll(row => row.Width <= room.X);
            if (fits || scale < SmallestScale)
                return (rows, scale);
        }
    }

    void Place(QuoteRow row, float y)
    {
        var pool = tilePool ?? throw new InvalidOperationException($"{nameof(Initial)} has not been called.");
        foreach (var (token, left, width) in row.Tokens)
        {
            tiles.Add(pool.GetObject<SentenceTile>(lines).At(left + (width - row.Width) / 2, y));
            tiles[^1].Initial(token, width);
        }
    }
}
