namespace Quillory.Tests;

/// <summary>
/// The whole game, opened on a small crossword of the letters ACTS: CATS across the top, with ACT and SAT hanging from it.
/// </summary>
public abstract class CrossGameTest : GameTest
{
    protected const int Number = 60;

    protected CrossGameTest()
    {
        StartGame();
        RunUntil(() => Game.MainGamePlay.LoadLevelsCompleted && CrossGameDailyPuzzleHandler.Instance.LoadLevelsCompleted);
        (Player.PassedLevel, Player.Coins, Player.GuidContext.HasFoundExtraWords) = (Number - 1, 1000, true);
    }

    protected static GameController Game => GameController.Instance;

    protected static CrossGame View => Stage.Root.GetBelow<CrossGame>(includeInactive: true)!;

    protected static WordBoardGrid Board => View.Node.GetBelow<WordBoardGrid>(includeInactive: true)!;

    protected static ActiveLevel Level => View.CurrentLevel;

    /// <summary>The letters that the player can read, row by row, with a dot for a hidden one.</summary>
    protected static string Shown => string.Concat(Board.Cells.Select(cell => cell.IsBlank ? "." : cell.LetterText.Text));

    /// <param name="coinsOnCats">The letters of CATS that carry a coin.</param>
    protected static LevelData Cats(params int[] coinsOnCats) => new(JSon.Deserialize<CrossEntity>($$"""
        { "m": {{Number}}, "n": 3, "o": 4, "p": 0, "q": "ACTS", "r": [
            { "c": "CATS", "d": 0, "e": 0, "f": 0, "g": {{Math.Sign(coinsOnCats.Length)}}, "h": [{{string.Join(',', coinsOnCats)}}] },
            { "c": "ACT", "d": 1, "e": 0, "f": 1 },
            { "c": "SAT", "d": 1, "e": 0, "f": 3 } ] }
        """)!)
    {
        GameLevelNumber = Number,
    };

    protected static void Open(LevelData? level, PlayMode mode = PlayMode.Normal, float seconds = 1.05f)
    {
        ScreenManager.Instance.ForceShow(PageId.GamePage, new GameParameters { Data = level, PlayMode = mode });
        Run(seconds);
    }

    protected static void Leave() => ScreenManager.Instance.Show(PageId.HomePage);

    protected static void Reveal(string word, params int[] letters)
    {
        foreach (var letter in letters)
            View.ShowLetterForHint(Level, Level.levelData.GetLevelWordData(word)!, letter);
    }

    protected static void AimHintAt(int row, int col)
    {
        View.UseTargetHint();
        Board.wordBoardCells[row, col]!.OnClick();
    }
}
