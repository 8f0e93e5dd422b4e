/*
 * Checks the game controller in a staged game: start-up with a failing mode, network time, level
 * look-up, tool stock, saving on pause and the push note. The tests reach it through its
 * singleton, so after a restart they read the new one. A one-shot local web server and a proxy
 * mode supply the answers and failures they need.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;

namespace Quillory.Tests;

public class GameControllerTests : GameTest
{
    static GameController Game => GameController.Instance;

    /// <summary>A web server that answers one request with this Date header.</summary>
    static string Answering(string date)
    {
        // Port 0 lets the system pick a free port. The listener starts before the address is
        // returned, so an early client waits in the queue instead of being refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task.Run(async () =>
        {
            using var client = await listener.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[4096]);
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 204 No Content\r\nDate: {date}\r\n\r\n"));
            listener.Dispose();
        });
        return $"http://{listener.LocalEndpoint}/";
    }

    [Theory]
    [InlineData(nameof(IGamePlay.LoadData), 1)]
    [InlineData(nameof(IGamePlay.ReadLevelFiles), 1)]
    [InlineData(nameof(IGamePlay.LoadLevelData), 2)]
    public void ABrokenModeStopsNeitherTheOthersNorStartUp(string failingStep, int reports)
    {
        Staged(new GameScene());
        var broken = DispatchProxy.Create<IGamePlay, BrokenMode>();
        ((BrokenMode)broken).FailingStep = failingStep;
        // The broken mode goes first, so an exception that escaped would come before the other
        // modes had their turn. Skip(1) below leaves exactly those others.
        Game.Games.Insert(0, broken);

        RunUntil(() => ServiceLoader.Instance.IsFinished);

        Assert.All(Game.Games.Skip(1), game => Assert.True(game.LoadLevelsCompleted));
        Assert.Equal(reports, Reports.Count(report => report.Contains("Connect-Normal")));
        Assert.Equal(reports == 2, Events.Exists(sent => sent.SubCategory == "LoadLevelDataFailed"));
        Reports.Clear();
    }

    [Fact]
    public void TheNetworkTimeComesFromTheFirstServerThatKnowsIt()
    {
        Clock.HoursEastOfUtc = 3;
        // The entries are no address, a server with an unreadable date, an empty one, and a good
        // one. Three hours east, 22:30 GMT on 1 January becomes 01:30 on 2 January, so the day
        // changes too.
        Config.NetTimeUrl = $"no address,{Answering("soon")},,{Answering("Fri, 01 Jan 2027 22:30:00 GMT")}";
        var announced = Heard(EventId.GetInternetTimeScucess);
        StartGame();

        Assert.Equal(new DateTime(2027, 1, 2), Player.NetDate);
        Assert.Equal([new DateTime(2027, 1, 2, 1, 30, 0)], Assert.Single(announced));
    }

    [Fact]
    public void LevelNumbersStopAtTheLastLevel()
    {
        StartGame();
        Game.PassedLevel = 5000;
        Assert.Equal((5000, 5000), (Game.GetCurrentLevel(), Game.GetLevelDataByLevelNum(5001)?.GameLevelNumber));
        Assert.Null(Game.GetLevelDataByLevelNum(0));
    }

    [Fact]
    public void ListenersReadTheNewStock()
    {
        Staged(new GameController());
        var seen = new List<string>();
        // The handler reads the stock while the event is being sent. It would see 0 instead of 4
        // if the change were announced before it was stored.
        EventManager.Instance.RegisterEventHandler(EventId.FreeToolTimesChanged, args => seen.Add($"{args[0]} {args[1]} {Game.BeeTimes}"));
        Game.BeeTimes += 4;
        Game.FreeSearchTimes = 2;
        Assert.Equal(["Bee 4 4", "Search 2 4"], seen);
    }

    [Fact]
    public void MinimisingSaves()
    {
        StartGame();
        var pauses = Heard(EventId.AppPauseContinue);
        Game.GiveCoins(5, renewToUI: false, playAudio: true);
        Stage.SetPaused(true);
        // This comes after the pause has saved, and Restart drops it. The 200 starting coins plus
        // 5 return as 205; a save on resuming would have kept 1.
        Game.Coins = 1;
        Stage.SetPaused(false);
        Assert.Equal([true, false], pauses.Select(args => args[0]));

        Restart();
        LoadPlayer();
        Assert.Equal(205, Player.Coins);
    }

    [Fact]
    public void ThePushNoteNamesAMissingWordOfALevelUnderWay()
    {
        StartGame();
        var level = Game.CurrentActiveLevel!;
        level.FoundLevelWord(level.levelData.Words[0].Word);
        Game.SaveDataForPushService();

        var note = JSon.Deserialize<GameController.PushServiceEntity>(File.ReadAllText(Path.Combine(Host.DataFolder, "push.txt")))!;
        Assert.Equal((1, 200, level.levelData.Words[1].Word), (note.CurrentLevel, note.Coins, note.TipAnswer));
    }

    public class BrokenMode : DispatchProxy
    {
        public string FailingStep { get; set; } = "";

        /// <summary>
        /// The failing step is matched first, so it wins over a fixed answer such as that of
        /// ReadLevelFiles. The final true suits bool and void members; a member of another type
        /// needs its own arm, or the cast of the result fails.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.Name switch
        {
            var step when step == FailingStep => throw new InvalidOperationException("broken"),
            "get_Category" => GameCategory.Connect,
            "get_Mode" => PlayMode.Normal,
            nameof(IGamePlay.ReadLevelFiles) => new Dictionary<string, string> { ["1"] = "[]" },
            _ => true,
        };
    }
}
