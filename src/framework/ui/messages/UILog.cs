/*
 * Sends each line to the engine log first and then, if an instance is on the stage, appends it to
 * that instance's label. The static methods reach the label through Instance, while uncaught
 * exceptions arrive by an event that only the registered instance subscribes to.
 */
namespace Nimbro.Tools;

/// <summary>An optional on-screen console for its own lines and for uncaught exceptions. It ignores the log level.</summary>
public class UILog(Label? logText = null) : BaseBehaviour
{
    static UILog? instance;

    public bool enableTextColor;
    public Color warningColor = Color.White;
    public Color errorColor = Color.White;

    readonly int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// An instance whose node has left the stage counts as none, so a later one can take its place.
    /// </summary>
    public static UILog? Instance => instance is not null && instance.Node.IsWithin(Stage.Root) ? instance : null;

    public static void Info(string tag, string message) => Write(tag, message, EngineLog.Info, null);

    public static void Warn(string tag, string message) => Write(tag, message, EngineLog.Warning, Instance?.warningColor);

    public static void Error(string tag, string message) => Write(tag, message, EngineLog.Error, Instance?.errorColor);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            EngineLog.Warning("[Logger] There is more than one Logger in the scene.");
            return;
        }
        instance = this;
        EngineLog.ExceptionReported += OnException;
    }

    protected override void OnDestroy() => EngineLog.ExceptionReported -= OnException;

    static void Write(string tag, string message, Action<string> engineLog, Color? color)
    {
        var line = $"[{tag}] {message}";
        engineLog(line);
        Instance?.Append(line, color);
    }

    void OnException(Exception exception)
    {
        // Exceptions from other threads are not drawn; the label is touched only on the thread
        // that constructed this component.
        if (Environment.CurrentManagedThreadId == mainThreadId)
            Append($"{exception.Message}\n{exception.StackTrace}", errorColor);
    }

    void Append(string line, Color? color)
    {
        // Alpha follows the colour as two hex digits: 0.5 becomes 128, written 80.
        if (enableTextColor && color is { } tint)
            line = $"<color={tint.ToHex()}{(int)MathF.Round(tint.A * byte.MaxValue):X2}>{line}</color>";
        logText?.Text += "\n" + line;
    }
}
