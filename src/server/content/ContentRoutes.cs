namespace Lexora.Server;

/// <summary>What the server hands to anyone who asks: configuration, downloads, portraits, geo-IP and the privacy page.</summary>
sealed class ContentRoutes
{
    public const string ConfigFile = "remote-config.json";

    static readonly JsonDocumentOptions HandWritten =
        JsonValues.Strict with { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    static readonly string[] StorageFolders =
        ["LevelData", "WordDictionary", "GiftPackageImages", "BackgroundImages", "HomePageBackground"];

    readonly string configPath;
    readonly string[] storageRoots;
    readonly Warnings warnings;

    /// <summary>Makes what is missing, and names at once what is wrong with the configuration and the download folders.</summary>
    public ContentRoutes(ServerOptions options)
    {
        warnings = new Warnings(options.ReportWarning);
        configPath = Path.Combine(options.DataFolder, ConfigFile);
        storageRoots = [Path.Combine(options.DataFolder, "storage"), options.BundledStorageFolder];
        MakeConfig();
        ReadConfig();
        foreach (var folder in StorageFolders)
            MakeStorage(Path.Combine(storageRoots[0], folder));
    }

    // One that cannot be made is named by the read that follows.
    void MakeConfig()
    {
        try
        {
            if (!Path.Exists(configPath))
                File.WriteAllText(configPath, "{\n  // \"InitialCoins\": 500\n}\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A file where a folder of downloads belongs stops nothing: its downloads are passed over until it is moved.
    void MakeStorage(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var blocking = File.Exists(storageRoots[0]) ? storageRoots[0] : folder;
            warnings.About(blocking, File.Exists(blocking)
                ? $"{blocking} is a file where this server keeps a folder of downloads: move it away, and start the server "
                    + "again; until then the downloads there are passed over."
                : $"The folder of downloads {folder} cannot be made ({failure.Message}); its downloads are passed over.");
        }
    }

    /// <summary>
    /// Reads the file on every request, so that edits need no restart. Every value is answered as text. While the file
    /// does not read, the games keep the configuration they have.
    /// </summary>
    public async Task RemoteConfig(HttpContext context)
    {
        if (ReadConfig() is { } file)
        {
            var values = new JsonObject();
            foreach (var (key, value) in file.Where(entry => entry.Value != null))
                values[key] = file.Text(key) ?? value.ToText();
            await context.WriteJson(values);
        }
        else
        {
            await context.WriteError(StatusCodes.Status500InternalServerError, $"{ConfigFile} does not read.");
        }
    }

    public async Task Download(HttpContext context)
    {
        var folder = context.RouteValue("folder");
        var name = context.RouteValue("file");
        var isPlainName = name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && !name.StartsWith('.');
        await using var file = isPlainName && StorageFolders.Contains(folder)
            ? storageRoots.Select(root => Open(Path.Combine(root, folder, name))).FirstOrDefault(opened => opened != null)
            : null;
        if (file == null)
        {
            await context.WriteError(StatusCodes.Status404NotFound, "Object does not exist at location.");
            return;
        }
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = file.Length;
        await file.CopyToAsync(context.Response.Body, context.RequestAborted);
    }

    public static async Task Avatar(HttpContext context)
    {
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(Portrait.Png(context.RouteValue("id")), context.RequestAborted);
    }

    /// <summary>The configuration, or null after naming what is wrong with it, once for as long as that stays the same.</summary>
    JsonObject? ReadConfig()
    {
        var (file, problem) = ConfigFileReader.Read(configPath, HandWritten);
        warnings.About(configPath,
            problem == null ? null : $"{configPath} {problem}; until then the games keep the configuration they have.");
        return file;
    }

    /// <summary>A download that is there, or null. One that cannot be read is named once and passed over.</summary>
    FileStream? Open(string path)
    {
        try
        {
            var file = File.OpenRead(path);
            warnings.About(path, null);
            return file;
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            warnings.About(path, $"The download {path} cannot be read, and is passed over: {failure.Message}");
            return null;
        }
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
