namespace Lexora.Platform;

/// <summary>A file or folder in a bucket. Its operations fail with a <see cref="StorageException"/>.</summary>
public interface IStorageReference
{
    string Path { get; }

    /// <summary>The name is taken literally: it cannot lead out of this folder.</summary>
    IStorageReference Child(string name);

    /// <summary>The whole content; a <paramref name="maxSize"/> of 0 leaves the limit to the SDK.</summary>
    Task<byte[]> GetBytesAsync(long maxSize);

    Task<StorageMetadata> UpdateMetadataAsync(MetadataChange? change);
}
