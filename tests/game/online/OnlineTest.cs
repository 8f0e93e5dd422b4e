/*
 * Sets up what the online tests share: a local server, a simulated SDK pointed at it, key stores
 * on disk and a log capture. The constructor prepares these but does not start the back end, so a
 * test can still change the SDK, the files or the answers before it calls Connect. Requests then
 * run on workers, and Settle must follow before the results of callbacks are checked.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Lexora.Platform;
using Lexora.Simulated;

namespace Quillory.Tests;

/// <summary>The player "me", with key stores, before a <see cref="ScriptedServer"/>. Every log line is kept.</summary>
public abstract class OnlineTest : GameTest
{
    const string Password = "test password";

    /// <summary>
    /// Making an RSA key is slow, so one store serves all tests of the run. It is valid for a
    /// hundred years, which leaves room for tests that move the clock.
    /// </summary>
    static readonly Lazy<byte[]> KeyStore = new(() =>
    {
        using var key = RSA.Create(2048);
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        return certificate.Export(X509ContentType.Pkcs12, Password);
    });

    protected OnlineTest()
    {
        Settings.Server = Server.Address;
        Sdk.Backend = new SimulatedBackend(Server.Address, (_, _, _) => throw new NotSupportedException());
        Sdk.IsNetworkReachable = true;
        Directory.CreateDirectory(Host.StreamingAssetsFolder);
        File.WriteAllText(ServiceKeys.PathOf("password.txt"), Password);
        File.WriteAllBytes(ServiceKeys.PathOf("fbi.p12"), KeyStore.Value);
        File.WriteAllBytes(ServiceKeys.PathOf("gci.p12"), KeyStore.Value);
        Log.LogLevel = LogType.Debug;
        // The event is static: without the removal in Dispose it would keep this instance alive
        // and feed it the lines of later tests.
        EngineLog.MessageLogged += Keep;
        Player.UserId = "me";
        Staged(new InvokeOnMainThread());
        Cache = Staged(new CacheHelper());
    }

    protected static FireBaseManager Database => FireBaseManager.Instance;

    protected ScriptedServer Server { get; } = new();

    protected CacheHelper Cache { get; }

    protected ConcurrentQueue<string> Logged { get; } = [];

    public override void Dispose()
    {
        try
        {
            Stage.Reset();
            base.Dispose();
        }
        finally
        {
            EngineLog.MessageLogged -= Keep;
            Server.Dispose();
        }
    }

    /// <summary>Starts the back end as start-up does.</summary>
    protected static void Connect()
    {
        var start = Routines.Start(ServiceLoader.InitialGoogleAPI());
        // Waits for both, as the end of the routine alone does not say that the helper has
        // finished initializing.
        RunUntil(() => !start.IsRunning && !FireBaseHelper.Instance.IsInitializing);
    }

    /// <summary>Lets every request finish and its answer reach the main thread.</summary>
    protected static void Settle()
    {
        // Workers come first: the step runs what they queued for the main thread, and a step taken
        // earlier would miss it.
        Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        Stage.Step(0);
    }

    void Keep(LogSeverity severity, string line) => Logged.Enqueue(line);
}
