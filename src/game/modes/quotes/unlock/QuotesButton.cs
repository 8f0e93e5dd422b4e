namespace Quillory;

/// <summary>The home screen's way into the quotes, locked until the player has passed enough crosswords.</summary>
public sealed class QuotesButton : QVButton
{
    const float Pulse = 1.04f;

    readonly HomeCard card = new("scroll", "Quotes");
    readonly Image lockContainer = new(Look.InkPill.Outlined(Color.White, 4));

    static int UnlockLevel => ConfigHelper.Instance.UnlockQuotesLevel;

    public static bool IsLock() => UserInfo.Instance.PassedLevel < UnlockLevel;

    /// <summary>It always zooms in and always goes at once, whatever <paramref name="playAnim"/> says.</summary>
    public override void SetActive(bool show, bool playAnim = false)
    {
        if (!show)
        {
            Node.Active = false;
            return;
        }

        lockContainer.SetShown(IsLock());
        RenewCaption();
        if (!Node.Active)
            AnimHelper.AnimShowByZoom(this);
    }

    protected override void BuildLayout()
    {
        ratio = Pulse;
        Add(card, lockContainer.Named("QuotesLock").Sized(56).On(Anchor.TopRight, -14, -14)
            .Containing(Kit.Glyph("lock-fill", 30, Color.White)));
    }

    protected override void OnStart() => AddListener(Enter);

    static void Enter()
    {
        if (IsLock())
        {
            MsgBox.Toast($"Complete Level {UnlockLevel} To Unlock");
            return;
        }

        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
        UserInfo.Instance.GuidContext.HasTipPlayQuotes = true;
    }

    void RenewCaption()
    {
        var (next, last) = (UserInfo.Instance.PassedQuoteLevelNum + 1, QuotesGameHandler.Instance.MaxLevelNumber);
        var isFinished = QuotesGameHandler.Instance.LoadLevelsCompleted && next > last;
        card.Caption.Text = IsLock() ? $"After level {UnlockLevel}" : isFinished ? "All solved" : $"Puzzle {next}";
    }
}
