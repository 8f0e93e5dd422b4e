using System.Text.Json;

namespace Lexora.Simulated;

/// <summary>
/// A file of JSON lines in the data folder, where a stand-in writes what the real service would have been sent. When it is
/// full it becomes the one older copy, so it never takes more than twice its limit. Safe on any thread.
/// </summary>
public sealed class Journal(string name, long maxBytes = 256 * 1024)
{
    readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(Host.DataFolder, "journals", name + ".jsonl");

    public void Append(string kind, object? details = null)
    {
        var line = JsonSerializer.Serialize(new { time = Host.UtcNow, kind, details }) + "\n";
        try
        {
            lock (gate)
            {
                var file = new FileInfo(FilePath);
                file.Directory?.Create();
                if (file.Exists && file.Length + line.Length > maxBytes)
                    File.Move(FilePath, FilePath + ".old", overwrite: true);
                File.AppendAllText(FilePath, line);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cannot write {FilePath}: {error.Message}");
        }
    }
}
