namespace Lexora.Simulated;

/// <summary>
/// A file of JSON lines in the data folder's "logs", where a stand-in leaves what a real service would be sent.
/// When it is full it becomes the ".old" file, replacing the one before. A failed write only loses that line.
/// </summary>
public sealed class BoundedLog(string name, long maxBytes = 512 * 1024)
{
    readonly Lock gate = new();

    public string FilePath => Path.Combine(Host.DataFolder, "logs", name + ".jsonl");

    /// <summary>An event's parameters without the receipt, which is proof of payment, and numbers that JSON cannot write.</summary>
    public static Dictionary<string, T> Loggable<T>(IReadOnlyDictionary<string, T> parameters) => parameters
        .Where(entry => entry.Key != EventEntity.ReceiptParameter && (entry.Value is not double number || double.IsFinite(number)))
        .ToDictionary();

    public void Append(string kind, object? details)
    {
        var line = JSon.Serialize(new { Time = Host.UtcNow, Kind = kind, Details = details }) + "\n";
        lock (gate)
        {
            try
            {
                var file = new FileInfo(FilePath);
                file.Directory!.Create();
                if (file.Exists && file.Length >= maxBytes)
                    File.Move(FilePath, FilePath + ".old", overwrite: true);
                File.AppendAllText(FilePath, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warn(nameof(BoundedLog), error.Message);
            }
        }
    }
}
