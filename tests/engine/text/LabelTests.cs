/*
 * Checks how a label reads tags, kerns letters and fits its text into a given room. The tests need
 * no staged node: they ask Measure for the natural size or Shape for the block that fits.
 */
namespace Lexora.Engine.Tests;

public class LabelTests : StageTest
{
    [Fact]
    public void TagsStyleTheTextUnlessItIsLiteral()
    {
        const string tagged = "<color=#FF0000>a</color> <size=80>b</size> 1<2";

        Assert.Equal("a b 1<2", new Label(tagged).PlainText);
        // A line is 1.25 times its font size high, so the part at size 80 raises it from 50 to
        // 100. Literal text keeps the tags as characters and stays at 50.
        Assert.Equal(100, new Label(tagged, 40).Measure().Y);
        Assert.Equal(50, new Label(tagged, 40).Literal().Measure().Y);
    }

    [Fact]
    public void PairsAreKerned() => Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);

    [Theory]
    [InlineData("A name far too long", false, 1)]
    [InlineData("Incomprehensibilities", true, 1)]
    [InlineData("Ωμέγα and some words that wrap", true, 2)]
    public void TextWithoutRoomIsMadeToFit(string text, bool wraps, int lines)
    {
        var room = new Vector2(260, 70);
        var label = new Label(text, 40) { Wraps = wraps };

        var block = label.Shape(room);

        Assert.True(block.Size.X <= room.X && block.Size.Y <= room.Y, $"{block.Size}");
        // Joining the lines must give the text back, so no word may be cut or broken. Two lines at
        // size 40 need 100, so the third case has to shrink as well as wrap.
        Assert.Equal((text, lines), (string.Join(' ', block.Lines), block.Lines.Count()));
        if (lines == 1)
            Assert.True(block.Size.X < label.Measure().X, "shrunk");
    }

    static float WidthOf(string text) => new Label(text, 100).Measure().X;
}
