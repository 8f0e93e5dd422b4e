namespace Quillory;

/// <summary>What the two popups after a purchase share: the thanks, the no-adverts mark and the button that collects once.</summary>
public abstract class ThankYouPopup : RewardPopup
{
    readonly Label titleText = Kit.Heading("", 54);
    readonly Tag removeAds = StoreArt.NoAdsTag();
    readonly PillButton button = Kit.Button("COLLECT");
    RewardRecord? data;

    public override void Initialize()
    {
        base.Initialize();
        button.AddListener(Collect);
    }

    protected Column BuildThanks() => new Column(Look.Padding).Padded(0, 12)
        .Containing(titleText.AtMost(760), removeAds, button.Wide(440).Named("CollectButton"));

    protected void Thank(RewardRecord? reward, bool removedAds)
    {
        data = reward;
        titleText.Text = $"Thank you for {reward?.Title}!";
        removeAds.SetShown(removedAds);
        button.Interactable = true;
        AnimHelper.AnimShowByZoom(button);
    }

    /// <summary>Where the icons of a kind fly from.</summary>
    protected abstract Node? IconOf(string kind);

    void Collect()
    {
        button.Interactable = false;
        if (data is null)
            Log.Error(Id, "收集奖励为空");
        else
            HandOver(data.ToCollect(IconOf));
        Hide(false);
    }
}
