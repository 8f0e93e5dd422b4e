namespace Quillory;

/// <summary>Announces that the quotes have opened, and leads to their map. Input: an action to run first.</summary>
public sealed partial class UnlockQuotesGamePopup : Popup
{
    const float TurnSeconds = 15;
    const float BreathScale = 1.05f;
    const float BreathSeconds = 1.5f;

    Action? okCallBack;

    public override string Id => PageId.UnlockQuotesGamePopup;

    public override bool EnableShowAd => false;

    public override void Initialize()
    {
        base.Initialize();
        okButton.AddListener(Accept);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        okCallBack = inData.ElementAtOrDefault(0) as Action;
        Anim();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        giftBgLight.KillTweens();
        giftContainer.KillTweens();
        giftContainer.SetScale(1);
        sparkles.Active = false;
    }

    void Anim()
    {
        giftBgLight.RotateTo(360, TurnSeconds, Ease.Linear).Relative().Loop();
        sparkles.Active = true;
        giftContainer.ScaleTo(BreathScale, BreathSeconds, Ease.Linear).Yoyo();
    }

    void Accept()
    {
        okCallBack?.Invoke();
        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
        Hide(false);
    }
}
