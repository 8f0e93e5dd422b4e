namespace Quillory;

/// <summary>A row of the global, weekly or friends board.</summary>
/// <param name="isPinned">The player's own row below the list, whose portrait bears a pencil.</param>
public sealed class LeaderBoardItemUI(bool isPinned = false) : BoardRow
{
    /// <param name="entity">The row.</param>
    /// <param name="badge">Stands in for the rank.</param>
    /// <param name="rankText">Unless empty, it replaces the row's own rank.</param>
    public void Initial(LeaderBoardEntity entity, Sprite? badge, string rankText = "")
    {
        ShowRank(rankText.Length > 0 || entity is not { Score: > 0, Rank: > 0 } ? rankText : $"{entity.Rank}", badge);
        ShowPlayer(entity.UserId, entity.Name, entity.HeadImage, entity.Score);
        Tint(CommHelper.IsMe(entity));
    }

    protected override void BuildLayout()
    {
        Arrange(headImage);
        if (!isPinned)
            return;

        headImage.Containing(EditMark());
        background.Sprite = Look.Card.Outlined(Palette.Teal, 4);
    }
}
