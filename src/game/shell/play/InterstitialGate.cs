namespace Quillory;

/// <summary>Decides whether a level may open with an interstitial. Beginners and paying players see fewer.</summary>
public static class InterstitialGate
{
    const string LogTag = "GamePageBase";

    /// <param name="levelsShown">Since the view's last interstitial, this one included.</param>
    /// <param name="mode">A tutorial is never interrupted.</param>
    /// <param name="isAdReady">Asking also makes the networks load one, so it is asked before the rules on levels and time.</param>
    public static bool IsOpen(int levelsShown, GameMode mode, Func<bool> isAdReady)
    {
        var (player, config) = (UserInfo.Instance, ConfigHelper.Instance);
        if (player.RemoveAds || (levelsShown <= 1 && player.GameContext.CompletedLevelsInCurrentSession < 1) || !isAdReady())
            return false;
        if (player.PassedLevel < config.ShowIntertistialAdMinLevel || mode == GameMode.Guid)
            return false;

        var isBeginner = player.PassedLevel <= config.InterstitialThreshold;
        if (isBeginner && levelsShown <= 2)
        {
            Log.DebugLog(LogTag, $"关卡等级不大于[{config.InterstitialThreshold}]时至少间隔两个关卡");
            return false;
        }

        var interval = config.InterstitialInterval * (isBeginner || player.Costs > 0 ? 2 : 1);
        Log.DebugLog(LogTag, $"上次展示插屏广告时间:{player.LastShowInterstitalAdTime},要求时间间隔:{interval}秒");
        return (CommHelper.LocalNow - player.LastShowInterstitalAdTime).TotalSeconds >= interval;
    }
}
