namespace Quillory;

// Moves the layout up on tall screens, and down into the room of a banner that is gone.
public abstract partial class GameBase
{
    const float TallScreenDp = 720;
    const float TallScreenLift = 100;

    bool needAdjustPostion;
    bool hasAdjustPostion;

    /// <summary>Lowers the bottom area, the board's lower edge and the bonus-word list; a negative height lifts them.</summary>
    protected virtual void AdjustLayout(float height)
    {
        var drop = new Vector2(0, height);
        Log.Info(LogTag, $"修改底部区域位置:{bottomCotainer.Position}=>{bottomCotainer.Position - drop}");
        bottomCotainer.Position -= drop;
        boardContainer.OffsetMin -= drop;
        bonusWordsButton.BonusWordsListContainer.Node.Position -= drop;
    }

    void LiftOnTallScreen()
    {
        var display = GameContext.Instance;
        var measures = $"屏幕高度:{display.ScreenHeight}px,DPI:{display.DPI},换算高度:{display.ScreentHeightByDP}dp";
        Log.Info(LogTag, $"底部操作区域位置:{bottomCotainer.Position}");
        if (display.ScreentHeightByDP <= TallScreenDp)
        {
            Log.Info(LogTag, measures + ",不大于720dp无需调整UI");
        }
        else if (!display.IsHigherScreen)
        {
            Log.Info(LogTag, measures + ",大于720dp但是不比标准屏幕高无需调整UI");
        }
        else
        {
            Log.Info(LogTag, measures + ",大于720dp时需调整UI,整体上移100像素");
            AdjustLayout(-TallScreenLift);
        }
    }

    void CheckIsNeedAdjustLayout()
    {
        if (!Player.RemoveAds && ConfigHelper.Instance.EnableBannerAd)
            return;

        Log.Info(LogTag, "去广告调整布局");
        var height = MobileAdsHelper.Instance.GetBannerHeightInPixels();
        Log.Info(LogTag, $"广告高度:{height}");
        if (height <= 0)
            return;
        (hasAdjustPostion, needAdjustPostion) = (true, false);
        AdjustLayout(height);
    }
}
