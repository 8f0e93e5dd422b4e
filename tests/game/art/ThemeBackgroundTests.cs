namespace Quillory.Tests;

public class ThemeBackgroundTests : GameTest
{
    [Fact]
    public void TheOldLandscapeIsFreedAsSoonAsTheCrossFadeNoLongerShowsIt()
    {
        StartGame();
        var background = Stage.Root.GetBelow<ThemeBackground>()!;

        UIController.Instance.ChangeTheme(ThemeManager.Instance.Themes[1]);
        RunUntil(() => background.Node.Children.Count > 0);
        Assert.Equal(2, LandscapesDrawn());

        RunUntil(() => background.Node.Children.Count == 0);
        Stage.Step(1 / 60f);
        Assert.Equal(1, LandscapesDrawn());
    }

    // Drawing bakes the rasters of what is shown; the count then says what the cache still holds.
    static int LandscapesDrawn()
    {
        Stage.Capture().Dispose();
        return RasterCache.Largest(int.MaxValue).Count(raster => raster.Name == SkinId.Background);
    }
}
