using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>The whole game before a scripted social network and a database whose nodes the test sets.</summary>
public abstract class SocialTest : OnlineTest
{
    /// <summary>As a node's text, it makes that node's read fail.</summary>
    protected const string Down = "down";

    const string Root = "/db/lexora/";

    protected SocialTest()
    {
        Sdk.Social = Network;
        Server.UtcNow = () => Clock.Utc;
        Server.Answer = request => Nodes.GetValueOrDefault(NodeOf(request), "null") is var text && text == Down ? (500, "") : (200, text);
    }

    protected static PopupManager Popups => PopupManager.Instance;

    protected static Popup Top => Popups.GetTop()!;

    /// <summary>JSON by path, such as "UserInfo/fb_ann".</summary>
    protected ConcurrentDictionary<string, string> Nodes { get; } = [];

    private protected ScriptedNetwork Network { get; } = new();

    /// <summary>
    /// The kind of puzzle that <see cref="Launch"/> starts; the crossword unless set. Made anew at each start, since a lineup
    /// holds level sources, which a start replaces.
    /// </summary>
    protected Func<GameLineup>? Lineup { get; set; }

    /// <summary>Starts the game anew without saving first, and closes whatever the home screen greets the player with.</summary>
    protected void Launch(params (string Key, string Value)[] settings)
    {
        Restart();
        Settings.Server = Server.Address;
        foreach (var (key, value) in settings)
            Settings.Overrides[key] = value;
        StartGame(Lineup?.Invoke());
        Log.LogLevel = LogType.Debug;
        while (Popups.GetTop() is { } greeting)
            greeting.Hide(true);
        Run(0.5f);
    }

    /// <summary>The bodies written to a node, oldest first.</summary>
    protected List<string> Written(string node) =>
        [.. Server.Asked(Root).Where(request => request.Method == "PATCH" && NodeOf(request) == node).Select(request => request.Body)];

    /// <summary>From now on the database keeps what is written to it, as the real one does, for the reads that follow.</summary>
    protected void KeepWrites()
    {
        var answer = Server.Answer;
        Server.Answer = request =>
        {
            if (request.Method == "PATCH")
                Merge(NodeOf(request), request.Body);
            return answer(request);
        };
    }

    protected static T Open<T>(string id, params object?[] input)
        where T : Popup
    {
        Popups.Show(id, input);
        Run(1.5f);
        return Popups.GetPopup<T>()!;
    }

    protected static bool Toasts(string text) => Stage.Root.GetBelow<Toast>(includeInactive: true)!.Texts().Contains(text);

    void Merge(string node, string body)
    {
        var record = JsonNode.Parse(Nodes.GetValueOrDefault(node, "null")) as JsonObject ?? [];
        foreach (var (key, value) in JsonNode.Parse(body)!.AsObject())
            record[key] = value?.DeepClone();
        Nodes[node] = record.ToJsonString();
    }

    static string NodeOf(ScriptedServer.Request request) => request.Target.Replace(Root, "").Split(".json")[0];
}
