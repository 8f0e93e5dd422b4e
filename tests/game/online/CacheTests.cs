/*
 * Tests the resource cache and the players' pictures it holds: what is released and when, which
 * addresses are asked, and what stays on disk. A first request for a picture may only start a
 * download and return null, so the tests call Settle and then ask again. A stream that can no
 * longer be read shows that the cache has released it.
 */
namespace Quillory.Tests;

public class CacheTests : OnlineTest
{
    [Fact]
    public void ACacheReleasesTheLeastRecentlyUsedEntryOrOneModules()
    {
        var cache = new CacheQueue<Stream>(2, "test");
        Stream[] items = [new MemoryStream(), new MemoryStream(), new MemoryStream()];
        cache.Enqueue(items[0], ResourceType.File, "a", "Map");
        cache.Enqueue(items[1], ResourceType.File, "b", "Map");
        // Reading a makes b the least recently used, so b goes when c exceeds the limit of two.
        cache.Get("a");
        cache.Enqueue(items[2], ResourceType.File, "c", "Board");
        Assert.Equal([true, false, true], items.Select(item => item.CanRead));

        cache.Release("Board");
        // Releasing Board drops only c. The key a counts as present only under the type it was
        // stored with.
        Assert.Equal((true, false), (cache.Contain(ResourceType.File, "a"), cache.Contain(ResourceType.Asset, "a")));
        cache.Remove("a");
        Assert.Equal([true, false, false], items.Select(item => item.CanRead));
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void EverySamplePlayersBuiltInAvatarExists()
    {
        var names = Lexora.Server.SamplePlayer.All.Where(sample => sample.Animal is not null).Select(sample => "Inner:" + sample.Animal);
        Assert.All(names, name => Assert.Equal(name, Cache.GetHeadImage("Board", "id", name)?.Name));
    }

    [Fact]
    public void AHostileIdStaysInThePictureFolderAndABrokenPictureIsGivenUp()
    {
        Directory.CreateDirectory(ResPath.DownloadImagePath);
        Server.Answer = _ => (200, "not a picture");
        Sprite? Ask() => Cache.GetHeadImage("Board", "../../outside", Server.Address + "/face");

        Assert.Null(Ask());
        Assert.Null(Ask());
        Settle();
        // The id climbs out of its folder, so any jpg found elsewhere under the test's folder
        // would show that it was followed.
        Assert.Equal(Directory.GetFiles(ResPath.DownloadImagePath),
            Directory.GetFiles(Folder.FullName, "*.jpg", SearchOption.AllDirectories));

        Assert.Null(Ask());
        Assert.Null(Ask());
        Settle();
        // Four calls lead to one request: the second finds the first under way, and the later two
        // find a picture that was given up.
        Assert.Single(Server.Asked("/face"));
        Assert.Empty(Directory.GetFiles(ResPath.DownloadImagePath));
    }

    [Fact]
    public void APictureOnAnotherHostIsNotFetched()
    {
        using var elsewhere = new ScriptedServer();

        Cache.GetHeadImage("Board", "ann", elsewhere.Address + "/face");
        Settle();

        Assert.Empty(elsewhere.Asked("/face"));
    }

    [Fact]
    public void ADownloadedAvatarIsKeptUntilTheFrameAfterItsModuleLetsGo()
    {
        Directory.CreateDirectory(ResPath.DownloadImagePath);
        // The picture lies under the player's id, so it is found without an address to fetch.
        File.Copy(Assets.FileOf($"Sprites/{ResPath.InnerHeadImagesName}/Fox.png"), ResPath.DownloadImagePath + "ann.jpg");
        var first = Cache.GetHeadImage("Board", "ann", null);
        Assert.Equal(new Vector2(200), first?.Size);

        Cache.DestroyHeadImage("Board");
        // Within the same frame the old picture is still served; only once time has run is it read
        // anew.
        Assert.Same(first, Cache.GetHeadImage("Board", "ann", null));
        Stage.RunFor(0.05f);
        Assert.NotSame(first, Cache.GetHeadImage("Board", "ann", null));
    }
}
