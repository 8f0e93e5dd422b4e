using static Quillory.WordBoardCell;

namespace Quillory;

/// <summary>What a board does with the cells of its words; where the cells lie is up to the derived class.</summary>
public abstract class WordBoard : UIVellBehaviour
{
    /// <summary>A swiped word's letters set off this far apart, and fly for <see cref="FlightSeconds"/>.</summary>
    public const float FlightStagger = 0.05f;

    public const float FlightSeconds = 0.2f;

    const float RevealStagger = 0.01f;
    const int Shakes = 5;
    const float ShakeForce = 10;
    const float ShakeSeconds = 0.05f;

    public bool animateInCells = true;
    public float animationDuration = 0.2f;

    readonly Promises prizes = new();

    public Action<int, int>? OnWordBoardCellClicked { get; set; }

    public abstract void Initialize();

    public abstract void Setup(ActiveLevel level);

    public abstract void Clear();

    /// <summary>From the word's first letter to its last.</summary>
    public abstract List<WordBoardCell> GetWordGridCells(WordData wordData);

    public List<WordBoardCell> FindWordCells(WordData levelWordData) => GetWordGridCells(levelWordData);

    public List<WordBoardCell> FindWordCellsOnBoard(WordData levelWordData) => FindWordCells(levelWordData);

    /// <param name="levelWordData">The word to show as found.</param>
    /// <param name="fromSelect">It was swiped: each cell waits for whoever flies its letter in.</param>
    /// <param name="animate">False when saved progress is put back, as is <paramref name="awardCoins"/>.</param>
    /// <param name="awardCoins">Pay the coins on its hidden cells.</param>
    public void ShowWord(WordData levelWordData, bool fromSelect, bool animate = true, bool awardCoins = true)
    {
        var cells = FindWordCells(levelWordData);
        var coins = TakeCoins(cells, awardCoins);
        var starIndex = cells.FindLastIndex(cell => cell.HasStar);
        foreach (var (i, cell) in cells.Index())
        {
            cell.SetStarStatus(false);
            Action reveal = () => SetWordBoardState(cell, State.Found, animate, (fromSelect ? 1 : i) * RevealStagger, fromSelect);
            if (fromSelect)
                EventManager.Instance.SendEvent(EventId.FindWordAnim, cell, i, reveal);
            else
                reveal();
        }

        if (starIndex >= 0)
            Give(() => AnnounceStar(cells[starIndex]), fromSelect ? FlightSeconds + FlightStagger * starIndex : 0);
        if (coins.Count > 0)
            Give(() => AwardCoins(coins), fromSelect ? FlightSeconds : 0);
    }

    public void ShowLetterForHint(WordData levelWordData, int index, bool animate = true, bool awardCoins = true)
    {
        if (FindWordCells(levelWordData).ElementAtOrDefault(index) is not { } cell)
        {
            Log.Info(GetType().Name, $"wordBoardCell为空,index:{index}");
            return;
        }

        if (TakeCoins([cell], awardCoins) is [_] coin)
            AwardCoins(coin);
        var hadStar = cell.HasStar;
        cell.SetStarStatus(false);
        SetWordBoardState(cell, State.Hint, animate, 0, false);
        if (hadStar)
            AnnounceStar(cell);
    }

    public void ShowFoundWords(ActiveLevel level)
    {
        foreach (var word in level.levelData.Words)
        {
            if (level.IsFoundLevelWord(word.Word))
            {
                ShowWord(word, fromSelect: false, animate: false, awardCoins: false);
                continue;
            }

            foreach (var index in level.levelSaveData.tileHints.GetValueOrDefault(word.Word) ?? [])
                ShowLetterForHint(word, index, animate: false, awardCoins: false);
        }
    }

    public void SetWordBoardState(WordBoardCell wordBoardCell, State state, bool animate, float startDelay, bool fromSelect)
    {
        var previous = wordBoardCell.CurrentState;
        if (previous == State.Found || previous == state)
            return;
        wordBoardCell.SetState(state);
        if (animateInCells && animate)
            wordBoardCell.AnimateCell(previous, animationDuration, startDelay, fromSelect);
    }

    public void ShakeWord(WordData levelWordData) => StartCoroutine(ShakeCells(levelWordData));

    /// <summary>Lights one word and dims the others.</summary>
    public void SetLight(List<WordData> list, WordData word)
    {
        SetFade(list);
        FindWordCells(word).ForEach(cell => cell.SetLight());
    }

    /// <summary>Lights the cells that a hint could go to.</summary>
    public void SetUnSelectCellLight(List<WordData> list)
    {
        SetFade(list);
        foreach (var cell in list.SelectMany(FindWordCells).Where(cell => cell.IsBlank))
            cell.SetLight();
    }

    public void SetFade(List<WordData> list) => Dim(list, true);

    public void SetNormal(List<WordData> list)
    {
        Dim(list, false);
        if (lastWordFlag)
            LightLastWord(GetLastWordCells(list));
    }

    public List<WordBoardCell> GetLastWordCells(List<WordData> list) =>
        list.Select(FindWordCells).FirstOrDefault(cells => cells.Exists(cell => cell.IsBlank)) ?? [];

    /// <summary>Hands over at once the coins and the star that are waiting for letters to land.</summary>
    public void SettlePrizes() => prizes.KeepAll();

    public static void LightLastWord(List<WordBoardCell> cells)
    {
        foreach (var (i, cell) in cells.Index())
            cell.SetLightLastWord(i);
    }

    public static void AwardCoins(List<Node> coinsToAward)
    {
        var game = GameController.Instance;
        var before = game.Coins;
        game.GiveCoins(coinsToAward.Count, renewToUI: false);
        CoinController.Current?.AnimateCoins(before, game.Coins, coinsToAward);

        // Their twins are in the air now, also of those whose letters have yet to land.
        coinsToAward.ForEach(coin => coin.Active = false);
    }

    // Marked paid at once, as a crossing word may be shown before this word's letters have landed. The coin stays on
    // the cell, since the bees pass over the words that carry coins.
    static List<Node> TakeCoins(List<WordBoardCell> cells, bool awardCoins)
    {
        var paying = awardCoins ? cells.FindAll(cell => cell.HasCoin && cell.IsBlank && !cell.IsCoinPaid) : [];
        paying.ForEach(cell => cell.IsCoinPaid = true);
        return paying.ConvertAll(cell => cell.Coin);
    }

    static void AnnounceStar(WordBoardCell cell) => EventManager.Instance.SendEvent(EventId.HintStar, cell);

    void Give(Action prize, float delay)
    {
        if (delay > 0)
            Routines.Delay(delay, prizes.Make(prize));
        else
            prize();
    }

    void Dim(List<WordData> list, bool dimmed)
    {
        foreach (var cell in list.SelectMany(FindWordCells))
            cell.SetFade(dimmed);
    }

    IEnumerator<Wait> ShakeCells(WordData word)
    {
        var cells = FindWordCells(word);
        var across = word.IsVerticalOnBoard ? Vector2.UnitX : Vector2.UnitY;
        for (var shake = 0; shake < Shakes; shake++)
        {
            var reach = shake == Shakes - 1 ? 0 : ShakeForce;
            foreach (var (i, cell) in cells.Index())
                cell.MoveTo(across * ((i + shake) % 2 == 0 ? reach : -reach), ShakeSeconds, Ease.Linear);
            yield return Wait.Seconds(ShakeSeconds);
        }
    }
}
