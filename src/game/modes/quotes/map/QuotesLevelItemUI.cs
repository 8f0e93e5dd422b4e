namespace Quillory;

/// <summary>A lily pad of the quotes map. It holds a level, the gift of a category, or the promise of more.</summary>
public sealed partial class QuotesLevelItemUI : Component
{
    /// <summary>In front of the map's shade and of the neighbouring sub-maps.</summary>
    public const int RaisedOrder = SortingOrders.Popups + 1;

    const string ComingSoon = "Coming Soon";
    const float LargeScale = 1.5f;
    const float PulseSeconds = 2;
    const float PulseAlpha = 0.5f;

    Action<LevelData>? onListItemClicked;
    bool isGift;

    /// <summary>For a gift, the level that earns it.</summary>
    public LevelData? Data { get; private set; }

    /// <summary>The friend on this pad is the player.</summary>
    public bool IsMe { get; private set; }

    public bool Shows(int levelNum, bool asGift) => Data?.GameLevelNumber == levelNum && isGift == asGift;

    public void SetData(LevelData? entity, Action<LevelData>? action, bool giftFlag)
    {
        (Data, isGift) = (entity, giftFlag && entity is not null);
        onListItemClicked = isGift ? null : action;
        Node.Name = entity is null ? ComingSoon : isGift ? "Gift" : $"{entity.GameLevelNumber}";
        Node.SetScale(entity is null || isGift ? LargeScale : 1);
        button.Interactable = entity is not null;
        (buttonText.Text, buttonText.FontSize) = entity is null ? ("Coming\nSoon", ComingSoonSize) : (Node.Name, NumberSize);
        buttonText.SetShown(!isGift);
        Hide(false);
        Initial();
    }

    /// <summary>Draws the slot for the player's progress as it is now.</summary>
    public void Initial()
    {
        var progress = QuotesProgress.Now;
        var number = Data?.GameLevelNumber ?? int.MaxValue;
        var (isLocked, isPassed) = (number > progress.MaxUnlockLevel, number <= progress.Passed);
        var isCurrent = !isGift && !isLocked && number == progress.Current;

        parts.ShowAsCurrent(isCurrent && !isPassed, isMasked: isLocked || !(isPassed || isCurrent));
        levelLockIcon.SetShown(isLocked && !isGift && Data is not null);
        parts.giftImageOpened.SetShown(isGift && isPassed && !isLocked);
        parts.giftImage.SetShown(isGift && !parts.giftImageOpened.Node.Active);
        ActiveLevelIndicatorAnim();
        ShowFriend(isGift || Data is null ? null : FriendAt(number));
    }

    public void Hide(bool isHide)
    {
        Node.Alpha = isHide ? 0 : 1;
        SetEnable(!isHide);
    }

    /// <summary>Whether the slot takes taps. A lock does not switch them off.</summary>
    public void SetEnable(bool enable) => Node.Interactable = enable;

    /// <summary>The ring pulses whenever it is shown.</summary>
    public void ActiveLevelIndicatorAnim()
    {
        StopActiveLevelIndicatorAnim();
        parts.activeLevelIndicator.Faded(1).FadeTo(PulseAlpha, PulseSeconds).Yoyo();
    }

    public void StopActiveLevelIndicatorAnim() => parts.activeLevelIndicator.KillTweens();

    public void WaveAnim(bool show)
    {
        if (show)
            parts.Wave(growSeconds: 0.8f, fadeSeconds: 0.4f);
        else
            parts.CalmWave();
    }

    /// <summary>The handle for the map's animation, if this is that level's slot or its gift's.</summary>
    public QuotesLevelAnimItemUI? GetDataForAnim(int levelNum, bool giftFlag) => Shows(levelNum, giftFlag) ? parts : null;

    /// <summary>Lifts the slot over the shade of the map's guide, or lets it back.</summary>
    /// <returns>Its place in the world.</returns>
    public Vector2 SetLayerOrderForQuotesMapOperateGuide(bool show)
    {
        Node.SortingOrder = show ? RaisedOrder : null;
        return Node.WorldPosition;
    }

    /// <summary>Puts the player on the badge, if that is shown.</summary>
    public void RenewInfo()
    {
        if (friendContianer.Node.Active)
            ShowOnBadge(UserInfo.Instance.Name, UserInfo.Instance.GetKey(), UserInfo.Instance.HeadImage);
    }

    protected override void OnCreate() => button.AddListener(OnButtonClicked);

    protected override void OnDisable() => StopActiveLevelIndicatorAnim();

    static LeaderBoardEntity? FriendAt(int level) => LeaderBoardManager.Instance.HasData(LeaderboardType.Friends)
        ? LeaderBoardManager.Instance.GetData(LeaderboardType.Friends).Rows.Find(row => row.Level == level - 1)
        : null;

    // Locked levels take the tap too, so that the map can explain the lock.
    void OnButtonClicked()
    {
        if (Data is not null)
            onListItemClicked?.Invoke(Data);
    }

    void ShowFriend(LeaderBoardEntity? friend)
    {
        friendContianer.SetShown(friend is not null);
        IsMe = friend is not null && CommHelper.IsMe(friend);
        if (friend is not null)
            ShowOnBadge(friend.Name, friend.UserId, friend.HeadImage);
    }

    void ShowOnBadge(string? name, string userId, string? picture)
    {
        friendText.Text = name ?? "";
        friendHeadImage.Show(userId, picture);
    }
}
