namespace Quillory;

/// <summary>
/// The scene's link to the back end: the upload queues of events and exceptions, the picture caches and the downloads,
/// each in a partial file in its folder.
/// </summary>
public sealed partial class CacheHelper : SingletonComponent<CacheHelper>
{
    const string LogTag = nameof(CacheHelper);

    readonly CancellationTokenSource cancellation = new();

    public CacheHelper()
    {
        table = new TableUploader(report => exceptionQueue.Enqueue(report));
        dictionary = new WordDictionaryFile(cancellation.Token);
    }

    /// <summary>Stops the downloads before their next file and sends a last batch of rows.</summary>
    public void Quit()
    {
        try
        {
            cancellation.Cancel();
            if (ConfigHelper.Instance.IsEnableBigQuery)
                UploadLogCore();
        }
        catch (Exception error)
        {
            Log.Error(LogTag, error.ToString());
        }
    }

    protected override void OnDestroy() => Quit();
}
