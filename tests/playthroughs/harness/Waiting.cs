using WaysOut = Lexora.Drive.WaysOut;

namespace Lexora.Playthroughs;

/// <summary>
/// Lets game time pass until the screen shows something. A wait leaves all as it is but for a guide, which a player with
/// something else in mind would put off; the methods that speak of popups take or dismiss whatever comes up.
/// </summary>
public static class Waiting
{
    const float Patience = 20;
    const float PatienceWithPopups = 40;
    const float Glance = 0.1f;
    const float GlanceWithPopups = 0.25f;
    const string Reward = "CollectSingleRewardPopup";

    /// <summary>Waits for a screen, a popup, or an item with this text or name. The patience is in seconds of game time.</summary>
    public static GameRun WaitFor(this GameRun game, string what, float patience = Patience) =>
        game.WaitUntil(view => view.Shows(what), what, patience);

    public static GameRun WaitUntilGone(this GameRun game, string what, float patience = Patience) =>
        game.WaitUntil(view => !view.Shows(what), $"{what} to go", patience);

    public static GameRun WaitUntil(
        this GameRun game, Func<View, bool> condition, string description = "a condition", float patience = Patience) =>
        Watch(game, condition, description, ["GuideLater"], Glance, patience);

    /// <summary>Waits until the item can be pressed, then presses it.</summary>
    public static GameRun Tap(this GameRun game, string textOrName) =>
        game.WaitUntil(view => view.CanTap(textOrName), $"\"{textOrName}\" to be tappable").Do($"tap {textOrName}");

    public static GameRun ClearPopupsUntil(this GameRun game, Func<View, bool> condition, string description) =>
        Watch(game, condition, description, WaysOut.OfPopups, GlanceWithPopups, PatienceWithPopups);

    /// <summary>Clears the popups until a button of the screen itself can be pressed.</summary>
    public static GameRun Reach(this GameRun game, string button) =>
        game.ClearPopupsUntil(view => view.Popups is [] && view.CanTap(button), button);

    /// <summary>Clears the other popups until this one is on top.</summary>
    public static GameRun ReachPopup(this GameRun game, string popup) =>
        game.ClearPopupsUntil(view => view.Popups.LastOrDefault() == popup, popup);

    public static GameRun PressThroughPopups(this GameRun game, string button) => game.Reach(button).Do($"tap {button}");

    /// <summary>Opens one of the day's boxes and takes what it holds.</summary>
    public static GameRun TakeDailyGift(this GameRun game) => game
        .ClearPopupsUntil(view => view.CanTap("GiftBox1"), "the daily gift").Tap("GiftBox1").WaitFor(Reward)
        .ClearPopupsUntil(view => !view.Shows(Reward), "the gift to be taken").WaitUntilGone("ToolsContainerPopup");

    /// <summary>From anywhere to the home screen, with no popup over it.</summary>
    public static GameRun GoHome(this GameRun game) => Watch(
        game, view => view is { Screen: "Home", Popups: [] } && view.CanTap("PlayButton") && view.CanTap("StoreButton"),
        "the home screen", WaysOut.OfScreens, GlanceWithPopups, PatienceWithPopups);

    static GameRun Watch(GameRun game, Func<View, bool> condition, string description, string[] waysOut, float glance, float patience)
    {
        for (float waited = 0; game.See() is var view && !condition(view); waited += glance)
        {
            Assert.True(waited < patience, $"Waited {patience} s for {description}.");
            if (waysOut.FirstOrDefault(view.CanTap) is { } button)
                game.Do($"tap {button}");
            game.Wait(glance);
        }

        return game;
    }
}
