/*
 * Runs one player's online features end to end, from FireBaseManager and CacheHelper to the real
 * server and its stored data. The steps build on each other: the writes come first, the reads then
 * look for them, and the portrait step takes its friend from the board read earlier. Answer turns
 * each callback query into a plain return value.
 */
using Lexora.Desktop;
using Lexora.Server;

namespace Quillory.Tests;

/// <summary>The client against the real server, wired as the desktop wires them.</summary>
public class OwnServerTests : GameTest
{
    const string Group = "GroupLeaderboard/NewUser";

    static FireBaseManager Database => FireBaseManager.Instance;

    [Fact]
    public void ProgressBoardsCompetitionInboxDictionaryAndPortraitsMakeTheRoundTrip()
    {
        using var backEnd = new BackEndWiring(new GameOptions(Host.DataFolder));
        StartGame();
        RunUntil(() => Player.CheckUserData);

        Player.GameScore = 700;
        Database.UpdateGameData(Player.ToFirebaseEntity());
        Database.SaveGroupLeaderboard(Group + "/Users", new() { Id = Player.GetKey(), StartTime = Clock.Utc });
        Database.RenewGroupLeaderboardScore(Group + "/Data", Player.GetKey(), 12);
        // The writes must have finished before the board and the group that show them are read.
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(30));

        var weekly = Answer<List<LeaderBoardEntity>>(take =>
            Database.QueryLeaderBoard(LeaderboardType.Weekly, (_, rows) => take(rows), null));
        Assert.Equal(700, weekly.Single(row => row.UserId == Player.GetKey()).Score);

        var members = Answer<GroupLeaderboardDTO[]>(take => Database.GetGroudLeaderboardUsers(Group + "/Users", take));
        var scores = Answer<Dictionary<string, int>>(
            take => Database.QueryGroupLeaderboardScore(Group + "/Data", members.Select(member => member.Id), take));
        // The group holds the sample players and this one, each with a score.
        Assert.Equal((SamplePlayer.All.Count + 1, 12), (scores.Count, scores[Player.GetKey()]));

        // Opens the running server's own data folder, and closes it again before the inbox is
        // asked.
        using (var data = new ServerData(Path.Combine(Host.DataFolder, "server")))
        {
            data.AddMessage(Player.GetKey(), "THANK YOU", "", "Coin", 5);
        }
        Assert.Contains("THANK YOU", Answer<string>(take => Database.GetSystemMessage(take)));

        var friend = weekly.First(row => row.AccountType == AccountType.Facebook);
        // GetHeadImage gives null until the picture is there, so it is called again until it does
        // not.
        RunUntil(() => CacheHelper.Instance.GetHeadImage("Board", friend.UserId, friend.HeadImage) is not null);
        RunUntil(() => CacheHelper.Instance.GetWordDefination("CAT") is { Definations: [_, ..] });
    }

    static T Answer<T>(Action<Action<T?>> ask)
        where T : class
    {
        T? answer = null;
        ask(value => answer = value);
        // A null passed to the callback looks the same as no answer yet, so only a real value ends
        // the wait.
        RunUntil(() => answer is not null);
        return answer!;
    }
}
