namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class PlaceTests
{
    const string Gift = "DailyRewardPopup";

    /// <summary>German swaps comma and point, and Turkish has two kinds of I. The gift's day is UTC's, not the player's.</summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Pacific/Auckland", "2026-12-27 12:50")]
    [InlineData("tr_TR.UTF-8", "Pacific/Pago_Pago", "2026-12-26 12:50")]
    public void Words_prices_saves_and_days_hold_anywhere(string locale, string zone, string localTime)
    {
        string[] At(string time) => ["--passed", "30", "--coins", "1000", "--daily-gift", "true", "--date", time];

        using var game = new GameRun(new Place(locale, zone), At("2026-12-26T01:00:00Z"));
        TakeGift(game).PressThroughPopups("StoreButton").WaitFor("$0.99").Tap("CloseButton");
        var state = game.PlayLevels().Wait(10).State();
        Assert.Equal(31, state.Passed);

        var kept = game.Restart(At("2026-12-26T23:50:00Z")).WaitFor("Home").Wait(3).State();
        Assert.Equal((state.Passed, state.Score), (kept.Passed, kept.Score));
        Assert.False(game.See().Shows(Gift));
        Assert.Contains(localTime, File.ReadAllText(Path.Combine(game.Quit().DataFolder, Lexora.Engine.Prefs.FileName)));

        TakeGift(game.Restart(At("2026-12-27T00:10:00Z")));
        Assert.Null(game.LetMonkeyPlay(Abuse.IsFull ? 2000 : 50, Abuse.Seed).Fault);
    }

    static GameRun TakeGift(GameRun game) =>
        game.ClearPopupsUntil(view => view.CanTap("GiftBox1"), "the daily gift").Tap("GiftBox1").Tap("CLAIM");
}
