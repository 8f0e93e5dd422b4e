using Lexora.Engine;

namespace Lexora.Platform;

/// <summary>This installation's service-account key stores and their password (see docs/server.md).</summary>
public static class ServiceKeys
{
    const string PasswordFile = "password.txt";

    /// <summary>Ends once the files can be read: on a first start the server is still making them.</summary>
    public static Task Ready { get; set; } = Task.CompletedTask;

    public static string PathOf(string name) => Path.Combine(Host.StreamingAssetsFolder, name);

    /// <summary>Null when the key store is missing or unreadable.</summary>
    public static async Task<byte[]?> ReadAsync(string name)
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            return await File.ReadAllBytesAsync(PathOf(name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static string ReadPassword() => File.ReadAllText(PathOf(PasswordFile)).Trim();
}
