/*
 * Pins the JSON that JSon reads and writes by comparing exact strings and values for dates,
 * enumerations, untyped maps, text maps and geometry. The tests do not depend on one another's
 * order. Record and Shape at the end serve as samples, Record for plain members and Shape for
 * members that name their own converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbro.Tests;

public class JsonTests
{
    [Fact]
    public void RecordsAreWrittenCompactlyWithEnumerationsByName() => Assert.Equal(
        """{"When":"2026-01-02T03:04:05","Kind":"Music","name":"a\n金"}""",
        JSon.Serialize(new Record { When = new DateTime(2026, 1, 2, 3, 4, 5), Kind = SoundType.Music, name = "a\n金" }));

    [Theory]
    [InlineData("""{"When":"2026-01-02T03:04:05Z","Kind":"Music"}""")]
    [InlineData("""{"When":"2026-01-02 03:04:05","Kind":1,"unknown":[{}]}""")]
    public void EitherFormOfADateOrAnEnumerationIsRead(string json)
    {
        var record = JSon.Deserialize<Record>(json)!;

        // Neither input mentions name, so "kept" shows that reading leaves an absent member at its
        // initial value. The second input also carries an unknown member, which is skipped, and
        // gives the enumeration as a number.
        Assert.Equal((new DateTime(2026, 1, 2, 3, 4, 5), SoundType.Music, "kept"), (record.When, record.Kind, record.name));
    }

    [Fact]
    public void UntypedValuesBecomePlainOnesInTheirOrder()
    {
        const string json = """{"z":1,"y":1.5,"x":true,"w":"2026-01-02","v":[null,{"b":2,"a":3}]}""";
        var map = JSon.Deserialize<Dictionary<string, object?>>(json)!;

        // Whole numbers come back as long and fractions as double, while text that looks like a
        // date stays text.
        Assert.Equal([typeof(long), typeof(double), typeof(bool), typeof(string), typeof(List<object>)],
            map.Values.Select(v => v?.GetType()));
        Assert.Equal(json, JSon.Serialize(map));
        // Index 1 is the second entry of "v", {"b":2,"a":3}. The null before it must survive the
        // conversion too, hence the nullable element type.
        Assert.Equal(3, JSon.Convert<List<Dictionary<string, int>?>>(map["v"])?[1]?["a"]);
    }

    [Fact]
    public void ATextMapTakesNumbersAndBooleansAndMalformedTextThrows()
    {
        // The trailing zero of 1.50 is kept, so a number is taken as it was written; a trip
        // through double would give 1.5.
        Assert.Equal("a:1.50,b:true", JSon.Deserialize<Dictionary<string, string>>("""{"a":1.50,"b":true}""").ToStr(","));
        Assert.ThrowsAny<JsonException>(() => JSon.Deserialize<Record>("""{"When":"soon"}"""));
        Assert.ThrowsAny<JsonException>(() => JSon.Deserialize<Record>("{"));
    }

    /// <summary>Only reflection falls back to the serializer's own converter for a key, so generated code needs the text's own.</summary>
    [Fact]
    public void AMapOfTextIsReadAndWrittenByGeneratedCodeAsByReflection()
    {
        const string json = """{"a":"1","金":"2"}""";
        // Copies the options in use and swaps only the resolver, so the settings stay the same
        // while type information comes from generated code.
        var generated = new JsonSerializerOptions(JSon.TypeInfo(typeof(string)).Options) { TypeInfoResolver = FrameworkJson.Default };

        var map = JsonSerializer.Deserialize<Dictionary<string, string>>(json, generated);

        Assert.Equal(json, JsonSerializer.Serialize(map, generated));
        Assert.Equal(json, JSon.Serialize(map));
    }

    [Fact]
    public void GeometryHasAStoredFormForMembersThatAskForIt()
    {
        // The area from (0,0) to (4,6) is stored as its centre (2,3) and half its size (2,3), with
        // zero for the third axis.
        const string json = """{"At":{"x":1,"y":2},"Area":{"cx":2,"cy":3,"cz":0,"ex":2,"ey":3,"ez":0}}""";
        var shape = new Shape(new Vector2(1, 2), new Rect(Vector2.Zero, new Vector2(4, 6)));

        Assert.Equal(json, JSon.Serialize(shape));
        Assert.Equal(shape, JSon.Deserialize<Shape>(json));
    }

    sealed record Shape(
        [property: JsonConverter(typeof(VectorConverter<Vector2>))] Vector2 At,
        [property: JsonConverter(typeof(BoundsConverter))] Rect Area);

    sealed class Record
    {
        public string name = "kept";

        public DateTime When { get; set; }
        public SoundType Kind { get; set; }
    }
}
