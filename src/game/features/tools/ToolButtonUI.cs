namespace Quillory;

/// <summary>A tool's disc, with its free uses or else its price, perhaps a lock, and a light that draws the eye to it.</summary>
public class ToolButtonUI(Image icon) : DiscButton(icon)
{
    const float LightTurnSpeed = 90;
    const float MaskedLockAlpha = 0.6f;

    readonly Badge numberContainer = new();
    readonly Tag coinContainer = new("", Kit.Icon("coin"));
    readonly Image lockObj = new(Look.InkPill.Outlined(Color.White, 3));
    readonly Image maskLayer = new(new Box(Palette.Shade, Box.Round));
    readonly Node rotateLight = new("Light");

    public bool IsLock { get; set; }

    /// <param name="coin">The price; 0 for a free tool.</param>
    /// <param name="number">The free uses left.</param>
    /// <param name="isLock">Shows the lock in place of the price.</param>
    /// <param name="clickableWhenLock">A locked button still reports its clicks.</param>
    public void Initial(int coin, int number, bool isLock = false, bool clickableWhenLock = false)
    {
        IsLock = lockObj.Node.Active = isLock;
        numberContainer.ShowCount(number);
        SetCaption(number <= 0 && coin > 0 && !isLock ? $"{coin}" : null);
        if (!isLock || !clickableWhenLock)
            Node.BlocksInput = !isLock;
    }

    /// <summary>The figure beside the coin under the disc; null for none.</summary>
    public void SetCaption(string? coins) => (coinContainer.Text, coinContainer.Node.Active) = (coins ?? "", coins is not null);

    public void ShowMask(bool showMask, bool interactable) =>
        (maskLayer.Node.Active, lockObj.Node.Alpha, Interactable) = (showMask, showMask ? MaskedLockAlpha : 1, interactable);

    public void ShowRotateLightAnim(bool show) => rotateLight.Active = show;

    protected override void BuildLayout()
    {
        Add(rotateLight.Hidden().Containing(
            Kit.Icon(Assets.Sprite("Art/glow"), ToolSize * 2.2f).With(new ColorThemeBehaviour(ThemeId.QuotesGameColor)),
            new Rays().Colored(Palette.Gold).Sized(ToolSize * 2.4f).With(new Spin(LightTurnSpeed))));
        base.BuildLayout();
        Add(maskLayer.Stretched(new Insets(0, 0, 0, -8)).Hidden(),
            coinContainer.UnderDisc().Hidden(),
            lockObj.Named("Lock").Sized(56).On(Anchor.BottomRight, -16, 12).Hidden()
                .Containing(Kit.Glyph("lock-fill", 30, Color.White)),
            numberContainer.Hidden());
    }
}
