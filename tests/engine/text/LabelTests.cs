namespace Lexora.Engine.Tests;

public class LabelTests : StageTest
{
    [Fact]
    public void TagsStyleTheTextUnlessItIsLiteral()
    {
        const string tagged = "<color=#FF0000>a</color> <size=80>b</size> 1<2";

        Assert.Equal("a b 1<2", new Label(tagged).PlainText);
        Assert.Equal(100, new Label(tagged, 40).Measure().Y);
        Assert.Equal(50, new Label(tagged, 40).Literal().Measure().Y);
    }

    [Fact]
    public void PairsAreKerned() => Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);

    [Theory]
    [InlineData("A name that is far too long for its row", false)]
    [InlineData("Incomprehensibilities", true)]
    [InlineData("Ωμέγα and some words that wrap", true)]
    public void TextWithoutRoomIsMadeToFit(string text, bool wraps)
    {
        var room = new Vector2(260, 70);

        var size = new Label(text, 40) { Wraps = wraps }.Shape(room).Size;

        Assert.True(size.X <= room.X && size.Y <= room.Y, $"{size}");
    }

    static float WidthOf(string text) => new Label(text, 100).Measure().X;
}
