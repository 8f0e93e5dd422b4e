using System.Text.Json.Nodes;
using Lexora.Server;

namespace Lexora.Playthroughs;

/// <summary>The player's own cloud record, holding what no game writes, taken on the way back from another account.</summary>
[Trait("Category", "Abuse")]
public class HostileRecordTests
{
    const string Robin = "UserInfo/fb_simulated-robin";

    /// <summary>
    /// Robin leaves for Sam and comes back, and takes his record, whose tools are of every wrong shape and whose list of
    /// paid debts is no text: no count falls below nothing, the one that reads is taken, and his progress is his.
    /// </summary>
    [Fact]
    public void AReturnToARecordOfHostileToolsTakesNoCountBelowNothing()
    {
        using var game = new GameRun("--passed", "35");
        game.Wait(4).PressThroughPopups("LoginButton").Wait(1).Tap("CONNECT").Tap("Robin Vale").Wait(4);
        using (var data = new ServerData(Path.Combine(game.Quit().DataFolder, "server")))
            data.Merge("UserInfo/fb_simulated-sam", new() { ["Name"] = "Sam Rivers", ["PassedLevel"] = 5, ["AccountType"] = 1 });
        Choose(game, "2027-01-17T12:00:00Z", "Sam Rivers");

        // While Robin is away, another program writes his record.
        using (var data = new ServerData(Path.Combine(game.Quit().DataFolder, "server")))
            data.Merge(Robin, new() { ["Remark"] = "Bee:-5,LetterHint:99999999999,Search:x,:3,TargetHint:7,MultiHint", ["PaidDebts"] = 17 });
        Choose(game, "2027-02-10T12:00:00Z", "Robin Vale");

        Assert.Equal(35, game.State().Passed);
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(game.Quit().DataFolder, "prefs.json")))!;
        var tools = JsonNode.Parse((string)preferences["Game_Full_Data"]!)!["UserInfo"]!["FreeToolsTimes"]!.AsObject();
        Assert.All(tools, tool => Assert.InRange((int)tool.Value!, 0, int.MaxValue));
        Assert.Equal((0, 7), ((int)tools["Bee"]!, (int)tools["TargetHint"]!));
    }

    static void Choose(GameRun game, string date, string who) => game.Restart("--date", date).WaitFor("Choose an account")
        .Tap(who).WaitFor("SynchronizePopup").Tap("USE CLOUD").Wait(1).Tap("CONFIRM").Wait(3);
}
