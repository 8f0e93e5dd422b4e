/*
 * Checks a scrolling list that holds cells only for what is in sight, by working out from each
 * present cell how deep the view lies in the whole list. Strip supplies cells of given heights,
 * named by their index so that a cell's place in the list can be read back from it. Show puts a
 * strip on the stage, and each test then settles, scrolls or drags it and compares the depths with
 * its own sum.
 */
using CsCheck;

namespace Lexora.Engine.Tests;

public class RecyclingViewTests : StageTest
{
    const float ViewHeight = 500;

    sealed class Strip(float[] heights) : RecyclingView
    {
        /// <summary>
        /// Goes up with each cell taken and down with each returned, so it equals the number of
        /// present cells unless one is lost or returned twice.
        /// </summary>
        public int CellsOut { get; private set; }

        protected override int CellCount => heights.Length;

        protected override Node TakeCell(int index)
        {
            CellsOut++;
            return new Node($"{index}");
        }

        protected override void SetUpCell(Node cell, int index) => cell.Tall(heights[index]);

        protected override void ReturnCell(Node cell) => CellsOut--;
    }

    static Strip Show(float[] heights, int index, bool reversed, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var list = Staged(new Strip(heights) { IsReversed = reversed, Movement = movement }.Sized(300, ViewHeight));
        list.ShowFrom(index);
        return list;
    }

    /// <summary>How far down the whole list the view's top edge lies, judged by each present cell.</summary>
    static IEnumerable<float> Depths(Strip list, float[] heights) =>
        list.Cells.Select(cell => heights[..int.Parse(cell.Name)].Sum() + cell.CanvasRect.Max.Y - ViewHeight / 2);

    [Theory]
    [InlineData(false, 1, "1 2 3", 100)]
    [InlineData(true, 0, "4 5", 900)]
    [InlineData(true, 1, "3 4", 600)]
    [InlineData(false, 5, "4 5", 900)]
    [InlineData(true, 5, "0 1 2", 0)]
    public void ShowsFromACellAndSettlesWithoutAGap(bool reversed, int index, string cells, float depth)
    {
        // The heights add up to 1400, so the view of 500 can go no deeper than 900. From cell 5,
        // at 1100, it is held at 900. Reversed, the index counts from the end and that cell sits
        // at the bottom: index 1 is cell "4", which ends at 1100, giving depth 600.
        float[] heights = [100, 300, 150, 250, 300, 300];
        var list = Show(heights, index, reversed);
        Stage.RunFor(2);
        var inSight = list.Content.Children.Where(cell => cell.CanvasRect.Intersection(list.Node.CanvasRect).Height > 1);
        Assert.Equal(cells, string.Join(' ', inSight.Select(cell => cell.Name)));
        Assert.All(Depths(list, heights), seen => Assert.Equal(depth, seen, 0.01f));
    }

    [Fact]
    public void ScrollingMovesTheCellsExactlyAndKeepsOnlyThoseInSight() =>
        Gen.Select(Gen.Int[60, 400].Array[10, 30], Gen.Bool, Gen.Int[-450, 450].Array[1, 20]).Sample((sizes, reversed, moves) =>
        {
            // The samples share the one static stage, so each clears it first, and they run on a
            // single thread.
            Stage.Reset();
            float[] heights = [.. sizes.Select(size => (float)size)];
            var list = Show(heights, 0, reversed, ScrollMovement.Clamped);
            float deepest = heights.Sum() - ViewHeight, depth = reversed ? deepest : 0;
            // Each move is made in eight equal steps by whole division: 450 becomes eight of 56,
            // and 7 becomes eight of 0.
            foreach (int move in moves.Select(move => move / 8).SelectMany(move => Enumerable.Repeat(move, 8)))
            {
                list.ScrollBy(move);
                depth = Math.Clamp(depth + move, 0, deepest);
                Assert.All(Depths(list, heights), seen => Assert.Equal(depth, seen, 0.01f));
                Assert.All(list.Cells, cell => Assert.InRange(cell.CanvasRect.Intersection(list.Node.CanvasRect).Height, -0.01f, 401));
                Assert.True(list.Content.Height >= ViewHeight);
                Assert.Equal(list.Cells.Count, list.CellsOut);
            }
        }, threads: 1);

    [Fact]
    public void ADragStaysUnderTheFingerWhileCellsComeAndGo()
    {
        float[] heights = [.. Enumerable.Repeat(70f, 50)];
        var list = Show(heights, 10, reversed: false);
        Input.PointerDown(new(0, -200));
        Input.PointerMove(new(0, 0));
        Input.PointerMove(new(0, 233));
        // Cell 10 starts at 10 * 70 = 700, and the pointer rises from -200 to 233, which is 433.
        Assert.All(Depths(list, heights), seen => Assert.Equal(700 + 433, seen, 0.01f));
    }
}
