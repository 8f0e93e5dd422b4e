namespace Quillory;

public partial class UIController
{
    /// <summary>While set, popups leave the top bar as it is. It is cleared when the last popup closes.</summary>
    public bool KeepStoreStatus { get; set; }

    /// <summary>The top bar.</summary>
    public Node TopContainerCG => topContainer;

    StoreButton? StoreButton => topContainer.GetBelow<StoreButton>(includeInactive: true);

    /// <summary>A locked bar is deaf to the pointer and lies behind the popups.</summary>
    public void DisableTopButton(bool isDisable)
    {
        topContainer.BlocksInput = !isDisable;
        topContainer.SortingOrder = isDisable ? SortingOrders.LockedTopBar : SortingOrders.TopBar;
    }

    public void ShowStoreShiny() => ShowStoreButton(true);

    public void AddListener() => EventManager.Instance.RegisterEventHandler(EventId.LevelCompelted, _ => RenewSaleBadge());

    void HideTopBarUntilHome()
    {
        topContainer.Alpha = 0;
        DisableTopButton(true);
    }

    void ArrangeTopBarFor(Popup? top)
    {
        var coversStore = top is { EnableShowStore: false, HideActiveScreen: true };
        if (!coversStore)
            DisableTopButton(top is { EnableShowStore: false });
        ShowStoreButton(!coversStore);
    }

    void ShowStoreButton(bool show) => StoreButton?.SetActive(show, playAnim: true);

    void RenewSaleBadge() => StoreButton?.ShowStoreSaleImage();
}
