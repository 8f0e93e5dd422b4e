using Lexora.Platform;
using Nimbro;
using Quillory;

namespace Lexora.Drive;

/// <summary>All that the driver knows of the game itself, as opposed to the engine.</summary>
static class GameProbe
{
    // TODO(pages): the id of ScreenManager's current screen.
    public static string? Screen => null;

    // TODO(pages): the ids of PopupManager's open popups, the topmost last.
    public static IEnumerable<string> Popups => [];

    public static Dictionary<string, object> State()
    {
        var player = UserInfo.Instance;
        // TODO(crossword): in a level, add "level", "letters", "words" (in level order) and "found".
        return new() { ["coins"] = player.Coins, ["passed"] = player.PassedLevel, ["score"] = player.GameScore };
    }

    /// <summary>Gives a player without a save some progress, the way a reinstalled game gets it back: from the backup.</summary>
    public static void PrepareNewPlayer(int? passed, int? coins)
    {
        if (File.Exists(SaveManager.Instance.SaveFilePath) || Prefs.HasKey(SaveManager.MirrorKey))
        {
            return;
        }

        if (passed > 0)
        {
            Prefs.SetString(nameof(UserInfo.PassedLevel), $"{passed}");
            Prefs.SetString(nameof(UserInfo.Coins), $"{coins ?? ConfigHelper.Instance.InitialCoins}");
        }
        else if (coins is not null)
        {
            Settings.Overrides[nameof(ConfigHelper.InitialCoins)] = $"{coins}";
        }
    }
}
