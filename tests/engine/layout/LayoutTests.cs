/*
 * Checks how rows, columns and grids size themselves and place their children. Each test adds a
 * small tree to Stage.Root and calls Stage.UpdateLayout before it reads sizes or positions.
 * CanvasRect and CanvasPosition count from the centre of the stage, while a grid cell's Position
 * counts from the grid's top left corner.
 */
namespace Lexora.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void ARowSharesSpareRoomAndSkipsHiddenAndPinnedChildren()
    {
        var (first, filler, last) = (new Node().Sized(100, 60), new Node().Tall(20).FillWidth(), new Node().Sized(50, 30));
        var row = new Row(10).Padded(20).Wide(600).Containing(first, new Node().Hidden(), filler, new Node().On(Anchor.TopRight), last);
        Stage.Root.Add(row);
        Stage.UpdateLayout();

        // The filler gets 600 - 2 * 20 - 2 * 10 - 100 - 50 = 390; a gap counted for the hidden or
        // the pinned child would narrow it.
        Assert.Equal(new Vector2(600, 100), row.Node.Size);
        Assert.Equal(Rect.FromCorners(new(-170, -10), new(220, 10)), filler.CanvasRect);
        Assert.Equal(280, last.CanvasRect.Max.X);
    }

    [Theory]
    [InlineData(620, 150)]
    [InlineData(120, 50)]
    public void ASpreadingRowGivesEachChildAnEqualSlotUnlessItIsTooNarrow(float width, float offset)
    {
        var (left, right) = (new Node(), new Node());
        Stage.Root.Add(new Row { Spreads = true }.Padded(10).Wide(width).Containing(left, new Node().Hidden(), right));
        Stage.UpdateLayout();

        // At 620 each slot is (620 - 20) / 2 = 300 wide, so the centres lie 150 out. At 120, slots
        // of 50 would put them 25 out, but the children stand 100 apart instead.
        Assert.Equal((-offset, offset), (left.CanvasPosition.X, right.CanvasPosition.X));
    }

    [Fact]
    public void AColumnGrowsWithTextThatWrapsAtItsWidth()
    {
        var label = new Label("one", 40).FillWidth();
        var column = new Column().Wide(200).Containing(new Row().FillWidth().Containing(label));
        Stage.Root.Add(column);
        Stage.UpdateLayout();
        Assert.Equal(50, column.Node.Height);

        label.Text = "several lengthy phrases";
        Stage.UpdateLayout();
        Assert.Equal(150, column.Node.Height);
    }

    [Fact]
    public void AChildMovedByHandStaysUntilItsSlotChangesOrTheLayoutIsRebuilt()
    {
        var cell = new Node();
        var grid = new Grid(2, new(50, 40), new(10)).Containing(new Node(), new Node(), cell);
        Stage.Root.Add(grid);
        Stage.UpdateLayout();
        Assert.Equal(new Vector2(110, 90), grid.Node.Size);

        // The slot's centre is (25, -(40 + 10 + 20)). Laying out again for an unrelated node
        // leaves the slot as it was, so the 7 survives until RebuildLayout.
        cell.X += 7;
        Stage.Root.Add(new Node());
        Stage.UpdateLayout();
        Assert.Equal(new Vector2(32, -70), cell.Position);

        grid.Node.RebuildLayout();
        Assert.Equal(new Vector2(25, -70), cell.Position);
    }
}
