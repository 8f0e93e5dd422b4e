/*
 * Lets the player pick one of two progress records and confirm the pick before it is applied.
 * BeforeShow stores both records and starts Compare; a pick goes through Switch, which sets
 * useCloud and info together and starts AskToConfirm. Confirming passes that pair to
 * GameController, while going back only swaps the views, and the next pick overwrites the pair.
 */
namespace Quillory;

/// <summary>
/// The choice between the cloud's progress and this device's. Input: the cloud's record, then the local one.
/// Closing it leaves the choice pending.
/// </summary>
public sealed partial class SynchronizePopup : Popup
{
    const string LogTag = nameof(SynchronizePopup);
    const float ConfirmDelay = 0.1f;

    FirebaseEntity cloudInfo = new();
    FirebaseEntity localInfo = new();
    FirebaseEntity info = new();
    bool useCloud = true;

    public override string Id => PageId.SynchronizePopup;

    public override void Initialize()
    {
        base.Initialize();
        // The lambdas read the record fields when pressed, not when attached, so they see what
        // BeforeShow stores later.
        cloudButton.AddListener(() => Switch(useCloud: true, cloudInfo));
        localButton.AddListener(() => Switch(useCloud: false, localInfo));
        chooseButton.AddListener(() => ShowView(isConfirming: false));
        confirmButton.AddListener(() =>
        {
            Hide(false);
            GameController.Instance.SynchronizeCloudData(useCloud, info);
        });
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Both records must be present, non-null and in this order; otherwise no comparison starts
        // and no event is sent.
        if (inData is not [FirebaseEntity cloud, FirebaseEntity local, ..])
            return;

        (cloudInfo, localInfo) = (cloud, local);
        StartRoutine(Compare());
        CommHelper.SendEvent(typeof(SynchronizePopup), EventCategory.Feedback, "TipSynchronizedData", $"{local.PassedLevel}",
            "提示数据同步", ("Cloud", Summary(cloud)), ("Local", Summary(local)));
    }

    /// <summary>Asks the player to confirm this side.</summary>
    public void Switch(bool useCloud, FirebaseEntity entity)
    {
        Log.Info(LogTag, $"Chose the {(useCloud ? "cloud's" : "local")} progress");
        (this.useCloud, info) = (useCloud, entity);
        StartRoutine(AskToConfirm());
    }

    static string Summary(FirebaseEntity record) =>
        $"Level:{record.PassedLevel}|QuotesLevel:{record.PassedQuoteLevelNum}|Score:{record.GameScore}|Coin:{record.Coins}";

    static IEnumerator<Wait> Reveal(Wait delay, params PillButton[] buttons)
    {
        Array.ForEach(buttons, button => button.SetShown(false));
        yield return delay;
        Array.ForEach(buttons, button => AnimHelper.AnimShowByZoom(button));
    }

    /// <summary>
    /// This has no yield of its own, so the view and figures are set during the call itself. Only
    /// the returned Reveal runs as a routine, hiding the buttons when it is first advanced.
    /// </summary>
    IEnumerator<Wait> Compare()
    {
        ShowView(isConfirming: false);
        cloudItem.Initial(cloudInfo, localInfo);
        localItem.Initial(localInfo, cloudInfo);
        return Reveal(Wait.Frame, cloudButton, localButton);
    }

    IEnumerator<Wait> AskToConfirm()
    {
        ShowView(isConfirming: true);
        // Compared with the side not chosen, so the highlights mark where the chosen record is
        // ahead.
        item.Initial(info, useCloud ? localInfo : cloudInfo);
        var source = useCloud ? "CLOUD" : "LOCAL";
        sourceText.Text = $"Are you sure you want to use data from the {ConfigHelper.Emphasised(source)} ?";
        return Reveal(Wait.Seconds(ConfirmDelay), confirmButton, chooseButton);
    }

    void ShowView(bool isConfirming)
    {
        compareContainer.SetShown(!isConfirming);
        confirmContainer.SetShown(isConfirming);
    }
}
