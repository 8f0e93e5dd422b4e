namespace Nimbro;

/// <summary>A stored file's metadata as lines of "name=value".</summary>
static class MetadataText
{
    /// <summary>Null when no line could be taken.</summary>
    public static MetadataChange? Parse(string text)
    {
        var entries = new Dictionary<string, string>();
        foreach (var line in text.Split('\n').Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            var tokens = line.Split('=');
            if (tokens is [var name, var value])
                entries[name] = value;
            else
                Log.Info(nameof(FireBaseHelper), $"Ignoring malformed metadata line '{line}' tokens={tokens.Length}");
        }

        string? Take(string name) => entries.Remove(name, out var value) ? value : null;
        return entries.Count == 0 ? null : new MetadataChange
        {
            ContentType = Take(nameof(MetadataChange.ContentType)),
            CacheControl = Take(nameof(MetadataChange.CacheControl)),
            ContentDisposition = Take(nameof(MetadataChange.ContentDisposition)),
            ContentEncoding = Take(nameof(MetadataChange.ContentEncoding)),
            ContentLanguage = Take(nameof(MetadataChange.ContentLanguage)),
            Custom = entries,
        };
    }

    public static string Format(StorageMetadata metadata, bool onlyChangeable)
    {
        var fields = metadata.Changeable;
        var lines = new OrderedDictionary<string, object?>
        {
            [nameof(fields.ContentType)] = fields.ContentType,
            [nameof(fields.CacheControl)] = fields.CacheControl,
            [nameof(fields.ContentDisposition)] = fields.ContentDisposition,
            [nameof(fields.ContentEncoding)] = fields.ContentEncoding,
            [nameof(fields.ContentLanguage)] = fields.ContentLanguage,
        };
        if (!onlyChangeable)
            AddFixedFields(lines, metadata);
        foreach (var (name, value) in fields.Custom)
            lines[name] = value;
        return string.Join('\n', lines.Select(line => $"{line.Key}={line.Value}"));
    }

    static void AddFixedFields(OrderedDictionary<string, object?> lines, StorageMetadata metadata)
    {
        if (metadata.Reference is not null)
            lines[nameof(metadata.Reference)] = metadata.Reference.Path;
        lines[nameof(metadata.Path)] = metadata.Path;
        lines[nameof(metadata.Name)] = metadata.Name;
        lines[nameof(metadata.Bucket)] = metadata.Bucket;
        lines[nameof(metadata.Generation)] = metadata.Generation;
        lines[nameof(metadata.MetadataGeneration)] = metadata.MetadataGeneration;
        lines[nameof(metadata.CreationTimeMillis)] = metadata.CreationTimeMillis;
        lines[nameof(metadata.UpdatedTimeMillis)] = metadata.UpdatedTimeMillis;
        lines[nameof(metadata.SizeBytes)] = metadata.SizeBytes;
        lines[nameof(metadata.Md5Hash)] = metadata.Md5Hash;
    }
}
