namespace Quillory.Tests;

public class InterstitialGateTests : GameTest
{
    public InterstitialGateTests() =>
        (Config.ShowIntertistialAdMinLevel, Config.InterstitialThreshold, Config.InterstitialInterval) = (2, 3, 60);

    [Theory]
    [InlineData(1, 9, 999, 0, false)] // too early in the game
    [InlineData(3, 2, 999, 0, false)] // a beginner gets two levels of peace
    [InlineData(3, 3, 119, 0, false)] // and twice the interval
    [InlineData(3, 3, 120, 0, true)]
    [InlineData(4, 1, 999, 0, false)] // the first level after the start
    [InlineData(4, 2, 59, 0, false)]
    [InlineData(4, 2, 60, 0, true)]
    [InlineData(4, 2, 119, 1, false)] // a paying player gets twice the interval too
    [InlineData(4, 2, 120, 1, true)]
    public void LevelsAndTimeMustHavePassed(int passed, int levelsShown, int seconds, int spent, bool isOpen)
    {
        (Player.PassedLevel, Player.Costs, Player.LastShowInterstitalAdTime) = (passed, spent, CommHelper.LocalNow.AddSeconds(-seconds));

        Assert.Equal(isOpen, InterstitialGate.IsOpen(levelsShown, GameMode.Normal, () => true));
    }

    [Fact]
    public void TutorialsAnEmptyNetworkAndRemovedAdvertsKeepItShut()
    {
        (Player.PassedLevel, Player.GameContext.CompletedLevelsInCurrentSession) = (9, 1);
        Assert.True(InterstitialGate.IsOpen(1, GameMode.Normal, () => true));

        Assert.False(InterstitialGate.IsOpen(1, GameMode.Guid, () => true));
        Assert.False(InterstitialGate.IsOpen(1, GameMode.Normal, () => false));
        Player.RemoveAds = true;
        Assert.False(InterstitialGate.IsOpen(1, GameMode.Normal, () => true));
    }
}
