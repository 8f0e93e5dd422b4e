namespace Lexora.Server;

/// <summary>What the server hands to anyone who asks: configuration, downloads, portraits, geo-IP and the privacy page.</summary>
sealed class ContentRoutes
{
    public const string ConfigFile = "remote-config.json";

    static readonly JsonDocumentOptions HandWritten =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    static readonly string[] StorageFolders =
        ["LevelData", "WordDictionary", "GiftPackageImages", "BackgroundImages", "HomePageBackground"];

    readonly string configPath;
    readonly string[] storageRoots;

    public ContentRoutes(ServerOptions options)
    {
        configPath = Path.Combine(options.DataFolder, ConfigFile);
        storageRoots = [Path.Combine(options.DataFolder, "storage"), options.BundledStorageFolder];
        if (!File.Exists(configPath))
            File.WriteAllText(configPath, "{\n  // \"InitialCoins\": 500\n}\n");
        foreach (var folder in StorageFolders)
            Directory.CreateDirectory(Path.Combine(storageRoots[0], folder));
    }

    /// <summary>Reads the file on every request, so that edits need no restart. Every value is answered as text.</summary>
    public async Task RemoteConfig(HttpContext context)
    {
        var text = File.Exists(configPath) ? await File.ReadAllTextAsync(configPath) : "{}";
        var file = JsonNode.Parse(text, documentOptions: HandWritten) as JsonObject
            ?? throw new InvalidDataException($"{ConfigFile} must hold an object.");
        var values = new JsonObject();
        foreach (var (key, value) in file.Where(entry => entry.Value != null))
            values[key] = file.Text(key) ?? value.ToText();
        await context.WriteJson(values);
    }

    public Task Download(HttpContext context)
    {
        var folder = context.RouteValue("folder");
        var name = context.RouteValue("file");
        var isPlainName = name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && !name.StartsWith('.');
        var path = isPlainName && StorageFolders.Contains(folder)
            ? storageRoots.Select(root => Path.Combine(root, folder, name)).FirstOrDefault(File.Exists)
            : null;
        if (path == null)
            return context.WriteError(StatusCodes.Status404NotFound, "Object does not exist at location.");
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = new FileInfo(path).Length;
        return context.Response.SendFileAsync(Path.GetFullPath(path), context.RequestAborted);
    }

    public static async Task Avatar(HttpContext context)
    {
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(Portrait.Png(context.RouteValue("id")), context.RequestAborted);
    }

    /// <summary>Nobody's address is looked up anywhere: "ZZ" is the code for an unknown region.</summary>
    public static Task GeoIp(HttpContext context) => context.WriteJson(new JsonObject
    {
        ["ip"] = context.Connection.RemoteIpAddress?.ToString(),
        ["countryCode"] = "ZZ",
        ["countryName"] = "Unknown",
        ["cityName"] = "Unknown",
    });

    public static async Task Privacy(HttpContext context)
    {
        context.Response.ContentType = "text/html; charset=utf-8";
        await using var page = typeof(ContentRoutes).Assembly.GetManifestResourceStream("privacy.html")!;
        await page.CopyToAsync(context.Response.Body, context.RequestAborted);
    }
}
