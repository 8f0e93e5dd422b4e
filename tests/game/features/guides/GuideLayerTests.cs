/*
 * Tests the layer that shows guide bubbles over the game: how openings are counted, which action a
 * tap runs, and where a bubble stands. The placement tests give the layer a function returning
 * areas to avoid, and in some a board that may shrink to make room. They then step frames and
 * compare canvas rectangles. BoardDownToTheWheel sets up the crowded case shared by the last two
 * tests and shows the bubble before it returns.
 */
namespace Quillory.Tests;

public class GuideLayerTests : GameTest
{
    readonly GuideUI guide = new();

    public GuideLayerTests() => Staged(guide);

    [Fact]
    public void EveryOpeningCountsUntilAllAreCleared()
    {
        // Hiding with nothing open must not take the count below zero: two openings and one
        // closing then leave 1.
        guide.HideCommonMsg();
        guide.ShowBonusWordGuide(true);
        guide.ShowBonusWordGuide(true);
        guide.ShowBonusWordGuide(false);
        Assert.Equal((1, true), (guide.GuidCounter, guide.HasGuidMsgPopup));

        guide.ShowWatchAdGuide(true);
        guide.FirstLevelGuid(true, "Hello");
        guide.ClearAllGuide();

        Assert.False(guide.HasGuidMsgPopup);
        Assert.Empty(guide.Texts());
    }

    [Fact]
    public void ABubbleRunsOnlyItsLatestAction()
    {
        // Both calls reuse one bubble, so a handler added to the first instead of replacing it
        // would give 1 and 2 here.
        List<int> clicks = [];
        guide.ShowCommonMsg("One", true, () => clicks.Add(1), GuideWidget.Centre, 0, 0);
        guide.ShowCommonMsg("Two", true, () => clicks.Add(2), GuideWidget.Centre, 0, 0);

        guide.Tap("GuideButton");

        Assert.Equal([2], clicks);
    }

    [Fact]
    public void AShownBubbleTakesATapEvenIfItsButtonWasSwitchedOff()
    {
        var clicks = 0;
        guide.ShowCommonMsg("One", true, () => clicks++, GuideWidget.Centre, 0, 0);
        // Switched off behind the layer's back; the next ShowCommonMsg has to make the button
        // tappable again.
        guide.Node.Find("GuideButton")!.Get<QVButton>()!.Interactable = false;

        guide.ShowCommonMsg("Two", true, () => clicks++, GuideWidget.Centre, 0, 0);
        guide.Tap("GuideButton");

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("remove ads", 560)]
    [InlineData("remove ads", 200)]
    [InlineData("in the middle", 200)]
    [InlineData("in the middle", 0)]
    public void ABubbleStandsClearOfTheBoardAndTheWheel(string bubble, float boardTop)
    {
        // A board under the top bar, a gap, and a wheel's letters; y up from the centre of the canvas.
        Rect[] board = [Rect.FromCorners(new(-450, boardTop - 400), new(450, boardTop)), new(new(-60, -560), new(120)), new(new(-260, -400), new(120))];
        // Passed as a function, so the layer can ask for the areas when it needs them instead of
        // being given a fixed list.
        guide.KeepsClearOf = () => board;
        if (bubble == "remove ads")
            guide.ShowRemoveAdGuide(true);
        else
            guide.ShowCommonMsg("Find the word under the coins to collect them.", true, null, GuideWidget.Centre, 0, 0);
        Run(0.1f);

        // Single also asserts that exactly one bubble is active.
        var shown = guide.Node.GetAllBelow<Bubble>().Single(candidate => candidate.Node.ActiveInHierarchy).Node.CanvasRect;
        Assert.All(board, area => Assert.True(area.Intersection(shown).IsEmpty, $"{shown} covers {area}"));
    }

    [Theory]
    [InlineData(-560, 800, true)]
    [InlineData(-960, 1100, false)]
    public void WithNoRoomAnywhereTheBoardDrawsTogetherNoFurtherThanItMayAndIsGivenItsRoomBack(
        float boardBottom, float boardTop, bool makesRoom)
    {
        // The board reaches down to the wheel, so no place is clear until it draws together; the taller one would have to
        // shrink below three quarters, about its top or its bottom.
        var (board, wheel) = BoardDownToTheWheel(boardBottom, boardTop);
        // Taken before any frame has run, so this is the board at full size, which it must return
        // to at the end.
        var rest = board.CanvasRect;
        Run(0.5f);

        var shown = guide.Node.GetAllBelow<Bubble>().Single(candidate => candidate.Node.ActiveInHierarchy).Node.CanvasRect;
        Assert.InRange(board.Scale.X, YieldingBoard.LeastScale, makesRoom ? 0.99f : 1);
        // In the first case the board ends at -560, just above the wheel's letter at -580. In the
        // second it reaches down past that letter and is too tall to yield enough, so some overlap
        // is expected.
        Assert.Equal(makesRoom, board.CanvasRect.Intersection(shown).IsEmpty && wheel.Intersection(shown).IsEmpty);
        // One edge stays within a unit of its place, as the board shrinks about its top or its
        // bottom and not about its middle.
        Assert.True(Math.Abs(rest.Max.Y - board.CanvasRect.Max.Y) < 1 || Math.Abs(rest.Min.Y - board.CanvasRect.Min.Y) < 1);

        guide.HideCommonMsg();
        Run(0.5f);
        Assert.Equal(rest, board.CanvasRect);
    }

    [Fact]
    public void TheBoardEasesToItsRoomAndBackWhileTheBubbleStaysOutOfSightUntilItHasSettled()
    {
        var (board, wheel) = BoardDownToTheWheel(-560, 800);
        var rest = board.CanvasRect;
        var bubble = guide.Node.GetAllBelow<Bubble>().Single(candidate => candidate.Node.ActiveInHierarchy).Node;

        var sizes = Frames(() =>
        {
            var shown = bubble.CanvasRect;
            var inSight = bubble.ActiveInHierarchy && bubble.AlphaInHierarchy >= 0.02f;
            // Checked in every frame: the bubble may overlap while it is as good as invisible, but
            // not once its alpha reaches 0.02.
            Assert.False(inSight && !(board.CanvasRect.Intersection(shown).IsEmpty && wheel.Intersection(shown).IsEmpty),
                $"at {board.Scale.X} the bubble {shown} covers the board {board.CanvasRect}");
            return inSight;
        });
        Assert.True(bubble.AlphaInHierarchy >= 0.02f, "The bubble did not come into sight.");
        // At least three frames strictly between full and least size show that the board eases; a
        // jump would give none.
        Assert.True(sizes.Count(scale => scale is < 0.999f and > YieldingBoard.LeastScale) >= 3, $"{string.Join(" ", sizes)}");

        guide.HideCommonMsg();
        // With a condition that stays false, Frames runs its full 60 steps, which gives the board
        // a second to grow back.
        sizes = Frames(() => false);
        Assert.True(sizes.Count(scale => scale is < 0.999f and > YieldingBoard.LeastScale) >= 3, $"{string.Join(" ", sizes)}");
        Assert.Equal(rest, board.CanvasRect);

        // The scale of each frame drawn until the bubble is in sight, or for a second.
        List<float> Frames(Func<bool> inSight)
        {
            List<float> scales = [];
            do
            {
                Stage.Step(1 / 60f);
                scales.Add(board.Scale.X);
            }
            while (scales.Count < 60 && !inSight());
            return scales;
        }
    }

    // A bubble in the middle, over a board that reaches down to the wheel's letters; y up from the centre of the canvas.
    (Node Board, Rect Wheel) BoardDownToTheWheel(float bottom, float top)
    {
        // Sized and centred from its two edges: from -560 to 800 it is 1360 high with its centre
        // at 120.
        var board = new Node("Board").Sized(900, top - bottom).At(0, (top + bottom) / 2);
        Rect wheel = new(new(-60, -700), new(120));
        guide.Node.Add(board);
        guide.KeepsClearOf = () => [wheel];
        // The board is handed over separately from the areas to avoid, since it can give way and
        // the wheel cannot. Its area is read from the node on each call and so follows the scale.
        guide.Board = new(board, () => [board.CanvasRect]);
        guide.ShowCommonMsg("Find the word under the coins to collect them.", true, null, GuideWidget.Centre, 0, 0);
        return (board, wheel);
    }
}
