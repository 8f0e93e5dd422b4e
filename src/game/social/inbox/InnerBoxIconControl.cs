namespace Quillory;

/// <summary>The way into the inbox, with the number of gifts that wait.</summary>
public sealed class InnerBoxIconControl() : GlassButton("envelope-simple-fill")
{
    readonly Badge numerContainer = new();

    public bool CanCollectReward { get; private set; }

    public void Click() => PopupManager.Instance.Insert(PageId.InnerBoxPopup, (_, _) => Renew());

    public void Renew()
    {
        var waiting = SystemMessageManager.Instance.NumberOfRewards;
        CanCollectReward = waiting > 0;
        numerContainer.ShowCount(waiting);
    }

    public override void SetActive(bool show, bool playAnim = false)
    {
        if (show)
            Renew();
        base.SetActive(show, playAnim);
    }

    protected override void Initial()
    {
        AddListener(Click);

        // The operators' messages can arrive after the icon is up.
        SystemMessageManager.Instance.InitialCompleted += Renew;
    }

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Add(numerContainer.Scaled(0.85f));
    }
}
