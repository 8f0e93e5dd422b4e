namespace Lexora.Platform;

/// <summary>All that the storage knows about a file.</summary>
public sealed record StorageMetadata(MetadataChange Changeable)
{
    public IStorageReference? Reference { get; init; }
    public string? Path { get; init; }
    public string? Name { get; init; }
    public string? Bucket { get; init; }
    public long Generation { get; init; }
    public long MetadataGeneration { get; init; }
    public long CreationTimeMillis { get; init; }
    public long UpdatedTimeMillis { get; init; }
    public long SizeBytes { get; init; }
    public string? Md5Hash { get; init; }
}
