/*
 * Answer takes one command line and returns one line of JSON. Run looks the first word up among
 * the questions, which return data, and then among the actions, which return nothing. Pointer
 * gestures go through the finger and single input events through Send, both of which share one
 * frame runner and its stepped clock. Meanwhile, event handlers attached in the constructor
 * collect exceptions and sounds for later questions.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lexora.Desktop;

namespace Lexora.Drive;

/// <summary>Carries out the commands and words their answers.</summary>
sealed class Driver
{
    /// <summary>
    /// Kept by hand: a command added to the tables below has to be added here too, since the error
    /// for an unknown command quotes this text.
    /// </summary>
    public const string Usage =
        "wait SECONDS, see, state, sounds, tap TEXT, tap X Y, click TEXT, click X Y, doubleclick TEXT, doubleclick X Y, swipe WORD, drag X Y X Y, down X Y, move X Y, up, " +
        "wheel X Y NOTCHES, type TEXT, key NAME, size W H, shot FILE, date TIME, measure, cost, pause, resume, " +
        "monkey INPUTS SEED, quit";

    const int LargestShot = 8192;

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly GameWiring game;
    readonly SteppedClock clock;
    readonly FrameRunner frames;
    readonly Finger finger;
    readonly Dictionary<string, Func<string, object>> questions;
    readonly Dictionary<string, Action<string>> actions;
    /// <summary>
    /// Never emptied, so "see" goes on showing old exceptions.
    /// </summary>
    readonly ConcurrentQueue<Exception> exceptions = new();
    readonly List<string> sounds = [];
    (int Width, int Height) shotSize = ((int)Stage.Width, (int)Stage.Height);

    public Driver(GameWiring game, SteppedClock clock)
    {
        this.game = game;
        this.clock = clock;
        frames = new FrameRunner(clock);
        finger = new Finger(frames);
        questions = new()
        {
            ["see"] = _ => See(),
            ["state"] = _ => GameProbe.State(),
            ["sounds"] = _ => new { Sounds = TakeSounds() },
            ["cost"] = _ => Cost(),
            ["monkey"] = LetMonkeyPlay,
        };
        actions = new()
        {
            ["wait"] = text => frames.RunFor(Numbers(text, 1)[0]),
            ["tap"] = Tap,
            ["click"] = target => finger.Click(Aim(target)),
            ["doubleclick"] = target => finger.Click(Aim(target), twice: true),
            ["swipe"] = word => finger.Trace(GameProbe.PathOf(word.ToUpperInvariant())),
            ["drag"] = Drag,
            ["down"] = text => Send(() => Input.PointerDown(Point(Numbers(text, 2)))),
            ["move"] = text => finger.MoveTo(Point(Numbers(text, 2))),
            ["up"] = _ => finger.Lift(),
            ["wheel"] = Wheel,
            ["type"] = Type,
            ["key"] = PressKey,
            ["size"] = Resize,
            ["shot"] = Shoot,
            ["date"] = SetDate,
            ["measure"] = _ => frames.StartMeasuring(),
            ["pause"] = _ => Stage.SetPaused(true),
            ["resume"] = _ => Stage.SetPaused(false),
            ["quit"] = _ => Quit(),
        };
        EngineLog.ExceptionReported += exceptions.Enqueue;
        Nimbro.EventLog.ExceptionReported += NoteCaught;
        // Instance is read at once, so the save manager has to exist before a Driver is made.
        Nimbro.SaveManager.Instance.AfterSave += () => Console.Error.WriteLine(GameProbe.DescribeSave());
        Mixer.Played += clip => sounds.Add(clip.Name);
    }

    /// <summary>
    /// The answer's opening brace is cut off and its properties follow "ok", so {"frames":9}
    /// becomes {"ok":true,"frames":9}. A question must therefore return something that serialises
    /// to an object with at least one property.
    /// </summary>
    public string Answer(string line)
    {
        try
        {
            // Spliced as text: a tree of JSON nodes would cost more than looking at the screen does.
            return Run(line) is { } answer ? """{"ok":true,""" + JsonSerializer.Serialize(answer, Json)[1..] : """{"ok":true}""";
        }
        catch (Exception failure)
        {
            // Expected failures give only their message; others include the stack trace.
            bool isExpected = failure is CommandException or IOException or UnauthorizedAccessException;
            return JsonSerializer.Serialize(new { Ok = false, Error = isExpected ? failure.Message : failure.ToString() }, Json);
        }
    }

    static float[] Numbers(string text, int count) => TryNumbers(text, count)
        ?? throw new CommandException($"Expected {count} number{(count == 1 ? "" : "s")}, not \"{text}\".");

    /// <summary>
    /// A word that is not a number becomes NaN, which the finiteness test then rejects along with a
    /// wrong count. Null lets Aim fall back to searching for text.
    /// </summary>
    static float[]? TryNumbers(string text, int count)
    {
        float[] numbers = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, out var number) ? number : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : null;
    }

    static Vector2 Point(ReadOnlySpan<float> numbers) => Sight.ToCanvas(numbers[0], numbers[1]);

    object? Run(string line)
    {
        // Only the first space splits, so "type good morning" keeps its argument whole. An empty
        // line ends as an unknown command.
        var words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        var (command, argument) = (words[0], words.ElementAtOrDefault(1) ?? "");
        if (questions.TryGetValue(command, out var question))
            return question(argument);

        var action = actions.GetValueOrDefault(command)
            ?? throw new CommandException($"Unknown command \"{command}\". The commands are: {Usage}.");
        action(argument);
        return null;
    }

    object See() => new
    {
        GameProbe.Screen,
        GameProbe.Popups,
        Items = Sight.Items(),
        Exceptions = exceptions.Distinct().Select(exception => exception.ToString()),
    };

    object Cost()
    {
        var times = frames.StopMeasuring();
        // The peak covers the whole life of the process, not just the measured frames. Shifting by
        // 20 turns bytes into megabytes of 1,048,576.
        using var process = Process.GetCurrentProcess();
        return new
        {
            Frames = times.Count,
            MedianMs = times.Median,
            P99Ms = times.Percentile(99),
            SlowestMs = times.Slowest,
            BytesPerFrame = (long)times.BytesPerFrame,
            PeakMegabytes = process.PeakWorkingSet64 >> 20,
        };
    }

    MonkeyReport LetMonkeyPlay(string text)
    {
        var numbers = Numbers(text, 2);
        // The monkey's commands go to Run rather than Answer, so their failures reach it as
        // exceptions. The check it is given returns the oldest exception, which may date from
        // before the monkey started.
        return new Monkey((int)numbers[1], line => Run(line), exceptions.FirstOrDefault).Play((int)numbers[0]);
    }

    void Tap(string target) => finger.Tap(Aim(target));

    /// <summary>
    /// Exactly two numbers make a point; "tap 7" looks for the text 7.
    /// </summary>
    static Vector2 Aim(string target) => TryNumbers(target, 2) is { } point ? Point(point) : Sight.Find(target).Aim;

    void Drag(string text)
    {
        var numbers = Numbers(text, 4);
        // From "10 20 30 40", the first point is (10, 20) and the span from index 2 gives (30,
        // 40).
        finger.Drag(Point(numbers), Point(numbers.AsSpan(2)));
    }

    void Wheel(string text)
    {
        var numbers = Numbers(text, 3);
        Send(() => Input.Wheel(Point(numbers), numbers[2]));
    }

    /// <summary>
    /// The throw happens while the argument is evaluated, so no frame runs without a focused field.
    /// </summary>
    void Type(string text) =>
        Send(Input.Focus is null ? throw new CommandException("No text field is being edited.") : () => Input.Type(text));

    void PressKey(string name)
    {
        // TryParse also accepts numbers that belong to no key, which IsDefined turns away.
        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || !Enum.IsDefined(key))
            throw new CommandException($"The keys are: {string.Join(", ", Enum.GetNames<Key>()).ToLowerInvariant()}.");

        Send(() => Input.KeyDown(key));
    }

    /// <summary>Reports an event, and runs the frame in which the game notices it.</summary>
    void Send(Action report)
    {
        report();
        frames.Run(1);
    }

    /// <summary>
    /// The range is checked before the fractions are cut off, so 0.5 is refused and 800.7 becomes
    /// 800. A refused size leaves the previous one in place for Shoot.
    /// </summary>
    void Resize(string text) => shotSize = Numbers(text, 2) is var sides && sides.All(side => side is >= 1 and <= LargestShot)
        ? ((int)sides[0], (int)sides[1])
        : throw new CommandException($"Each side must be from 1 to {LargestShot} pixels.");

    void Shoot(string file)
    {
        // A missing name is reported before anything is captured.
        var path = file == "" ? throw new CommandException("Name a file for the picture.") : Path.GetFullPath(file);
        using var picture = Stage.Capture(shotSize.Width, shotSize.Height);
        using var png = picture.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>
    /// Advance takes a span, so moving from 10:00 to 12:30 on the same day passes two and a half
    /// hours.
    /// </summary>
    void SetDate(string text) =>
        clock.Advance((SteppedClock.Parse(text) ?? throw new CommandException($"\"{text}\" is not a date.")) - clock.GetUtcNow());

    // The answer must not come before the save.
    void Quit()
    {
        // Both calls return before Answer words its reply, so an "ok" means that neither threw.
        Host.Quit();
        game.Dispose();
    }

    /// <summary>
    /// The place goes only to the error stream; "see" shows the exception without it.
    /// </summary>
    void NoteCaught(string place, Exception exception)
    {
        exceptions.Enqueue(exception);
        Console.Error.WriteLine($"Reported by {place}: {exception.Message}");
    }

    string[] TakeSounds()
    {
        // Copied before clearing, because the answer is serialised only after this method returns.
        // Each question thus gets the sounds played since the last one.
        string[] played = [.. sounds];
        sounds.Clear();
        return played;
    }
}
