/*
 * Checks that ResourceHelper finds built-in resources by path and type, agreeing with Assets where
 * both are asked, and that a miss gives null or an empty result.
 */
namespace Nimbro.Tests;

public class ResourceTests : FrameworkTest
{
    [Fact]
    public void BuiltInResourcesAreFoundByPathAndType()
    {
        Assert.Same(Assets.Sprite("Emoji/coin"), ResourceHelper.LoadFromResources("Emoji/coin"));
        Assert.Contains(Assets.Sprite("Emoji/coin"), ResourceHelper.LoadAllFromResources<Sprite>("Emoji"));
        Assert.Equal(Assets.Text("WordLibrary"), ResourceHelper.LoadFromResources<TextAsset>("WordLibrary")?.Text);
        Assert.NotNull(ResourceHelper.LoadFromResources<AudioClip>(QVButton.DefaultId));
        // Checked before the misses below, because the last of them is expected to log.
        Assert.Empty(Logged);

        Assert.Null(ResourceHelper.LoadFromResources<TextAsset>("Emoji/coin"));
        Assert.Empty(ResourceHelper.LoadAllFromResources<Sprite>("Nowhere"));
        AssertLogged("加载资源Nowhere失败");
    }
}
