/*
 * Plays one game through a purchase, a level and a dictionary lookup, then quits it and hands out
 * copies, so that a test can change its own copy and compare with the recorded state.
 */
namespace Lexora.Playthroughs;

/// <summary>A data folder in which every file that the game keeps has come to exist.</summary>
public sealed class PlayedGame : IDisposable
{
    public const string Chapter = "Levels/Cross/Normal/Word_1.json";

    readonly GameRun game = new("--passed", "2", "--coins", "777");

    public PlayedGame()
    {
        File.WriteAllText(game.PathOf("server/remote-config.json"), """{ "InitialCoins": 300 }""");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets/LevelFiles/Cross/Normal/Word_1.json"), game.PathOf(Chapter));
        game.WaitFor("Home").Wait(3).Tap("StoreButton").Wait(1).Tap("Buy combi_offer_1").Tap("Buy").WaitFor("ComboRewardPopup");
        // The state is read from the running game, so this has to come after the last play and
        // before the quit.
        State = LookUpWords(game.PlayLevels()).State();
        game.Quit();
    }

    public PlayerState State { get; }

    public static GameRun LookUpWords(GameRun game) => game.PressThroughPopups("DictionaryButton")
        .WaitUntil(view => view.Items.Any(item => item.Text.StartsWith("1.")), "a definition");

    public GameRun Copy() => game.Copy();

    public void Dispose() => game.Dispose();
}
