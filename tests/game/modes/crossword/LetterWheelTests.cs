/*
 * Tests the letter wheel through simulated pointer input, and below it the line it draws and the
 * spline that bends the line. The constructor stages a wheel whose callback appends each reported
 * word to the shared list, so a test compares whole lists and also notices words that should not
 * have come. Swipe sends the pointer events and At finds where a letter is now. Letter positions
 * are relative to the centre of the wheel, which makes Vector2.Zero a spot without a letter.
 */
namespace Quillory.Tests;

public sealed class LetterWheelTests : GameTest
{
    readonly LetterWheel wheel;
    readonly List<string> words = [];

    public LetterWheelTests()
    {
        wheel = Staged(new LetterWheel());
        wheel.OnWordSelected = word =>
        {
            words.Add(word);
            return LetterWheel.PulseFeedback;
        };
    }

    [Theory]
    [InlineData("ABC")]
    [InlineData("ABCDEF")]
    [InlineData("ABCDEFG")]
    [InlineData("ABCDEFGH")]
    public void AStraightSwipeBetweenTwoLettersCatchesNoThird(string letters)
    {
        wheel.Setup(null, letters, anim: false);
        // Takes every ordered pair, such as 6 for ABC and 56 for ABCDEFGH, since a swipe may pass
        // a third letter in either direction.
        List<string> pairs = [.. from a in letters from b in letters where a != b select $"{a}{b}"];

        pairs.ForEach(pair => Swipe(At(pair[0]), At(pair[1])));

        Assert.Equal(pairs, words);
    }

    [Fact]
    public void APointerThatJumpsPastALetterStillSelectsItAndDrawsTheLineAtOnce()
    {
        wheel.Setup(null, "ABCDEF", anim: false);
        // A factor of 1.5 puts the pointer past B by half the distance from A to B, so no pointer
        // event ever lies on B itself.
        var beyond = Vector2.Lerp(At('A'), At('B'), 1.5f);

        Input.PointerDown(At('A'));
        Input.PointerMove(beyond);

        Assert.Equal([At('A'), At('B'), beyond], wheel.Node.GetBelow<UILine>()!.LinePoints);
    }

    [Fact]
    public void GoingBackTakesLettersOffAndAPressOnNothingReportsNoWord()
    {
        wheel.Setup(null, "ABCD", anim: false);

        // Returning to B takes off C, returning to A takes off B, and D then joins A. The press on
        // the empty centre adds nothing to the list.
        Swipe([.. "ABCBAD".Select(At)]);
        Swipe(Vector2.Zero);

        Assert.Equal(["AD"], words);
    }

    [Fact]
    public void AShuffleMovesTheFirstLetterEndsOnTheCircleAndNeverHappensInMidSwipe()
    {
        wheel.Setup(null, "ABCDE", anim: false);
        // Repeated because one shuffle could move the A by luck. Each round must carry it more
        // than 100 units and leave all letters at the radius of the wheel, half its width.
        for (var round = 0; round < 20; round++)
        {
            var before = At('A');
            wheel.Scramble(animate: true);
            Run(0.4f);
            Assert.True(Vector2.Distance(before, At('A')) > 100);
            Assert.All("ABCDE", letter => Assert.Equal(wheel.Node.Width / 2, At(letter).Length(), 0.1));
        }

        var held = At('A');
        Input.PointerDown(held);
        wheel.Scramble(animate: false);
        Assert.Equal(held, At('A'));
    }

    [Fact]
    public void AWheelHiddenInMidSwipeOrMidChangeWorksAgainWithItsNextLetters()
    {
        wheel.Setup(null, "ABC", anim: false);
        Input.PointerDown(At('A'));
        // Hiding the wheel must drop the swipe that began on A, or it would show up in the words
        // at the end.
        wheel.SetShown(false);
        Input.PointerCancel();
        wheel.SetShown(true);

        wheel.Setup(null, "DEF", anim: true);
        Run(0.1f);
        // The second change starts 0.1 s into the first. Until it is done the wheel takes no hits,
        // and afterwards only the four new letters may remain.
        wheel.Setup(null, "GHIJ", anim: true);
        Assert.Null(HitTest.At(Vector2.Zero));
        Run(0.5f);
        Swipe(At('G'), At('J'));

        Assert.Equal(["GJ"], words);
        Assert.Equal(4, wheel.Node.GetAllBelow<LetterUI>().Count());
    }

    [Fact]
    public void TheLineHasItsWidthAndRoundEndsAndCanBendThroughItsPoints()
    {
        var line = new UILine { thickness = 10, cubicSpline = true, cubicSplinePoints = 5 };
        List<Vector2> corners = [];

        // The doubled first point gives a segment of no length, which must not spoil the outline.
        // The box reaches 10 beyond the points on all sides, so thickness counts from the middle
        // of the line.
        line.SetPoints([Vector2.Zero, Vector2.Zero, new(100, 0)]);
        line.OnPopulateMesh(corners);
        var box = Rect.Around([.. corners]);
        Assert.True(Vector2.Distance(box.Min, new(-10, -10)) + Vector2.Distance(box.Max, new(110, 10)) < 0.01f);

        line.SetPoints([Vector2.Zero, new(100, 100), new(200, 0)]);
        // Halfway between the heights 0 and 100 the straight line would be at 50. A cubic spline
        // with unbent ends adds 18.75 there, which gives 68.75.
        Assert.Equal([0, 68.75, 100, 68.75, 0], line.LinePoints.Select(point => Math.Round(point.Y, 2) + 0));
    }

    [Fact]
    public void ASplineWithGivenEndSlopesReproducesACubicAlsoBeyondItsKnots()
    {
        var spline = new CubicSpline();

        // The values are those of x cubed, whose slope is 0 at 0 and 3 · 4² = 48 at 4. The fit
        // must then be exact: 8 with slope 12 at 2, and 125 at 5, beyond the last knot.
        spline.Fit([0, 1, 3, 4], [0, 1, 27, 64], startSlope: 0, endSlope: 48);

        Assert.Equal((8, 12), (Math.Round(spline.Eval([2])[0], 3), Math.Round(spline.EvalSlope([2])[0], 3)));
        Assert.Equal([-1, -0.125, 125], spline.Eval([-1, -0.5f, 5]).Select(value => Math.Round(value, 3)));
        // Positions must ascend, even where both lie in one piece, as 3.5 and 3.2 do, or both
        // before the first knot.
        float[][] unsorted = [[3.5f, 0.5f], [3.5f, 3.2f], [-0.5f, -1]];
        Assert.All(unsorted, positions => Assert.Throws<ArgumentException>(() => spline.Eval(positions)));
    }

    static void Swipe(params Vector2[] points)
    {
        Input.PointerDown(points[0]);
        Array.ForEach(points, Input.PointerMove);
        Input.PointerUp(points[^1]);
    }

    /// <summary>
    /// Looks the letter up by its text, so the letters on a test's wheel must differ. The position
    /// is read anew on each call, which matters after a shuffle.
    /// </summary>
    Vector2 At(char letter) => wheel.GetAllLetterUIPositions()[$"{letter}"].Position;
}
