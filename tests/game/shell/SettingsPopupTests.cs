/*
 * Checks that the settings popup reads its switches again on each showing.
 */
namespace Quillory.Tests;

public class SettingsPopupTests : GameTest
{
    [Fact]
    public void TheSwitchesFollowAChangeOfAccount()
    {
        StartGame();
        var settings = PopupManager.Instance.GetPopup<SettingsPopup>()!;
        Player.IsMusicOn = Player.IsSoundOn = false;
        // Shown once with both switches off, so that stale positions would be noticed after the
        // account changes.
        PopupManager.Instance.Show(settings.Id);
        settings.Hide(cancelled: true);

        Player.ResetUserInfo(new UserInfo());
        PopupManager.Instance.Show(settings.Id);

        Assert.Equal([true, true], settings.Node.Descendants().Select(node => node.Get<ToggleSlider>()?.IsOn).OfType<bool>());
    }
}
