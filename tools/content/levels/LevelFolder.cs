using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lexora.Content;

/// <summary>A folder under LevelFiles whose files are arrays of <typeparamref name="TItem"/>, named by prefix and number.</summary>
public sealed record LevelFolder<TItem>(string Name, string Prefix)
{
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The files in play order.</summary>
    public List<LevelFile<TItem>> Read(string contentFolder) =>
    [
        .. Directory.GetFiles(PathIn(contentFolder), "*.json")
            .OrderBy(path => path.Length).ThenBy(path => path, StringComparer.Ordinal).Select(ReadFile),
    ];

    /// <summary>Replaces the folder's files, sharing the items out evenly among them.</summary>
    public void Write(string contentFolder, IReadOnlyList<TItem> items, int fileCount)
    {
        var folder = Directory.CreateDirectory(PathIn(contentFolder));
        Array.ForEach(folder.GetFiles("*.json"), file => file.Delete());
        foreach (var file in items.Index().GroupBy(entry => entry.Index * fileCount / items.Count, entry => entry.Item))
        {
            // A line for each level keeps the differences between two versions readable.
            var text = JsonSerializer.Serialize(file, Json).Replace("{\"a\":", "\n{\"a\":").Replace("{\"m\":", "\n{\"m\":");
            File.WriteAllText(Path.Combine(folder.FullName, $"{Prefix}{file.Key + 1}.json"), text + "\n");
        }
    }

    string PathIn(string contentFolder) => Path.Combine(contentFolder, "LevelFiles", Name);

    LevelFile<TItem> ReadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return new(name, JsonSerializer.Deserialize<TItem[]>(File.ReadAllBytes(path), Json) ?? []);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{Name}/{name}: {error.Message}", error);
        }
    }
}
