using Lexora.Platform;
using Nimbro;
using Quillory;

namespace Lexora.Drive;

/// <summary>All that the driver knows of the game itself, as opposed to the engine.</summary>
static class GameProbe
{
    /// <summary>Starts the log line of a completed save, which still tells what was saved once the process is dead.</summary>
    public const string SaveMark = "Saved passed, score, coins: ";

    public static string? Screen => ScreenManager.Current?.CurrentScreen?.Id;

    /// <summary>The topmost last; one still waiting to enter is not on screen yet, as a player sees it.</summary>
    public static IEnumerable<string> Popups =>
        PopupManager.Current?.ActivePopups.Where(popup => popup.HasEntered).Select(popup => popup.Id) ?? [];

    public static Dictionary<string, object> State()
    {
        var player = UserInfo.Instance;
        var state = new Dictionary<string, object>
        {
            ["coins"] = player.Coins,
            ["passed"] = player.PassedLevel,
            ["passedQuotes"] = player.PassedQuoteLevelNum,
            ["score"] = player.GameScore,
            ["theme"] = ThemeManager.Current?.ActiveThemeId ?? "",
        };
        if (Screen == PageId.GamePage && GameController.Instance.CurrentActiveLevel is { } level)
        {
            var words = level.levelData.Words.Select(word => word.Word).ToList();
            state["level"] = level.CurrentLevelNumber;
            state["letters"] = level.levelData.Letters;
            state["words"] = words;
            state["found"] = words.Except(level.FoundRemaingWords()).ToList();
            if (Stage.Root.GetBelow<GridHandler>() is { } grid)
            {
                var rows = level.levelSaveData.boardData?.board ?? [];
                state["board"] = rows.Select(row => string.Concat(row).Replace(BoardData.Empty, '.')).Reverse().ToList();
                state["traceable"] = level.FoundRemaingWords().FindAll(word => grid.TakesInput && grid.LinesSpelling(word).Any(CanTrace));
            }

            if (level.GameCategory == GameCategory.Quotes)
            {
                state["sentence"] = level.levelData.Letters;
                state["letters"] = string.Concat((level.FoundRemaingWords().FirstOrDefault() ?? "").Order());
            }
        }

        return state;
    }

    public static string DescribeSave() =>
        $"{SaveMark}{UserInfo.Instance.PassedLevel} {UserInfo.Instance.GameScore} {UserInfo.Instance.Coins}";

    /// <summary>The points on the canvas through which a finger spells the word.</summary>
    public static IReadOnlyList<Vector2> PathOf(string word)
    {
        if (word == "")
            throw new CommandException("Name a word to swipe.");

        if (Stage.Root.GetBelow<LetterWheel>() is { } wheel)
        {
            return wheel.LettersOf(word)?.ConvertAll(letter => letter.Node.CanvasPosition)
                ?? throw new CommandException($"The wheel cannot spell \"{word}\".");
        }

        if (Stage.Root.GetBelow<GridHandler>() is { } grid)
        {
            return grid.LinesSpelling(word).MaxBy(CanTrace)?.ConvertAll(tile => tile.Node.CanvasPosition)
                ?? throw new CommandException($"No line of the grid spells \"{word}\".");
        }

        throw new CommandException($"There is nothing to swipe \"{word}\" on.");
    }

    /// <summary>Gives a player without a save some progress, the way a reinstalled game gets it back: from the backup.</summary>
    public static void PrepareNewPlayer(int? passed, int? coins, string? tools, bool dailyGift)
    {
        if (File.Exists(SaveManager.Instance.SaveFilePath) || Prefs.HasKey(SaveManager.MirrorKey))
            return;

        if (!dailyGift)
            UserInfo.Instance.LastGetDailyRewardDate = DateTime.MaxValue.Date;

        if (passed > 0)
        {
            Prefs.SetString(nameof(UserInfo.PassedLevel), $"{passed}");
            Prefs.SetString(nameof(UserInfo.Coins), $"{coins}"); // an empty backup gives the usual starting coins
            Prefs.SetString(nameof(UserInfo.FreeToolsTimes), tools ?? "");
        }
        else if (coins is not null)
        {
            Settings.Overrides[nameof(ConfigHelper.InitialCoins)] = $"{coins}";
        }
    }

    static bool CanTrace(List<GridLetterTile> line) => line.TrueForAll(tile =>
        tile.IsInteractable && HitTest.HandlerAt<IPressHandler>(tile.Node.CanvasPosition)?.Get<GridHandler>() is not null);
}
