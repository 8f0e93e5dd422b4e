using Lexora.Platform;
using Lexora.Server;
using Lexora.Simulated;
using Quillory;

namespace Lexora.Desktop;

/// <summary>
/// One run of the game, and the one place where it, the stand-ins for the outside services and the back end are put
/// together. The window and the driver both start it this way, and then only step the stage.
/// </summary>
public sealed class GameWiring : IDisposable
{
    readonly GameOptions options;
    readonly DataFolderLock folderLock;
    BackEndWiring? backEnd;
    bool isOver;

    /// <summary>Claims the data folder. Nothing runs until <see cref="Start"/>.</summary>
    public GameWiring(GameOptions options)
    {
        // Before any thread of the game allocates: the C library gives each thread that does so first a heap of its own.
        NativeHeap.KeepSmall();

        // Before anything of the game runs: most of what the first frame needs is compiled meanwhile on other threads.
        CodeWarmUp.Start();
        this.options = options;
        folderLock = new DataFolderLock(options.ProfileFolder);
        Host.UseDataFolder(options.ProfileFolder);
        ThemeCatalog.StartReading();
    }

    public void Start()
    {
        ApplyOverrides();
        backEnd = new BackEndWiring(options);
        PlugInDevice();
        PlugInStoreAndAdverts();
        PlugInSocialNetwork();
        Stage.Root.Add(new GameScene(options.Mode switch
        {
            GameOptions.WordGridMode => GameLineup.WordGrid,
            GameOptions.WordGridDailyMode => GameLineup.WordGridDaily,
            _ => GameLineup.Crossword,
        }));
    }

    /// <summary>Lets the game save, then stops the back end.</summary>
    public void Dispose()
    {
        if (isOver)
            return;

        isOver = true;
        Stage.Shutdown();
        backEnd?.Dispose();
        folderLock.Dispose();
    }

    void ApplyOverrides()
    {
        // The command line has refused the keys and values that would have no effect.
        foreach (var (key, value) in options.Overrides)
            Settings.Overrides[key] = value;
    }

    static void PlugInStoreAndAdverts() => (Sdk.Billing, Sdk.AppRate, Sdk.MobileAds, Sdk.AdMediation) =
        (new SimulatedBilling(FindListing), new SimulatedAppRate(), new SimulatedMobileAds(), new SimulatedAdMediation());

    // The simulated store sells whatever the game's catalogue holds.
    static Listing? FindListing(string productId)
    {
        if (ConfigHelper.Instance.ProductList.Find(listed => listed.ProductId == productId) is not { } product)
            return null;

        var contents = string.Join(", ", product.Contents().Select(item => $"{item.Value} {item.Key}s"));
        return new Listing(product.ProductName ?? product.Describe ?? contents, product.Price);
    }

    // The server's port changes from run to run, so a portrait's address keeps the mark that stands for it.
    static void PlugInSocialNetwork() => Sdk.Social = new SimulatedSocialNetwork(new SocialGraph(
        SamplePlayer.Friends.Select(friend => new SocialProfile(friend.SocialId ?? "", friend.Name)),
        pictureOf: id => SamplePlayer.PictureAddress(SamplePlayer.ServerMark, id)));

    static void PlugInDevice()
    {
        var (analytics, tuner) = (new SimulatedAnalytics(), new SimulatedTuner());
        (Sdk.Device, Sdk.Analytics, Sdk.Telemetry) = (new DesktopDevice(), analytics, tuner);
        Stage.Root.Add(analytics, tuner);
    }
}
