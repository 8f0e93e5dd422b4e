namespace Nimbro.Controls;

/// <summary>
/// A scroll view that comes to rest on whole pages. Give its content a <see cref="Row"/> or a <see cref="Grid"/>. It works
/// the buttons named "PrePageButton" and "NextPageButton" and the label named "PageText" that it finds under its parent.
/// </summary>
public class PageView(bool horizontal = true) : ScrollView(horizontal)
{
    const float TurnSeconds = 0.2f;
    const float TurningDrag = 0.1f;
    const float Tolerance = 1e-4f;
    const int StepDigits = 6;

    static readonly (float Bottom, float CellHeight) WithPager = (90, 875);
    static readonly (float Bottom, float CellHeight) WithoutPager = (40, 925);

    /// <summary>Hide the previous button on the first page and the next button on the last.</summary>
    public bool buttonPageEnable = true;

    QVButton? prePageButton;
    QVButton? nextPageButton;
    Label? pageText;
    Tween? turn;

    // The normalized distance from one page to the next.
    float pageStep;

    public Action<int>? OnPageChanged { get; set; }

    /// <summary>From 0; -1 while there are no pages.</summary>
    public int CurrentPage { get; private set; } = -1;

    public int PageCount { get; private set; }

    /// <summary>From 0 on the first page to 1 on the last. Setting it calls off a turn that is under way.</summary>
    public float CurrentNormalizedPosition
    {
        get => NormalizedPosition;
        set
        {
            turn?.Kill();
            NormalizedPosition = value;
        }
    }

    /// <summary>One item a page. The view goes to the last page.</summary>
    public void Initial(int itemCount, Action<int>? onPageChanged)
    {
        OnPageChanged = onPageChanged;
        Initial(itemCount, Vector2.One, isNeedChangeSize: false);
    }

    /// <param name="itemCount">How many items there are in all.</param>
    /// <param name="pageSize">Items on a page, across and down.</param>
    /// <param name="isNeedChangeSize">Also size the content from its grid.</param>
    public void Initial(int itemCount, Vector2 pageSize, bool isNeedChangeSize)
    {
        var perPage = Math.Max(1, (int)(pageSize.X * pageSize.Y));
        PageCount = (itemCount + perPage - 1) / perPage;
        pageStep = PageCount == 1 ? 0 : (float)Math.Round(1.0 / (PageCount - 1), StepDigits);
        Log.Info(nameof(PageView), $"总页数:{PageCount},页大小:{pageStep}");
        if (Content.Get<Grid>() is { } grid)
            FitGrid(grid, pageSize, isNeedChangeSize);
        ChangePage(PageCount - 1, isShowAnim: true);
    }

    public void ChangePage(int pageNum, bool isShowAnim)
    {
        var page = Math.Max(0, Math.Min(pageNum, PageCount - 1));
        turn?.Kill();
        if (isShowAnim)
            turn = Tween.Value(NormalizedPosition, pageStep * page, TurnSeconds, value => NormalizedPosition = value, owner: this);
        else
            CurrentNormalizedPosition = pageStep * page;

        var previous = CurrentPage;
        CurrentPage = Math.Min(page, PageCount - 1);
        if (CurrentPage != previous)
            OnPageChanged?.Invoke(CurrentPage);
        RenewControls();
    }

    /// <summary>One page back for a negative number, else one forward.</summary>
    public void Paging(int num)
    {
        var page = CurrentPage + (num < 0 ? -1 : 1);
        if (page >= 0 && page < PageCount)
            ChangePage(page, isShowAnim: true);
    }

    /// <summary>Leaves room below the view for the page controls when there are several pages.</summary>
    public void SetScrollRectSize()
    {
        var (bottom, cellHeight) = PageCount > 1 ? WithPager : WithoutPager;
        Node.OffsetMin = Node.OffsetMin with { Y = bottom };
        if (Content.Get<Grid>() is { } grid)
            grid.CellSize = grid.CellSize with { Y = cellHeight };
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        turn?.Kill();
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        var dragged = pageStep > 0 ? NormalizedPosition / pageStep - CurrentPage : 0;
        var turns = MathF.Abs(dragged) >= TurningDrag - Tolerance ? Math.Sign(dragged) : 0;
        ChangePage(CurrentPage + turns, isShowAnim: true);
    }

    public override void OnWheel(float notches)
    {
        if (turn is not { IsActive: true })
            Paging(notches > 0 ? -1 : 1);
    }

    protected override void OnCreate()
    {
        prePageButton = Node.Parent?.Find("PrePageButton")?.Get<QVButton>()?.OnClick(() => Paging(-1));
        nextPageButton = Node.Parent?.Find("NextPageButton")?.Get<QVButton>()?.OnClick(() => Paging(1));
        pageText = Node.Parent?.Find("PageText")?.Get<Label>();
        RenewControls();
    }

    void FitGrid(Grid grid, Vector2 pageSize, bool resize)
    {
        grid.Columns = (int)pageSize.X * (IsHorizontal ? Math.Max(1, PageCount) : 1);
        var page = (grid.CellSize + grid.Gap) * pageSize;
        if (resize)
            Content.Size = new Vector2(page.X * PageCount, grid.Padding.Total.Y + page.Y - grid.Gap.Y);
    }

    void RenewControls()
    {
        var isPaged = PageCount > 1;
        pageText?.Text = PageCount > 0 ? $"{CurrentPage + 1}/{PageCount}" : "";
        pageText?.SetShown(isPaged);
        prePageButton?.SetShown(isPaged && !(buttonPageEnable && CurrentPage == 0));
        nextPageButton?.SetShown(isPaged && !(buttonPageEnable && CurrentPage == PageCount - 1));
    }
}
