/*
 * Takes the daily gift at noon and restarts the game shortly before and after the player's
 * midnight, under a foreign locale and time zone, with a price, the progress and the saved date
 * checked on the way.
 */
namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class PlaceTests
{
    const string Gift = "DailyRewardPopup";

    /// <summary>German swaps comma and point, and Turkish has two kinds of I. The gift's day ends at the player's midnight.</summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Pacific/Auckland", "+13:00")]
    [InlineData("tr_TR.UTF-8", "Pacific/Pago_Pago", "-11:00")]
    public void WordsPricesSavesAndDaysHoldAnywhere(string locale, string zone, string offset)
    {
        string[] At(string time) => ["--passed", "30", "--coins", "1000", "--daily-gift", "true", "--date", time + offset];

        using var game = new GameRun(new Place(locale, zone), At("2026-12-26T12:00:00"));
        game.TakeDailyGift().PressThroughPopups("StoreButton").WaitFor("$0.99").Tap("CloseButton");
        var state = game.PlayLevels().Wait(10).State();
        Assert.Equal(31, state.Passed);

        var kept = game.Restart(At("2026-12-26T23:50:00")).WaitFor("Home").Wait(3).State();
        Assert.Equal((state.Passed, state.Score), (kept.Passed, kept.Score));
        // Counted in UTC, the day would already have changed: in Auckland noon is 23:00 on the
        // 25th and 23:50 is 10:50 on the 26th, so a gift bound to UTC would show here.
        Assert.False(game.See().Shows(Gift));
        Assert.Contains("2026-12-26 23:50", File.ReadAllText(Path.Combine(game.Quit().DataFolder, Lexora.Engine.Prefs.FileName)));

        game.Restart(At("2026-12-27T00:10:00")).TakeDailyGift();
        Assert.Null(game.LetMonkeyPlay(Abuse.IsFull ? 2000 : 50, Abuse.Seed).Fault);
    }
}
