namespace Quillory.Tests;

/// <summary>A test of a feature inside the whole game, for a player who has passed some levels.</summary>
public abstract class FeatureTest : GameTest
{
    protected static PopupManager Popups => PopupManager.Instance;

    /// <summary>Saves a player of the normal segment who needs no daily gift, and starts the game with them.</summary>
    /// <param name="settings">Configuration keys of that start, as the command line sets them.</param>
    protected void StartAt(int passed, Action? prepare = null, params (string Key, string Value)[] settings)
    {
        LoadPlayer();
        (Player.PassedLevel, Player.Coins, Player.Costs, Player.OpenGameTimes) = (passed, 100, 1, 10);
        (Player.LastGetDailyRewardDate, Player.GuidContext.HasPlayDailyPuzzle) = (DateTime.MaxValue.Date, true);
        prepare?.Invoke();
        SaveManager.Instance.Save();
        Crash(settings);
    }

    /// <summary>Starts the game again without saving first.</summary>
    protected void Crash(params (string Key, string Value)[] settings)
    {
        Restart();
        foreach (var (key, value) in settings)
            Lexora.Platform.Settings.Overrides[key] = value;
        StartGame();
        RunUntil(() => Player.NetDate is not null);
        Stage.RunFor(3);
    }

    protected static T Open<T>(string id)
        where T : Popup
    {
        Popups.Show(id);
        Stage.RunFor(1);
        return Assert.IsType<T>(Popups.GetPopupById(id));
    }

    /// <summary>Takes the single reward that is up or on its way.</summary>
    protected static void Claim()
    {
        var popup = Popups.GetPopup<CollectSingleRewardPopup>()!;
        RunUntil(() => popup.Texts().Contains("CLAIM"));
        popup.Tap("ClaimButton");
        RunUntil(() => !popup.Node.Active && !Popups.CheckPopupIsActive(PageId.ToolsContainerPopup));
    }
}
