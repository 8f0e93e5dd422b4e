/*
 * Tests the coin counter on its own, without starting the game: a rising balance is counted up, a
 * falling one is set at once, and flying coins land on the icon. Each test sets a balance or sends
 * coins off, then Watch steps the stage and returns the distinct texts the label went through.
 */
namespace Quillory.Tests;

public class CoinCounterTests : GameTest
{
    readonly CoinController counter = Staged(new CoinController());

    Label Shown => counter.Node.GetBelow<Label>()!;

    /// <summary>
    /// A rise of 100 takes five steps of 20. A rise of 7 takes five steps of 1 and then jumps the
    /// rest; a rise of 4 needs just four.
    /// </summary>
    [Theory]
    [InlineData(1230, 1234, "1231 1232 1233 1234")]
    [InlineData(100, 200, "120 140 160 180 200")]
    [InlineData(100, 107, "101 102 103 104 105 107")]
    [InlineData(500, 450, "450")]
    public void ARisingBalanceIsCountedUpTo(int from, int to, string steps)
    {
        counter.SetCoinsText(from, false);
        counter.SetCoinsText(to, true);

        Assert.Equal(steps, Watch());
    }

    [Fact]
    public void TheNewestBalanceWinsOverACountUpAndOverCoinsInTheAir()
    {
        counter.SetCoinsText(100, false);
        counter.SetCoinsText(200, true);
        // Both a count and a flight are under way towards higher numbers when 160 is set; neither
        // may overwrite it later.
        counter.AnimateCoins(200, 210, Staged(new Node()));
        Stage.RunFor(0.1f);

        counter.SetCoinsText(160, true);

        Assert.EndsWith("160", Watch());
    }

    [Fact]
    public void FlyingCoinsLandOnTheCounterAndBringItToTheNewBalance()
    {
        counter.SetCoinsText(10, false);

        counter.AnimateCoins(10, 20, Staged(new Node().At(-300, -600)));
        var coins = counter.Node.Find("FlyingCoins")!.Children.ToList();

        // Inactive coins are left out, and the others must all start from the source node.
        Assert.Equal(5, coins.Count(coin => coin.Active && coin.CanvasPosition == new Vector2(-300, -600)));
        Assert.EndsWith("18 19 20", Watch());
        Assert.All(coins, coin =>
            Assert.True(!coin.Active && Vector2.Distance(coin.CanvasPosition, counter.Icon.Node.CanvasPosition) < 1));
    }

    [Fact]
    public void ACoinOnTheFrameworksAnimationsLandsThereToo()
    {
        counter.AnimateCoin(Staged(new Node().At(-300, -600)), 0.2f, 3);
        var coin = counter.Node.Find("FlyingCoins")!.Children.Single();

        Assert.Equal("0 1 2 3", Watch());
        Assert.True(!coin.Active && Vector2.Distance(coin.CanvasPosition, counter.Icon.Node.CanvasPosition) < 1);
    }

    /// <summary>
    /// The first entry is the text before any frame has run, so a step already made by SetCoinsText
    /// is included. Two seconds are watched, and repeats of the same text are dropped.
    /// </summary>
    string Watch()
    {
        List<string> seen = [Shown.Text];
        for (var frame = 0; frame < 120; frame++)
        {
            Stage.Step(1 / 60f);
            if (Shown.Text != seen[^1])
                seen.Add(Shown.Text);
        }

        return string.Join(" ", seen);
    }
}
