namespace Lexora.Engine;

/// <summary>What the program that runs the engine supplies: the clock, the folders and the way out.</summary>
public static class Host
{
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The folder for everything the game writes. See <see cref="UseDataFolder"/>.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>Files that belong to this installation and are read as plain files, such as key stores.</summary>
    public static string StreamingAssetsFolder { get; set; } = "";

    /// <summary>The baked fonts, sprites, sounds and texts that <see cref="Assets"/> serves.</summary>
    public static string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Version { get; set; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    public static bool QuitRequested { get; set; }

    /// <summary>Hands an address to the system. Without one, addresses are only logged.</summary>
    public static Action<Uri>? UrlOpener { get; set; }

    /// <summary>Runs on a worker after the pixels of many pictures have been freed at once, so that the memory can go back to the system.</summary>
    public static Action? PixelsFreed { get; set; }

    /// <summary>Runs as a frame painted in bands opens a layer, as a panel or a button that fades does in each band.</summary>
    public static Action? LayersPainted { get; set; }

    /// <summary>Creates the folder if need be and loads the preferences kept in it.</summary>
    public static void UseDataFolder(string folder)
    {
        DataFolder = Directory.CreateDirectory(folder).FullName;
        StreamingAssetsFolder = Path.Combine(DataFolder, "keys");
        Prefs.Load(Path.Combine(DataFolder, Prefs.FileName));
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web, mail or store address. Anything else is refused, as it could start a program.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto" or "market"))
        {
            EngineLog.Warning($"Refused to open \"{url}\".");
            return false;
        }

        EngineLog.Info($"Opening {uri.AbsoluteUri}");
        UrlOpener?.Invoke(uri);
        return true;
    }
}
