namespace Quillory;

public partial class CommHelper
{
    /// <summary>
    /// Downloads the files of <paramref name="list"/> (local paths) from a storage folder, one after the other. A missing
    /// file is skipped; any other failure ends the chain. However it ends, <paramref name="onCompleted"/> runs once,
    /// on the thread that ended it.
    /// </summary>
    /// <param name="isUsable">
    /// Judges the bytes before they are saved. What it refuses is skipped and logged, and leaves a file already there as it was.
    /// </param>
    public static void DwonLoadFiles(string folderName, IReadOnlyList<string> list, int startIndex, CancellationToken cancellationToken,
        Action? onCompleted, Func<byte[], bool>? isUsable = null)
    {
        void End(string reason)
        {
            Log.Info(LogTag, reason);
            onCompleted?.Invoke();
        }

        void GoOn(bool canGoOn)
        {
            if (canGoOn)
            {
                DwonLoadFiles(folderName, list, startIndex + 1, cancellationToken, onCompleted, isUsable);
                return;
            }
            End("发生了异常,终止剩下文件下载操作");
        }

        if (cancellationToken.IsCancellationRequested || startIndex >= list.Count)
        {
            End(cancellationToken.IsCancellationRequested ? "操作被取消" : "全部文件下载完毕");
            return;
        }
        var path = list[startIndex];
        if (!IsDownloadTarget(path))
        {
            Log.Error(LogTag, $"文件路径[{path}]不合法");
            GoOn(true);
            return;
        }
        // Local names are escaped by SafePath; the storage knows the original.
        var name = Uri.UnescapeDataString(Path.GetFileName(path));
        Log.Info(LogTag, $"正在下载[{name}]...");
        var started = FireBaseHelper.Instance.DownloadBytes(folderName, name,
            bytes => GoOn(IsRefused(name, bytes, isUsable) || SaveDownload(path, name, bytes)),
            (code, message) => GoOn(CanSkipDownload(name, code, message)));
        if (!started)
            GoOn(false);
    }

    /// <summary>Names come from the remote configuration; one with ".." in it could overwrite the save.</summary>
    static bool IsDownloadTarget(string path) =>
        !path.Contains('\0') && !path.Split('/', '\\').Contains("..") && SafePath.IsInside(Host.DataFolder, path);

    static bool IsRefused(string name, byte[] bytes, Func<byte[], bool>? isUsable)
    {
        if (isUsable is null || isUsable(bytes))
            return false;
        Log.Warn(LogTag, $"下载的文件[{name}]无效,不保存");
        return true;
    }

    static bool SaveDownload(string path, string name, byte[] bytes)
    {
        try
        {
            Log.Info(LogTag, $"下载完成,共{bytes.Length}字节,保存文件[{path}]");
            FileHelper.WriteBytes(path, bytes);
            return true;
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, $"下载文件[{name}]", error);
            return false;
        }
    }

    static bool CanSkipDownload(string name, int code, string? message)
    {
        Log.Error(LogTag, $"下载文件[{name}]失败,错误代码:{code},{message}");
        if (code <= FireBaseHelper.DownloadCancelled)
            return true;
        SendEvent(typeof(CommHelper), EventCategory.Exception, "下载文件", name, message);
        return false;
    }
}
