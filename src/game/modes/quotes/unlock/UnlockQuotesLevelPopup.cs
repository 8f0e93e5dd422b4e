namespace Quillory;

/// <summary>Announces that more quotes have opened. Input: the action of the button that goes there, and that of the other.</summary>
public sealed partial class UnlockQuotesLevelPopup : Popup
{
    const float BoomLead = 0.1f;
    const float PictureSeconds = 0.5f;
    const float ShineSeconds = 0.4f;
    const float StepSeconds = 0.2f;

    Action? goCallBack;
    Action? okCallBack;

    public override string Id => PageId.UnlockQuotesLevelPopup;

    public override bool EnableShowAd => false;

    public override void Initialize()
    {
        base.Initialize();
        okButton.AddListener(Stay);
        goButton.AddListener(Go);
        PutAway();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        (goCallBack, okCallBack) = (inData.ElementAtOrDefault(0) as Action, inData.ElementAtOrDefault(1) as Action);
        buttonContainer.Node.Alpha = titleText.Node.Alpha = quotesRemark.Node.Alpha = 0;
        titleContainer.SetScale(0);
        StartRoutine(Display());
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        StopAllRoutines();
        PutAway();
    }

    IEnumerator<Wait> Display()
    {
        yield return Wait.Frame;
        boomParticle.SetShown(true);
        yield return Wait.Seconds(BoomLead);

        quotesImage.Scaled(0).SetShown(true);
        quotesImage.ScaleTo(1, PictureSeconds, Ease.OutBack);
        quotesRemark.FadeTo(1, PictureSeconds);
        bgShiningParticle.Scaled(0).SetShown(true);
        bgShiningParticle.ScaleTo(1, ShineSeconds);
        yield return Wait.Seconds(PictureSeconds);

        titlePtcl.SetShown(true);
        titleContainer.ScaleTo(1, StepSeconds, Ease.OutBack);
        yield return Wait.Seconds(StepSeconds);
        titleText.FadeTo(1, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        ShowButton();
    }

    void ShowButton()
    {
        buttonContainer.FadeTo(1, StepSeconds);
        buttonContainer.Node.BlocksInput = true;
        boomParticle.SetShown(false);
    }

    void PutAway()
    {
        foreach (var part in new Element[] { bgShiningParticle, boomParticle, titlePtcl, quotesImage })
            part.SetShown(false);
        buttonContainer.Faded(0).ClickThrough();
    }

    void Stay()
    {
        Hide(false);
        okCallBack?.Invoke();
    }

    void Go()
    {
        goCallBack?.Invoke();
        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
        Hide(false);
    }
}
