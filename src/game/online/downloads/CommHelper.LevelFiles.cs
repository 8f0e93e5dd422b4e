/*
 * Compares the level layout with the chapters already on the device and passes the absent ones to
 * DwonLoadFiles on a worker. The comparison itself runs on the calling thread, and only the
 * transfer goes to the background. A true result therefore means that the check was made, not that
 * files have arrived.
 */
namespace Quillory;

public partial class CommHelper
{
    const int ChaptersDownloadedInApp = 20;

    /// <summary>Starts downloading the crossword chapters that are missing. False only when the back end is not ready.</summary>
    public static bool CheckLevelData(CancellationToken cancellationToken, Action? onCompleted)
    {
        // onCompleted is not run here, so the caller must act on the false result, as
        // CacheHelper's routine does by trying again.
        if (!FireBaseHelper.Instance.IsInitialized)
            return false;
        Log.Info(LogTag, "正在检查是否需要下载关卡数据文件...");
        var source = CrossGameNormalHandler.Instance;
        var subPath = $"{source.Category}/{source.Mode}";
        var folder = ResPath.DownLoadLevelDataPath + subPath;
        var missing = MissingChapters(subPath, folder);
        if (missing.Count == 0)
        {
            Log.Info(LogTag, "没有需要下载的关卡数据");
            onCompleted?.Invoke();
            return true;
        }
        Log.Info(LogTag, $"需要下载[{string.Join(',', missing)}]章节的关卡数据");
        Workers.Run(() =>
        {
            try
            {
                var paths = missing.ConvertAll(chapter => SafePath.Combine(folder, chapter + ".json"));
                DwonLoadFiles(ConfigHelper.Instance.LevelDataFolderInFirebaseStorage, paths, 0, cancellationToken, onCompleted,
                    source.IsUsableDownload);
            }
            catch (Exception error)
            {
                EventLog.Instance.ReportException(LogTag, "下载关卡数据", error);
                onCompleted?.Invoke();
            }
        });
        return true;
    }

    static List<string> MissingChapters(string subPath, string folder)
    {
        var inApp = ConfigHelper.Instance.DownLoadLevelFileInApp;
        // With in-app download on, built-in chapters do not count as present.
        var builtIn = inApp ? [] : ResourceHelper.LoadAllTextFromResources(ResPath.LevelDataRootDir + subPath);
        // GetFiles below throws when the folder does not exist.
        if (!Directory.Exists(folder))
        {
            Log.Info(LogTag, "创建下载关卡数据目录:" + folder);
            Directory.CreateDirectory(folder);
        }
        var downloaded = Directory.GetFiles(folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file));
        var present = builtIn.Select(asset => asset.Name).Union(downloaded).ToList();
        Log.Info(LogTag, "已有关卡数据:" + string.Join(',', present));

        var layout = CrossGameNormalHandler.LevelLayout.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // Take precedes Except, so the limit covers the layout's first 20 entries, not 20 missing
        // ones: with 18 of those present, 2 are fetched, in layout order.
        return [.. layout.Take(inApp ? ChaptersDownloadedInApp : layout.Length).Except(present)];
    }
}
