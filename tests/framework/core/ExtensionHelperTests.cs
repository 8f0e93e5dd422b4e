/*
 * Pins down the conversions that the extension helpers make: loosely typed map values to requested
 * types, times to millisecond stamps, delimited text to maps and back, and points between nodes.
 * Most checks are pure calls; the geometry test needs staged nodes, since positions depend on
 * their parents.
 */
namespace Nimbro.Tests;

public class ExtensionHelperTests : FrameworkTest
{
    /// <summary>
    /// The value goes through its text, so the long 7 passes while "7.0" does not. 1L &lt;&lt; 40
    /// is a whole number but exceeds the range of int, and it too gives the default.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(7L, 7)]
    [InlineData("7", 7)]
    [InlineData("7.0", -1)]
    [InlineData(2.5, -1)]
    [InlineData(1L << 40, -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void AnIntegerIsReadThroughItsTextOrGivesTheDefault(object? stored, int expected) =>
        Assert.Equal(expected, new Dictionary<string, object?> { ["k"] = stored }.Parse("k", -1));

    [Fact]
    public void TypedValuesSurviveATripThroughJSON()
    {
        var when = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var map = JSon.Deserialize<Dictionary<string, object?>>(
            JSon.Serialize(new
            {
                price = 0.99m,
                on = true,
                when,
                text = "2026-05-06 07:08:09",
                list = new[] { 1, 2 },
                empty = ""
            }));

        Assert.Equal(0.99m, map.Parse("price", 0m));
        Assert.True(map.Parse("on", false));
        // DateTime equality compares ticks and ignores the kind, so the kind is checked
        // separately.
        Assert.Equal((when, DateTimeKind.Utc), (map.Parse("when", DateTime.MinValue), map.Parse("when", DateTime.MinValue).Kind));
        Assert.Equal(when, map.Parse("text", (DateTime?)null));
        Assert.Null(map.Parse("price?", (DateTime?)null));
        // A list asked for as a string comes back as its JSON text, whereas an empty string counts
        // as absent and gives the default.
        Assert.Equal("[1,2]", map.Parse("list", ""));
        Assert.Equal("default", map.Parse("empty", "default"));
    }

    [Fact]
    public void ATextMapKnowsOnlyTheWordsTrueAndFalse()
    {
        Dictionary<string, string> map = new() { ["word"] = "tRUE", ["digit"] = "1", ["ratio"] = "1.5" };

        Assert.Equal((true, false, 1.5), (map.Parse("word", false), map.Parse("digit", false), map.Parse("ratio", 0.0)));
    }

    [Fact]
    public void TimeStampsAreRoundedMillisecondsInUTC()
    {
        Assert.Equal(1000, DateTime.UnixEpoch.AddSeconds(1).GetTimeStamp());
        // 25,000 ticks of 100 ns are 2.5 ms, and the half is rounded up to 3.
        Assert.Equal(3, DateTime.UnixEpoch.AddTicks(25_000).GetTimeStamp());
        // Three o'clock local time becomes one o'clock UTC, so this holds only where the local
        // zone is two hours ahead.
        Assert.Equal(3_600_000, new DateTime(1970, 1, 1, 3, 0, 0).GetTimeStamp(isLocalTime: true));
    }

    [Fact]
    public void PairTextsSkipWhatIsMalformed()
    {
        // The empty piece, the one without a colon and the one with two are dropped; the later a
        // replaces the value but keeps the first one's place.
        Assert.Equal("a:3,b:2", "a:1,b:2,,c,d:1:2,a:3".ToDic(',').ToStr(","));
        Assert.Equal("a:1|2;c:", "a:1|2|x:9;b;c:".ToDicH(';', '|').ToStrH(";", "|"));
        Assert.Throws<FormatException>(() => "a:x".ToDic(','));
    }

    [Fact]
    public void GeometryTurnsAnticlockwiseAndIncludesItsBounds()
    {
        Assert.True(Vector2.Distance(new Vector2(-2, 1), new Vector2(1, 2).Rotate(90)) < 1e-5);
        Assert.True(1.001f.FloatEqual(1, 0.001f));

        var from = new Node().At(10, 0);
        var to = Staged(new Node().At(0, 40).Scaled(2));
        Staged(new Node().At(100, 0).Containing(from));
        // The source lies at 100 + 10 = 110 across; less the target's (0, 40) that is (110, -40),
        // and the target's scale of 2 halves it.
        Assert.Equal(new Vector2(55, -20), Utilities.SwitchToRectTransform(from, to));
    }
}
