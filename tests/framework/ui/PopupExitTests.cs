/*
 * Reads the corner pixel to check that a popup's blurred backdrop holds the picture from its
 * showing while it exits, and takes a new one when shown again.
 */
using SkiaSharp;

namespace Nimbro.Tests;

public class PopupExitTests : FrameworkTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void ABackdropKeepsItsFrostWhileItFadesOutAndFrostsAfreshWhenShownAgain()
    {
        var behind = Staged(new Image().Colored(Red).Stretched());
        var manager = Staged(new PopupManager { Backdrop = () => new Blur() }).Register(new Plain());
        manager.Initial();
        manager.Show(nameof(Plain));
        Frames(60);
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        // The scene turns blue before the hide, so a backdrop that blurred afresh during the exit
        // would show blue after two frames.
        behind.Colored(Blue);
        manager.Hide(nameof(Plain));
        Frames(2);
        var leaving = PixelAt(0, 0);

        manager.Show(nameof(Plain));
        Frames(60);

        Assert.True(leaving.Red > leaving.Blue, $"{leaving} shows the new scene through the frost");
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
    }

    sealed class Plain : Popup
    {
        public override string Id => nameof(Plain);

        protected override void BuildLayout() => Node.Stretched();
    }
}
