/*
 * Reads two key stores, one after the other, and starts the back-end client that each belongs to.
 * InitialGoogleAPI is a routine that reads on a worker and waits between steps, so the frame loop
 * is not held up. A missing or empty store is reported as an event in both cases, but only the
 * event table is then left unstarted.
 */
namespace Quillory;

public partial class ServiceLoader
{
    const string DatabaseKeyStore = "fbi.p12";
    const string TableKeyStore = "gci.p12";

    /// <summary>Reads the two key stores and starts the database and the event table. The game plays on without either.</summary>
    internal static IEnumerator<Wait> InitialGoogleAPI()
    {
        Log.Info(LogTag, "Begin read fbi cert ...");
        Log.Info(LogTag, "fbi cert file:" + ServiceKeys.PathOf(DatabaseKeyStore));
        var read = Workers.Run(() => ServiceKeys.ReadAsync(DatabaseKeyStore));
        // Once this wait is over the task has ended, so reading Result below does not block.
        yield return Wait.For(read);
        Log.Info(LogTag, $"Read fbi cert bytes:{read.Result?.Length}");
        StartDatabase(read.Result);

        Log.Info(LogTag, "Begin read gci cert ...");
        Log.Info(LogTag, "gci cert file :" + ServiceKeys.PathOf(TableKeyStore));
        read = Workers.Run(() => ServiceKeys.ReadAsync(TableKeyStore));
        yield return Wait.For(read);
        Log.Info(LogTag, $"Read gci cert bytes:{read.Result?.Length}");
        StartEventTable(read.Result);
    }

    static void AfterBackEndReady()
    {
        FireBaseManager.Instance.CheckMyInfo();
        GetRemoteAppConfig();
    }

    static void StartDatabase(byte[]? keyStore)
    {
        // No return follows: the manager is started even without a key store, and gets the
        // project, API key and user id all the same.
        if (keyStore is null or [])
            CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.Exception, "读取证书", "Firebase API", "读取证书fbi失败");
        FireBaseManager.Instance.Initial(new FireBaseConfig
        {
            MinRenewIntervalInRemoteConfig = Config.MinRenewIntervalInRemoteConfig,
            ProjectId = Config.FirebaseProjectId,
            StoreBucket = Config.FirebaseStoreBucket,
            CerFileBytes = keyStore,
            ServiceAccountEmail = Config.FireBaseServiceAccount,
            ApiKey = Config.GoogleApiKey,
            Scope = Config.FireBaseScope,
            UserId = Player.UserId,
        });
    }

    static void StartEventTable(byte[]? keyStore)
    {
        // Empty is tested as well as null, because the client counts any array that is not null as
        // a key store. After the return its posts answer "Login failed" unless it was set up
        // before.
        if (keyStore is null or [])
        {
            CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.Exception, "读取证书", "Goolge Cloud API", "读取证书gci失败");
            return;
        }
        GoogleCloudApi.Instance.Initial(new GoogleCloudApiConfig
        {
            ServiceAccount = Config.GoogleServiceAccount,
            CerFileBytes = keyStore,
            Scope = Config.GoogleBigQueryUrl,
            ApiKey = Config.GoogleApiKey,
        });
    }
}
