/*
 * Checks tweens and sequences by their effect on a node at known times. The constructor stages one
 * node for the tests to animate; AssertCourse then advances the stage half a second per expected
 * value, and callbacks write to the log. Most moves use Ease.Linear, so the expected values can be
 * worked out by proportion. Successive calls of AssertCourse go on from where the last one
 * stopped.
 */
namespace Lexora.Engine.Tests;

public class TweenTests : StageTest
{
    const float Close = 0.01f;

    readonly Node node = new();
    readonly List<string> log = [];

    public TweenTests() => Stage.Root.Add(node);

    /// <summary>A property at the end of each half second.</summary>
    static void AssertCourse(Func<float> property, params float[] expected)
    {
        foreach (float value in expected)
        {
            Stage.RunFor(0.5f);
            Assert.Equal(value, property(), Close);
        }
    }

    /// <summary>
    /// Pins the number behind each listed ease: if the enum were reordered, a number would pick
    /// another curve and miss its value at a quarter of the way.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4375)]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.0761)]
    [InlineData(7, 0.125)]
    [InlineData(9, 0.5781)]
    [InlineData(13, 0.0313)]
    [InlineData(15, 0.7627)]
    [InlineData(18, 0.8232)]
    [InlineData(21, 0.6614)]
    [InlineData(24, 0.9116)]
    [InlineData(26, -0.0641)]
    [InlineData(29, 0.0273)]
    [InlineData(30, 0.4727)]
    public void EasesKeepTheirNumbers(int number, double atAQuarter) => Assert.Equal(atAQuarter, ((Ease)number).At(0.25f), 0.0002);

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f)));

    [Fact]
    public void StartsFromTheValueAfterItsDelayEvenOnAHiddenNode()
    {
        node.Hidden().MoveXTo(100, 1, Ease.Linear).Delay(0.75f).OnComplete(() => log.Add($"done {Time.Frame}"));
        // Set after the tween was made, yet the move starts from it: the start is read when the
        // delay ends. At 1 s a quarter of 20 to 100 is done, giving 40, and 1.75 s is frame 105.
        node.X = 20;
        AssertCourse(() => node.X, 20, 40, 80, 100, 100);
        Assert.Equal(["done 105"], log);
    }

    /// <summary>
    /// Relative makes the goal 10 + 100 = 110. The count is of single passes, so a yoyo of 2 goes
    /// there and back once and ends at 10. A plain loop is back at 10 on each boundary but rests at
    /// 110 after its last pass.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new float[] { 60, 10, 60, 10, 60, 110, 110 })]
    [InlineData(true, 2, new float[] { 60, 110, 60, 10, 10 })]
    [InlineData(true, Tween.Forever, new float[] { 60, 110, 60, 10, 60, 110, 60 })]
    public void Loops(bool yoyo, int count, float[] course)
    {
        var tween = node.At(10, 0).MoveXTo(100, 1, Ease.Linear).Relative();
        _ = yoyo ? tween.Yoyo(count) : tween.Loop(count);
        AssertCourse(() => node.X, course);
        Assert.Equal(count == Tween.Forever, tween.IsActive);
    }

    [Fact]
    public void AdditiveMovesBlendAndFromPlaysThemBackToThePlace()
    {
        node.At(5, 0).MoveBy(new(100, 0), 0.5f, Ease.Linear).From();
        node.MoveBy(new(-40, 0), 1, Ease.Linear).From();
        // From applies the offsets at once: 5 + 100 - 40 = 65. After half a second the first has
        // run out and half of the second is left, 5 - 20 = -15.
        Assert.Equal(65, node.X);
        AssertCourse(() => node.X, -15, 5);
    }

    [Fact]
    public void AJumpPeaksHalfWayAndACurvePassesThroughItsPoints()
    {
        node.JumpLocalTo(new(100, 40), 50, 1, Ease.Linear);
        // Half way, the straight line is at 20 and the jump adds its full 50.
        AssertCourse(() => node.Y, 70, 40);
        node.CurveLocalThrough([new(200, 140), new(300, 40)], 1, Ease.Linear);
        AssertCourse(() => node.X + node.Y, 340, 340);
        // Both points on the curve have the sum 340, so only this line tells the end from the
        // middle.
        Assert.Equal(new(300, 40), node.Position);
    }

    [Theory]
    [InlineData(false, 50, 0)]
    [InlineData(true, 100, 1)]
    public void KillingTakesOneKindOfOneNode(bool complete, float x, int callbacks)
    {
        var child = new Node();
        // Add returns the parent, so this moves node; the child gets its own tween below. The kill
        // must spare the child's move and the node's fade, which both finish.
        node.Add(child).MoveXTo(100, 1, Ease.Linear).OnComplete(() => log.Add("done"));
        node.FadeTo(0, 1);
        child.MoveXTo(100, 1);
        Stage.RunFor(0.5f);
        node.KillTweens(complete, Tweened.Transform);
        AssertCourse(() => node.X, x, x);
        Assert.Equal((callbacks, 0f, 100f), (log.Count, node.Alpha, child.X));
    }

    [Fact]
    public void RealTimeTweensRunWhileTheGameStandsStill()
    {
        Time.Scale = 0;
        node.MoveXTo(100, 0.5f).RealTime();
        node.MoveYTo(100, 0.5f);
        Stage.RunFor(1);
        Assert.Equal(new(100, 0), node.Position);
    }

    [Fact]
    public void ADestroyedNodeOrAFailureEndsOnlyItsOwnTween()
    {
        var doomed = Staged(new Node());
        // The callback must not run, since the node is destroyed before its fade can finish.
        doomed.FadeTo(0, 0.1f).OnComplete(() => log.Add("doomed"));
        doomed.Destroy();
        Tween.Value(0, 1, 0.1f, _ => throw new InvalidOperationException());
        node.FadeTo(0, 0.1f).OnComplete(() => log.Add("sound"));
        Stage.RunFor(1);
        Assert.IsType<InvalidOperationException>(Reported.Dequeue());
        Assert.Equal(["sound"], log);
    }

    [Fact]
    public void ASequencePlaysItsPartsInTurnInEveryLoop()
    {
        new Sequence(node)
            .Then(() => log.Add("first"))
            .Then(node.MoveXTo(100, 1, Ease.Linear)).With(node.MoveYTo(8, 0.5f))
            .Pause(0.5f)
            .Then(node.MoveXTo(20, 1, Ease.Linear))
            .Then(() => log.Add($"last {node.X}"))
            .Loop(2);
        // Shifts the checks a quarter second off the boundaries between parts. A loop lasts 1 +
        // 0.5 + 1 = 2.5 s.
        Stage.RunFor(0.25f);
        // The fifth value, 25, shows that the second loop starts the first move from 0 again;
        // starting from the 20 where the first loop ended would give 40.
        AssertCourse(() => node.X, 75, 100, 80, 40, 25, 75, 100, 80, 40, 20);
        Assert.Equal(["first", "last 20", "first", "last 20"], log);
        Assert.Equal(8, node.Y);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void ASequenceRunsBackwardsAndDiesWithAllItsParts()
    {
        var sequence = new Sequence().Then(node.MoveXTo(100, 0.5f)).Then(node.MoveXTo(30, 0.5f)).Yoyo();
        AssertCourse(() => node.X, 100, 30, 100, 0, 100);
        // The yoyo is still running here, in its third pass. Completing it leaves X at the 100 it
        // had reached, and no part goes on alone.
        sequence.Kill(complete: true);
        AssertCourse(() => node.X, 100);
        Assert.False(node.IsTweening());
    }
}
