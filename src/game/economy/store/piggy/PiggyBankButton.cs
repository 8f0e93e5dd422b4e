namespace Quillory;

/// <summary>The piggy bank on the level-complete screen. Coins rain into it after every newly completed level.</summary>
public sealed partial class PiggyBankButton : QVButton
{
    const int CoinsPerAnimation = 10;
    const float SlideDistance = 250;
    const float SlideSeconds = 0.2f;
    const float SlideOvershoot = 1.2f;
    const float RainDelay = 0.2f;
    const float CoinInterval = 0.1f;
    const float FlightHeight = 195;
    const float FlightSeconds = 0.5f;
    const float BounceHeight = 80;
    const float BounceSeconds = 0.3f;
    const float SquashSeconds = 0.1f;
    const float SettleSeconds = 0.05f;
    const float SwellDelay = 0.2f;
    const float SwellScale = 1.2f;
    const float SwellSeconds = 0.1f;

    static readonly Vector2 Start = new(200, 450);
    static readonly Vector2 Slot = new(8, 60);
    static readonly Vector2 BounceOff = new(250, 50);

    Vector2? home;

    static PiggyBankManager Bank => PiggyBankManager.Instance;

    /// <summary>Shows the button, but only while the bank runs and has not been bought.</summary>
    public void SetActive(bool isActive)
    {
        if (home is null)
        {
            home = Node.Position;
            AddListener(() => PopupManager.Instance.Insert(PageId.PiggyBankPopup));
            Bank.OnPurchased += () => SetActive(false, false);
        }

        SetActive(isActive && Bank.HasValid(), false);
        ShowLook(Bank.Context.CurrentCoin, Bank.Context.HasMaxedOut);
    }

    /// <summary>
    /// Shows the share that the bank took when the level was completed. The callback hears, at the end, whether there was
    /// anything to show.
    /// </summary>
    public void AfterCompletedNewLevel((int Before, bool WasFull)? share, Action<bool> callBack)
    {
        SetActive(true);
        if (!Bank.HasValid() || share is not var (before, wasFull) || home is not { } place)
        {
            callBack(false);
            return;
        }

        // The share that fills the bank still rains in; the full look comes with the next visit.
        ShowLook(before, wasFull);
        Node.Position = place + new Vector2(SlideDistance, 0);
        this.MoveTo(place, SlideSeconds, Ease.OutBack).Overshoot(SlideOvershoot);

        // On the global runner: the screen's flow waits for the callback even when a popup hides this button meanwhile.
        Routines.Start(Rain(before, Bank.Context.CurrentCoin, wasFull, callBack));
    }

    void ShowLook(int coins, bool isFull)
    {
        pig.Sprite = StoreArt.PiggyBank(isFull);
        fullTag.SetShown(isFull);
        coinText.Text = $"{coins}";
    }

    IEnumerator<Wait> Rain(int from, int to, bool isFull, Action<bool> callBack)
    {
        yield return Wait.Seconds(SlideSeconds + RainDelay);
        var step = (to - from) / (CoinsPerAnimation + 1);
        foreach (var index in Enumerable.Range(0, CoinsPerAnimation))
        {
            var coin = piggyCoinPool.GetObject(animationContainer);
            coin.Position = Start;
            coin.JumpTo(Slot, FlightHeight, FlightSeconds, Ease.Linear)
                .OnComplete(() => Land(coin, index, from + step * (index + 1), isFull));
            yield return Wait.Seconds(index < CoinsPerAnimation - 1 ? CoinInterval : FlightSeconds);
        }

        uiContainer.KillTweens();
        uiContainer.ScaleTo(1, SettleSeconds);
        yield return Wait.Seconds(SettleSeconds + SwellDelay);
        uiContainer.ScaleTo(SwellScale, SwellSeconds);
        yield return Wait.Seconds(SwellSeconds);
        coinText.Text = $"{to}";
        uiContainer.ScaleTo(1, SwellSeconds);
        CommHelper.PlayAudio(ResPath.CollectCoinAudio);
        callBack(true);
    }

    void Land(Node coin, int index, int amount, bool isFull)
    {
        if (index == 0)
        {
            uiContainer.Scale = new Vector2(1.05f, 0.95f);
            uiContainer.ScaleTo(new Vector2(0.95f, 1.05f), SquashSeconds, Ease.InOutQuad).Yoyo();
        }

        coinText.Text = $"{amount}";
        CommHelper.PlayAudio(ResPath.CoinWord);
        if (!isFull)
        {
            ObjPool.ReturnObjectToPool(coin);
            return;
        }

        var side = new Vector2(index % 2 == 0 ? -1 : 1, 1);
        coin.JumpTo(Slot + BounceOff * side, BounceHeight, BounceSeconds, Ease.Linear)
            .OnComplete(() => ObjPool.ReturnObjectToPool(coin));
    }
}
