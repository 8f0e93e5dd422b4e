/*
 * Checks what the tool button and the bee counter display for given numbers. Each test stages a
 * single control, sets its values, and compares the joined texts and the state of a child node.
 */
namespace Quillory.Tests;

public class ToolButtonTests : GameTest
{
    /// <summary>
    /// Stock wins over price, and a price of 0 shows no text. A locked tool still shows its stock
    /// of 3, but with no stock its price of 100 stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, "", true)]
    [InlineData(50, 0, false, false, "50", true)]
    [InlineData(50, 2, false, false, "2", true)]
    [InlineData(200, 3, true, true, "3", true)]
    [InlineData(100, 0, true, false, "", false)]
    public void AToolShowsItsStockElseItsPrice(int price, int stock, bool locked, bool clickableWhenLocked, string shown, bool reacts)
    {
        var clicked = false;
        var tool = Staged(new ToolButtonUI(Kit.Icon("rocket"))).Named("Tool").OnClick(() => clicked = true);

        tool.Initial(price, stock, locked, clickableWhenLocked);
        Stage.Root.Tap("Tool");

        Assert.Equal((shown, locked, reacts), (string.Concat(tool.Texts()), tool.Node.Find("Lock")!.Active, clicked));
    }

    [Theory]
    [InlineData(0, "", true)]
    [InlineData(12, "12", false)]
    public void TheBeeCounterShowsAPlusOnceTheBeesAreGone(int bees, string shown, bool plus)
    {
        var counter = Staged(new BeeControl());

        counter.SetValue(bees);

        Assert.Equal((shown, plus), (string.Concat(counter.Texts()), counter.Node.Find("Plus")!.Active));
    }
}
