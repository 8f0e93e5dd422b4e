namespace Nimbro;

/// <summary>A log level. Any number is allowed; it acts as the highest named level that it reaches.</summary>
public sealed class LogType(int level)
{
    public static readonly LogType None = new(0);
    public static readonly LogType Error = new(2);
    public static readonly LogType Warning = new(4);
    public static readonly LogType Info = new(8);
    public static readonly LogType Debug = new(16);

    public int Level { get; set; } = level;

    public static bool operator >=(LogType left, LogType right) => left.Level >= right.Level;

    public static bool operator <=(LogType left, LogType right) => left.Level <= right.Level;

    public override string ToString() =>
        this >= Debug ? nameof(Debug)
        : this >= Info ? nameof(Info)
        : this >= Warning ? nameof(Warning)
        : this >= Error ? nameof(Error)
        : nameof(None);
}
