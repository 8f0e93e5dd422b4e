/*
 * Downloads web files into the data folder in the background. DownLoadImage checks the request and
 * starts the Download routine, which waits for a worker to fetch the bytes, then saves them or
 * logs the failure.
 */
namespace Nimbros.Resource;

public static partial class ResourceHelper
{
    /// <summary>
    /// A longer response fails the request, which is then logged with status 0.
    /// </summary>
    const int MaxDownloadBytes = 32 * 1024 * 1024;

    /// <summary>
    /// Keyed by address, not by file: a second call for an address in flight only logs, until
    /// Download removes it.
    /// </summary>
    static readonly HashSet<string> Downloading = [];
    static readonly HttpClient Http =
        new(new SocketsHttpHandler { UseProxy = false }) { MaxResponseContentBufferSize = MaxDownloadBytes };

    /// <summary>
    /// Fetches an http(s) address into a file of the data folder, unless the file exists or the address is being fetched.
    /// Build <paramref name="fname"/> with <see cref="SafePath.Combine"/>; its folder must exist.
    /// </summary>
    public static void DownLoadImage(string fname, string? url)
    {
        if (File.Exists(fname) || string.IsNullOrEmpty(url))
            return;
        if (!SafePath.IsWebAddress(url))
            LogFailure(url, 0, "Only http and https addresses can be downloaded.");
        else if (fname.Split('/', '\\').Contains("..") || !SafePath.IsInside(Host.DataFolder, fname))
            LogFailure(url, 0, $"\"{fname}\" leaves its folder.");
        else if (!Downloading.Add(url))
            Log.Info(LogTag, $"资源{url}已在下载中...");
        else
            Routines.Start(Download(fname, url));
    }

    static IEnumerator<Wait> Download(string fname, string url)
    {
        Log.Info(LogTag, $"正在下载{url}...");
        var request = Workers.Run(() => Http.GetByteArrayAsync(url));
        yield return Wait.For(request);

        // Removed before the outcome is looked at, so that a failed address can be requested
        // again.
        Downloading.Remove(url);
        if (request.IsCompletedSuccessfully)
        {
            Log.Info(LogTag, $"下载[{url}]完成,共{request.Result.Length}字节,保存文件[{fname}]");
            WriteBytes(request.Result, fname);
            yield break;
        }
        // A cancelled request, as on HttpClient's timeout, carries no Exception, so it is logged
        // with status 0 and "Timed out."
        var failure = request.Exception?.InnerException;
        LogFailure(url, (int?)(failure as HttpRequestException)?.StatusCode ?? 0, failure?.Message ?? "Timed out.");
    }

    static void LogFailure(string url, int status, string reason) =>
        Log.Info(LogTag, $"下载[{url}]出错,错误代码:{status},错误信息:{reason}");
}
