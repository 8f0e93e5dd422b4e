using System.Text.Json;
using Lexora.Engine;

namespace Lexora.Platform;

/// <summary>
/// The deployment's addresses, keys and advert units, from the settings.json beside the program (see docs/settings.md).
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    const string ServerPlaceholder = "{server}";

    static readonly Lazy<Dictionary<string, string>> Values = new(ReadFile);

    /// <summary>The back end's base address, or null when playing offline. The host sets it before the game starts.</summary>
    public static string? Server { get; set; }

    /// <summary>Values given on the command line. They win over every setting and configuration key, and are never saved.</summary>
    public static Dictionary<string, string> Overrides { get; } = [];

    public static bool Contains(string key) => Values.Value.ContainsKey(key);

    /// <summary>The value that settings.json gives the key, whatever overrides it.</summary>
    public static string? Shipped(string key) => Values.Value.GetValueOrDefault(key);

    /// <summary>The value of a setting; empty when there is none, or when it needs a server and there is none.</summary>
    public static string Get(string key) => Expand(Overrides.GetValueOrDefault(key) ?? Values.Value.GetValueOrDefault(key) ?? "");

    public static string Expand(string value)
    {
        if (!value.Contains(ServerPlaceholder))
            return value;

        return Server is null ? "" : value.Replace(ServerPlaceholder, Server.TrimEnd('/'));
    }

    static Dictionary<string, string> ReadFile()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.DictionaryStringString) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Error($"Cannot read {path}: {error.Message}");
            return [];
        }
    }
}
