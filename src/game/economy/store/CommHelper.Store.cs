namespace Quillory;

public partial class CommHelper
{
    /// <summary>How often the player has been in the store.</summary>
    public static int OpenStoreTimes => UserInfo.Instance.OtherInfo.Parse(OtherItem.OpenStoreTimes, 0);

    /// <param name="isClick">The player asked for the store, rather than running short of coins.</param>
    /// <param name="closeCallBack">Runs when the store closes.</param>
    public static void OpenStore(bool isClick, PopupClosed? closeCallBack = null)
    {
        if (IsHuaWeiChannel())
        {
            Log.Info(LogTag, "华为渠道不可打开商店");
            return;
        }

        // The calendar would hold the queue, so it steps aside and comes back after the store.
        var popups = PopupManager.Instance;
        var fromCalendar = popups.GetTop()?.Id == PageId.DailyPuzzleMainPopup;
        if (fromCalendar)
            popups.Hide(PageId.DailyPuzzleMainPopup);
        popups.Insert(PageId.StorePopup, (cancelled, output) =>
        {
            GameController.Instance.RenewCoinToUI(true);
            closeCallBack?.Invoke(cancelled, output);
        });
        if (fromCalendar)
            popups.Insert(PageId.DailyPuzzleMainPopup);

        var visits = OpenStoreTimes + 1;
        UserInfo.Instance.OtherInfo[OtherItem.OpenStoreTimes] = visits;
        SendEvent(typeof(CommHelper), EventCategory.OpenStore, isClick ? "Click" : "Auto", $"{visits}", $"第{visits}次进入商店");
    }
}
