using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lexora.Desktop;

namespace Lexora.Drive;

/// <summary>Carries out the commands and words their answers.</summary>
sealed class Driver
{
    public const string Usage = "wait SECONDS, see, state, sounds, date TIME, pause, resume, quit";

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly GameWiring game;
    readonly SteppedClock clock;
    readonly FrameRunner frames;
    readonly ConcurrentQueue<Exception> exceptions = new();
    readonly List<string> sounds = [];

    public Driver(GameWiring game, SteppedClock clock)
    {
        this.game = game;
        this.clock = clock;
        frames = new FrameRunner(clock);
        EngineLog.ExceptionReported += exceptions.Enqueue;
        Nimbro.EventLog.ExceptionReported += NoteCaught;
        Mixer.Played += clip => sounds.Add(clip.Name);
    }

    public string Answer(string line)
    {
        var words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        JsonObject answer;
        try
        {
            answer = JsonSerializer.SerializeToNode(Run(words[0], words.ElementAtOrDefault(1) ?? ""), Json)?.AsObject() ?? [];
            answer.Insert(0, "ok", true);
        }
        catch (Exception failure)
        {
            bool isExpected = failure is CommandException or IOException or UnauthorizedAccessException;
            answer = new JsonObject { ["ok"] = false, ["error"] = isExpected ? failure.Message : failure.ToString() };
        }

        return answer.ToJsonString(Json);
    }

    static float[] Numbers(string text, int count) => TryNumbers(text, count)
        ?? throw new CommandException($"Expected {count} number{(count == 1 ? "" : "s")}, not \"{text}\".");

    static float[]? TryNumbers(string text, int count)
    {
        float[] numbers = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, out var number) ? number : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : null;
    }

    object? Run(string command, string argument)
    {
        switch (command)
        {
            case "see":
                return new { GameProbe.Screen, GameProbe.Popups, exceptions = exceptions.Distinct().Select(e => e.ToString()) };
            case "state":
                return GameProbe.State();
            case "sounds":
                return new { sounds = TakeSounds() };
            default:
                Act(command, argument);
                return null;
        }
    }

    void Act(string command, string argument)
    {
        switch (command)
        {
            case "wait":
                frames.RunFor(Numbers(argument, 1)[0]);
                break;
            case "date":
                var time = SteppedClock.Parse(argument) ?? throw new CommandException($"\"{argument}\" is not a date and time.");
                clock.Advance(time - clock.GetUtcNow());
                break;
            case "pause" or "resume":
                Stage.SetPaused(command == "pause");
                break;
            case "quit":
                // The answer must not come before the save.
                Host.Quit();
                game.Dispose();
                break;
            default:
                throw new CommandException($"Unknown command \"{command}\". The commands are: {Usage}.");
        }
    }

    void NoteCaught(string place, Exception exception)
    {
        exceptions.Enqueue(exception);
        Console.Error.WriteLine($"Reported by {place}: {exception.Message}");
    }

    string[] TakeSounds()
    {
        string[] played = [.. sounds];
        sounds.Clear();
        return played;
    }
}
