/*
 * Gives each test of the framework a fresh environment and the helpers to drive it. The test
 * runner creates a new instance for each test, so the constructor resets the shared stage, host
 * and singletons, and Dispose undoes the subscriptions. Messages, report titles and swallowed
 * exceptions gather in three lists, of which Uncaught must be empty at the end. The helpers work
 * in canvas units, with the origin in the centre and y upwards.
 */
using SkiaSharp;

namespace Nimbro.Tests;

/// <summary>
/// An empty stage, a new data folder and a clock that stands still. An exception that the engine swallows fails
/// the test.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        Stage.Reset();
        Host.Clock = Clock;
        Host.UseDataFolder(Directory.CreateTempSubdirectory("lexora-").FullName);
        Log.LogLevel = LogType.Debug;
        EngineLog.Output = TextWriter.Null;
        EngineLog.MessageLogged += OnLogged;
        EngineLog.ExceptionReported += Uncaught.Add;
        SaveManager.ResetInstance();
        EventLog.ResetInstance();
        // Has to follow ResetInstance, so that the handler sits on the instance the test will use.
        EventLog.Instance.OnExceptionOccurred = (title, _, _) => Reports.Add(title);
    }

    protected ManualClock Clock { get; } = new();
    protected List<string> Logged { get; } = [];
    protected List<string> Reports { get; } = [];
    protected List<Exception> Uncaught { get; } = [];

    public void Dispose()
    {
        // The log's events outlive the test, so a handler left behind would keep collecting from
        // later tests.
        EngineLog.MessageLogged -= OnLogged;
        EngineLog.ExceptionReported -= Uncaught.Add;
        Directory.Delete(Host.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        // Comes last because it throws on failure, and the clean-up above must be done by then. A
        // test that provokes an exception on purpose has to empty the list itself.
        Assert.Empty(Uncaught);
    }

    protected static T Staged<T>(T element) where T : Element
    {
        Stage.Root.Add(element);
        return element;
    }

    protected static string DataFile(string name) => Path.Combine(Host.DataFolder, name);

    /// <summary>
    /// Counts in frames of a sixtieth of a second.
    /// </summary>
    protected static void Frames(int count = 1) => Stage.RunFor(count / 60f);

    protected static void Tap(Vector2 point)
    {
        Input.PointerDown(point);
        Input.PointerUp(point);
    }

    /// <summary>
    /// Sends no move between press and release; the whole distance arrives with the release.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 by)
    {
        Input.PointerDown(from);
        Input.PointerUp(from + by);
    }

    protected static Sprite Picture(string name, Color color) =>
        Sprite.Drawn(name, new Vector2(8), canvas => canvas.DrawColor((SKColor)color));

    protected static SKColor PixelAt(float x, float y)
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.GetPixel((int)(Stage.Width / 2 + x), (int)(Stage.Height / 2 - y));
    }

    protected void AssertLogged(string text) => Assert.Contains(Logged, line => line.Contains(text));

    void OnLogged(LogSeverity severity, string message)
    {
        // Guards the list against messages logged from several threads at once.
        lock (Logged)
            Logged.Add(message);
    }

    protected sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// Moves only when a test sets it. With the zone fixed at two hours ahead, local time
        /// starts at 14:00 on whatever machine runs the test.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "", "");

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
