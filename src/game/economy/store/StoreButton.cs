/*
 * Opens the store on a tap and draws attention to itself with a looping shine, a sale badge and a
 * gift timer. Showing or hiding the button, directly or through the ShowStoreButton event, also
 * starts or stops the shine. The badge and the timer exclude each other: ShowSaleTimer sets the
 * timer first and then passes the opposite state on to the badge.
 */
namespace Quillory;

/// <summary>The coin counter of the top bar, as a button that opens the store.</summary>
public sealed partial class StoreButton : QVButton
{
    const string LogTag = nameof(StoreButton);
    const float FirstShineDelay = 5;
    const float ShineSeconds = 1;
    const float DelayShowParticle = 1.2f;
    const float ShineLoopDelay = 5;

    Routine? shine;

    /// <summary>While false, the sale timer leads to the gift package.</summary>
    public bool EnableClick { get; set; } = true;

    protected override void Initial()
    {
        AddListener(OpenStore);
        saleTimerContainer.AddListener(() =>
        {
            if (!EnableClick)
                GiftPackageManager.Instance.ShowGiftPackage(isClick: true, autoTrigger: false);
        });
        // The button is shown if the event's first argument is true; no arguments, or anything
        // else in that place, hides it.
        EventManager.Instance.RegisterEventHandler(EventId.ShowStoreButton, args => SetActive(args is [true, ..], true));
    }

    public override void SetActive(bool show, bool playAnim = false)
    {
        base.SetActive(show, playAnim);
        ShowUIShiny(show);
    }

    /// <summary>Shows the sale badge to a player who has never paid and seldom looks, unless the timer has its place.</summary>
    public void ShowStoreSaleImage(bool? isShow = null)
    {
        var (user, conditions) = (UserInfo.Instance, GameDataHelper.Instance.ShowSaleImageConditions);
        // The argument replaces just the timer check, so passing true cannot force the badge on.
        // Both limits are inclusive: with a limit of 3 visits the badge still shows at 3 and is
        // gone at 4.
        storeSaleImage.SetShown((isShow ?? !saleTimerContainer.Node.Active)
            && user.Costs <= 0 && user.PassedLevel >= conditions.Level && CommHelper.OpenStoreTimes <= conditions.OpenStoreTimes);
    }

    public void ShowSaleTimer(bool isShow)
    {
        Log.DebugLog(LogTag, $"ShowSaleTimer:{saleTimerContainer.Node.Active}-->{isShow}");
        saleTimerContainer.SetShown(isShow);
        ShowStoreSaleImage(!isShow);
    }

    public void ShowUIShiny(bool show)
    {
        // A shine that is already running is left alone, so repeated calls do not stack several
        // loops on the same icon.
        if (show && shine is not { IsRunning: true })
        {
            shine = StartRoutine(Shine());
        }
        else if (!show)
        {
            shine?.Stop();
            coinStarPointParticle.SetShown(false);
        }
    }

    static void OpenStore()
    {
        // With the store already on top, neither the event nor a further visit is recorded.
        if (PopupManager.Instance.GetTop() is StorePopup)
            return;

        EventManager.Instance.SendEvent(EventId.OpenStore);
        CommHelper.OpenStore(isClick: true);
    }

    /// <summary>
    /// Loops until ShowUIShiny stops it. The first sweep starts at 5 s and ends at 6 s, the sparkle
    /// appears at 6.2 s and goes at 11.2 s, when the next sweep starts.
    /// </summary>
    IEnumerator<Wait> Shine()
    {
        yield return Wait.Seconds(FirstShineDelay);
        while (true)
        {
            Tween.Value(0, 1, ShineSeconds, place => counter.Icon.Shine = place, Ease.Linear)
                .OnComplete(() => counter.Icon.Shine = null);
            yield return Wait.Seconds(DelayShowParticle);
            coinStarPointParticle.SetShown(true);
            yield return Wait.Seconds(ShineLoopDelay);
            coinStarPointParticle.SetShown(false);
        }
    }
}
