/*
 * Reads the files of one bucket through the shared client and turns its failures into storage
 * exceptions. GetReference and Child only gather names; the server is first asked when
 * GetBytesAsync runs Download on a worker.
 */
using System.Net;

namespace Lexora.Simulated;

/// <summary>A bucket in our server's storage folders, which are read-only.</summary>
sealed class ServerStorage(ServerClient client, string bucket) : ICloudStorage
{
    public TimeSpan MaxDownloadRetryTime { get; set; } = TimeSpan.FromSeconds(10);

    public TimeSpan MaxOperationRetryTime { get; set; }

    public LogSeverity LogLevel { get; set; }

    /// <summary>
    /// Empty parts fall away, so "/a//b/" gives the names a and b.
    /// </summary>
    public IStorageReference GetReference(string path) => new Reference(this, path.Split('/', StringSplitOptions.RemoveEmptyEntries));

    async Task<byte[]> Download(string[] names, long maxSize)
    {
        // Escaping leaves dots alone, and an address would resolve them.
        if (names.Any(name => name is "" or "." or ".."))
            throw new StorageException("Not a valid name.", StorageException.ObjectNotFound);
        try
        {
            // Each name is escaped by itself, so a slash inside a name given to Child does not
            // split it: "a/b" travels as "a%2Fb".
            var path = string.Join('/', names.Prepend(bucket).Select(Uri.EscapeDataString));
            var bytes = await client.Get("/storage/" + path, MaxDownloadRetryTime);
            // A limit of 0 means none. The size is checked once the whole file has arrived.
            return maxSize == 0 || bytes.Length <= maxSize
                ? bytes
                : throw new StorageException("Too large.", StorageException.Unknown);
        }
        catch (HttpRequestException error)
        {
            // Being offline and timing out have no status, so they end as Unknown with 0.
            var code = error.StatusCode == HttpStatusCode.NotFound ? StorageException.ObjectNotFound : StorageException.Unknown;
            throw new StorageException(error.Message, code, (int?)error.StatusCode ?? 0);
        }
    }

    sealed class Reference(ServerStorage storage, string[] names) : IStorageReference
    {
        public string Path => "/" + string.Join('/', names);

        /// <summary>
        /// The name is taken whole, and checked only at the download.
        /// </summary>
        public IStorageReference Child(string name) => new Reference(storage, [.. names, name]);

        public Task<byte[]> GetBytesAsync(long maxSize) => Workers.Run(() => storage.Download(names, maxSize));

        public Task<StorageMetadata> UpdateMetadataAsync(MetadataChange? change) => Task.FromException<StorageMetadata>(
            new StorageException("The storage is read-only.", StorageException.Unknown, (int)HttpStatusCode.Forbidden));
    }
}
