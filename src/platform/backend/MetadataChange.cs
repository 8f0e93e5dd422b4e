namespace Lexora.Platform;

/// <summary>The changeable metadata of a stored file; null leaves a field as it is.</summary>
public sealed record MetadataChange
{
    public string? ContentType { get; init; }
    public string? CacheControl { get; init; }
    public string? ContentDisposition { get; init; }
    public string? ContentEncoding { get; init; }
    public string? ContentLanguage { get; init; }
    public Dictionary<string, string> Custom { get; init; } = [];
}
