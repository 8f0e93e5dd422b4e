/*
 * Checks paging, nested scrolling and a recycling loop list through simulated taps and drags. The
 * page tests call OpenPages, which stages the view with its buttons and counter, and then compare
 * the offset with the page width of 500. The other two tests build their own views. Horizontal
 * offsets are negative towards later pages.
 */
using Quillory;

namespace Nimbro.Tests;

public class ScrollingTests : FrameworkTest
{
    readonly PageView pages = new PageView().Sized(500, 300);
    /// <summary>
    /// The view is handed no reference to the buttons or the counter; they are its siblings and
    /// carry these names.
    /// </summary>
    readonly QVButton previous = new QVButton().Named("PrePageButton").At(-100, -400);
    readonly QVButton next = new QVButton().Named("NextPageButton").At(100, -400);
    readonly Label counter = new Label().Named("PageText");
    readonly List<int> changes = [];

    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "1/1", false)]
    [InlineData(25, "25/25", true)]
    public void APageViewOpensOnItsLastPage(int count, string text, bool hasControls)
    {
        OpenPages(count);

        // The next button is hidden in each case, since the last page has none after it. A single
        // page hides the other controls too, though the counter's text is still set.
        Assert.Equal((text, hasControls, hasControls, false),
            (counter.Text, counter.Node.Active, previous.ActiveSelf, next.ActiveSelf));
        Assert.Equal(-500 * Math.Max(0, count - 1), pages.Offset, 0.5f);
    }

    /// <summary>
    /// A tenth of 500 is 50: a drag of 49 springs back to page 1 and reports no change, while 50
    /// turns the page.
    /// </summary>
    [Theory]
    [InlineData(49, 1)]
    [InlineData(50, 0)]
    [InlineData(-50, 2)]
    public void ADragOfATenthOfAPageTurnsIt(float drag, int page)
    {
        OpenPages(3);
        Tap(previous.Node.CanvasPosition);
        Stage.RunFor(1);

        Drag(Vector2.Zero, new Vector2(drag, 0));
        Stage.RunFor(1);

        // The 2 comes from opening on the last page and the first 1 from the tap on the previous
        // button.
        Assert.Equal(page == 1 ? [2, 1] : [2, 1, page], changes);
        Assert.Equal(-500 * page, pages.Offset, 0.5f);
    }

    /// <summary>
    /// The larger component decides which view scrolls, and the other stays at 0. On a tie, as with
    /// 60 and 60, the outer view takes the drag.
    /// </summary>
    [Theory]
    [InlineData(-20, 60, 0, 60)]
    [InlineData(-60, 20, -60, 0)]
    [InlineData(-60, 60, -60, 0)]
    public void ANestedViewKeepsOnlyTheDragsAlongItsOwnAxis(float x, float y, float outerOffset, float innerOffset)
    {
        var (outer, inner) = (Staged(new ScrollView(horizontal: true).Sized(500)), new VHScrollRect().Sized(2000, 500));
        outer.Content.Wide(2000).Add(inner);
        inner.Content.Tall(2000);

        Drag(Vector2.Zero, new Vector2(x, y));

        Assert.Equal((outerOffset, innerOffset), (outer.Offset, inner.Offset));
        Assert.False(outer.IsDragging || inner.IsDragging);
    }

    [Fact]
    public void AReversedLoopListCountsFromItsEndAndRecyclesThroughThePool()
    {
        var made = 0;
        var pool = new ObjPool(() => new Cell().Named($"{made++}"), 0, ObjPool.CreatePoolContainer(Stage.Root));
        var provider = new LoopScrollDataProvider();
        provider.SetData([.. Enumerable.Range(0, 100).Select(i => ((object?)i, pool))]);
        var list = Staged(new LoopVerticalScrollRect { IsReversed = true }.Sized(400, 250));
        List<object?> seen = [];
        list.onViewGameObjectChanged = cells => seen = [.. cells.Select(cell => cell.Get<Cell>()?.Data)];
        list.Initial(provider);

        list.Show(10, _ => list.CheckViewGameObjectChanged());
        // Item 10 counted from the end of 0 to 99 is 99 - 10 = 89. Scrolling by 1020 passes ten
        // more cells, giving 79.
        Assert.Equal([89, 88, 87], seen);

        list.Scroll(new Vector2(0, -1020));
        list.CheckViewGameObjectChanged();
        Assert.Equal([79, 78, 77], seen);
        // Without reuse, passing ten cells would have made more than ten.
        Assert.InRange(made, 3, 5);
    }

    void OpenPages(int count)
    {
        pages.Content.Attach(new Grid(1, new Vector2(500, 300)));
        for (var i = 0; i < count; i++)
            pages.Content.Add(new Node());
        // The pages are already in the content when Initial runs, and the second that follows lets
        // the opening scroll settle.
        Staged(new Node().Containing(pages, previous, next, counter));
        pages.Initial(count, changes.Add);
        Stage.RunFor(1);
    }

    sealed class Cell : Component, IScrollItem
    {
        public object? Data { get; private set; }

        public Node GetGameObject() => Node;

        public Node? GetSubItem(Vector2 position) => null;

        public void SetUp(object? data) => Data = data;
    }
}
