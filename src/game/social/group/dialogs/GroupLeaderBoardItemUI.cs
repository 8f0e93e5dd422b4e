namespace Quillory;

/// <summary>A row of the league's board, with the prize that its rank would win.</summary>
/// <param name="isInBottom">The player's row that is pinned below the list.</param>
public sealed class GroupLeaderBoardItemUI(bool isInBottom = false) : BoardRow
{
    readonly Amount prize = new(null, fontSize: 32);
    readonly Row rewardContainer = new();

    // Wraps a medal's row in gold.
    readonly Image rightBackground = new(new Box(Color.White.WithAlpha(0), Look.CardRadius).Outlined(Palette.Gold, 4));

    GroupLeaderBoardEntity entity = new();

    /// <summary>The pinned row's portrait.</summary>
    public QVButton MyImage { get; } = new() { ratio = 1.1f };

    public void Initial(GroupLeaderBoardEntity entity, int rewardCoins, Sprite? rankSprite, Sprite? rewardSprite, int rank)
    {
        this.entity = entity;
        UpdateUI();
        ShowRank(rank < 1 ? "" : $"{rank}", rankSprite);
        rightBackground.SetShown(rankSprite is not null);
        (prize.Icon.Sprite, prize.Text) = (rewardSprite, $"{rewardCoins}");
        rewardContainer.SetShown(rewardCoins > 0);
    }

    public void UpdateUI()
    {
        ShowPlayer(entity.Id, entity.Name, entity.Image, entity.Score);
        if (!isInBottom)
            Tint(CommHelper.IsMe(entity));
    }

    protected override void BuildLayout()
    {
        Add(rightBackground.Stretched());
        Arrange(
            isInBottom ? MyImage.Named("MyImage").Sized(AvatarSize).Containing(headImage, EditMark()) : headImage,
            rewardContainer.Named("Prize").Backed(Look.SandPill).Sized(172, 64).Containing(prize));
        if (isInBottom)
            background.Sprite = Look.GoldCard;
    }
}
