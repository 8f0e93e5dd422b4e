using System.Net;

namespace Nimbro;

public sealed partial class FireBaseHelper
{
    /// <summary>The codes of a failed download. Those up to <see cref="DownloadCancelled"/> concern that file only.</summary>
    public const int DownloadObjectMissing = -2, DownloadNotFound = -1, DownloadCancelled = 0, DownloadFailed = 100;

    static readonly string[] BucketSchemes = ["gs://", "http://", "https://"];

    public IStorageReference GetStorageReference()
    {
        var bucket = Config?.StoreBucket ?? "";
        if (!BucketSchemes.Any(bucket.StartsWith))
            return Backend.DefaultStorage.GetReference(bucket);
        var address = new Uri(bucket);
        return Backend.GetStorage($"{address.Scheme}://{address.Host}").GetReference(Uri.UnescapeDataString(address.AbsolutePath));
    }

    /// <summary>Calls one of the callbacks, on a worker thread. False, and neither, when the back end is not ready.</summary>
    public bool DownloadBytes(string folderName, string fileName, Action<byte[]>? completed, Action<int, string?>? failed)
    {
        if (!CheckInitial())
            return false;
        Workers.Run(async () =>
        {
            byte[] bytes;
            try
            {
                var folder = GetStorageReference().Child(folderName);
                Log.Info(LogTag, $"Downloading {folder.Path} ...");
                bytes = await folder.Child(fileName).GetBytesAsync(0);
            }
            catch (Exception error)
            {
                Log.Error(LogTag, "下载文件失败");
                failed?.Invoke(CodeOf(error), error.Message);
                return;
            }
            Log.Info(LogTag, "Finished downloading bytes");
            Log.Info(LogTag, $"File Size {bytes.Length} bytes\n");
            completed?.Invoke(bytes);
        });
        return true;
    }

    /// <summary>Applies "name=value" lines to the storage location; <paramref name="completed"/> runs only on success.</summary>
    public void UpdateMetadata(string metadata, Action? completed)
    {
        if (!CheckInitial())
            return;
        var reference = GetStorageReference();
        Log.Info(LogTag, $"Updating metadata of {reference.Path} ...");
        var update = reference.UpdateMetadataAsync(MetadataText.Parse(metadata));
        OnMainThreadAfter(update, () =>
        {
            if (!update.IsCompletedSuccessfully)
            {
                Log.Error(LogTag, "更新失败");
                return;
            }
            Log.Info(LogTag, "Updated metadata");
            Log.Info(LogTag, MetadataText.Format(update.Result, onlyChangeable: false) + "\n");
            completed?.Invoke();
        });
    }

    internal static int CodeOf(Exception error)
    {
        const string NotFound = "找不到相应的资源";
        var (code, remark) = error switch
        {
            OperationCanceledException => (DownloadCancelled, null),
            StorageException { ErrorCode: StorageException.ObjectNotFound } => (DownloadNotFound, NotFound),
            StorageException { ErrorCode: StorageException.Cancelled } => (DownloadCancelled, "用户取消了操作"),
            StorageException { HttpResultCode: (int)HttpStatusCode.NotFound } => (DownloadNotFound, NotFound),
            { Message: "Object does not exist at location." } => (DownloadObjectMissing, NotFound),
            _ => (DownloadFailed, null),
        };
        if (remark is not null)
            Log.Info(LogTag, remark);
        return code;
    }
}
