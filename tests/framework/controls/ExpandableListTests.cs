/*
 * Checks a list that creates rows only for the visible part and lets one row at a time grow. The
 * constructor stages a view 500 high and fills it with rows numbered by their data, so an
 * unexpanded row starts at 100 times its number. Tests expand rows through the list or through a
 * row itself, run the animation out and compare the scroll offset, the content height and the rows
 * that exist.
 */
namespace Nimbro.Tests;

public class ExpandableListTests : FrameworkTest
{
    readonly ScrollView view = new ScrollView().Sized(400, 500);
    readonly ExpandableListHandler<int> list;
    int rowsMade;

    // Fifty rows of 100, each of which grows by 200; row 30 grows taller than the view.
    public ExpandableListTests()
    {
        // The counter is attached before Initial, so the first rows are counted too.
        list = new([.. Enumerable.Range(0, 50)], () => new ListRow(), Staged(view)) { OnItemCreated = _ => rowsMade++ };
        list.Initial();
    }

    List<ListRow> Rows => [.. view.Node.GetAllBelow<ListRow>()];

    [Fact]
    public void OnlyRowsInViewExistAndALongJumpReusesThem()
    {
        Assert.Equal([0, 1, 2, 3, 4], Rows.Select(row => row.Data));

        view.ScrollBy(2050);
        Frames();

        // The view now spans 2050 to 2550 and cuts a row at either end, so it needs six; the five
        // existing ones are reused and one is added.
        Assert.Equal([20, 21, 22, 23, 24, 25], Rows.Select(row => row.Data));
        Assert.Equal(6, rowsMade);
    }

    /// <summary>
    /// Row 10 spans 1000 to 1300, so centring gives 1150 - 250 = 900. Row 0 stops at the start and
    /// row 49 at the largest offset, 5200 - 500. Row 30 becomes 1000 high, more than the view, and
    /// is aligned by its top.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 900)]
    [InlineData(30, 3000)]
    [InlineData(49, 4700)]
    public void AnExpandedRowIsCentredAsFarAsTheListAllows(int index, float offset)
    {
        list.Expand(index);
        Stage.RunFor(1);

        Assert.Equal(offset, view.Offset, 0.5f);
        Assert.Equal(index, Rows.Single(row => row.IsExpanded).Data);
    }

    [Fact]
    public void ExpandingAnotherRowCollapsesTheFirstAndAllowsForTheHeightItLoses()
    {
        list.Expand(10);
        Stage.RunFor(1);

        Rows.Single(row => row.Data == 11).Expand(autoScroll: false);
        // Comes while the previous change is still running, so it is refused with a log message
        // and row 9 stays closed.
        Rows.Single(row => row.Data == 9).Expand(autoScroll: false);
        Stage.RunFor(1);

        Assert.Equal([(10, 100f), (11, 300f), (12, 100f)], Rows.Select(row => (row.Data, row.Node.Height)));
        // Row 11 is centred at 1100 + 150 - 250 = 1000 once row 10 has shrunk; counting row 10 as
        // still tall would give 1200.
        Assert.Equal((1000, 5200), (view.Offset, view.Content.Height));
        AssertLogged("上次展开或折叠操作未完成");

        Rows.Single(row => row.IsExpanded).Collapse(expandNewItem: false, playAnim: true);
        Stage.RunFor(1);
        Assert.Equal((900, 5000), (view.Offset, view.Content.Height));
    }

    [Fact]
    public void TheExpandedRowSurvivesScrollingButNotAResetInMidAnimation()
    {
        list.Expand(1);
        Stage.RunFor(1);
        view.ScrollBy(3000);
        Frames();
        // Row 1 is far above the view but still exists because it is expanded.
        Assert.Equal(1, Rows[0].Data);

        list.Expand(30);
        Frames(3);
        list.Reset();
        Stage.RunFor(1);

        // A row stuck open would be missing from this selection and fail the comparison.
        Assert.Equal([0, 1, 2, 3, 4], Rows.Where(row => !row.IsExpanded).Select(row => row.Data));
        Assert.Equal((0, 5000), (view.Offset, view.Content.Height));
    }

    sealed class ListRow : ExpandableListItem<int>
    {
        public int Data { get; private set; }

        public override void Initialize(int data) { }

        public override void Initialize() { }

        /// <summary>
        /// Reused rows get their new number here, which is how the tests can tell which data a row
        /// shows.
        /// </summary>
        public override void Renew(int data) => Data = data;

        public override float GetExpandHeigh() => Data == 30 ? 900 : 200;

        public override void BeforeExpand() { }
    }
}
