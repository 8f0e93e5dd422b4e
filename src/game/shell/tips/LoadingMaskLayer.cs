namespace Quillory;

/// <summary>The game's one wait mask. It moves into whatever it has to cover, and any page's <see cref="Hide"/> ends it.</summary>
public sealed class LoadingMaskLayer : SingletonComponent<LoadingMaskLayer>
{
    const float DimAlpha = 0.5f;
    const float TurnSpeed = 1080 / 6f;
    const float NotchOverhang = 5;

    // Far bluer than the backdrops: at half strength over paper, their night colour turns grey.
    static readonly Color Dusk = Color.Hex(0x14106A);
    static readonly Color ReversedColor = Color.Black.WithAlpha(0.7f);

    readonly Image maskImage = new Image().Named("LoadingMask").Colored(Dusk).Blocking().Hidden();
    readonly Ring loadingImage = new Ring(14) { Amount = 0.72f }.Sized(112).With(new Spin(TurnSpeed));
    readonly Label loadingText = Kit.Label("Loading ...", 36);
    Action? onClosedCallback;
    Routine? lifting;
    Element[] revealing = [];

    /// <param name="destionRect">What to cover; the whole canvas by default. The mask takes on the corners of a panel.</param>
    /// <param name="showMask">False leaves the target undimmed, though still covered.</param>
    /// <param name="onClosedCallback">Runs at every <see cref="Hide"/> until the next show.</param>
    /// <param name="reverseColor">A dark spinner, for a light target.</param>
    public void Show(Element? destionRect = null, bool showMask = true, Action? onClosedCallback = null, bool reverseColor = false)
    {
        var context = GameContext.Instance;
        var overhang = context.IsNotchScreen ? NotchOverhang * (context.ScreenHeight - context.GameAreaHeight) : 0;
        var target = destionRect?.Node ?? Node;
        maskImage.Node.SetParent(target);
        maskImage.Node.BringToFront();
        maskImage.Scaled(1).Stretched(new Insets(0, -overhang)).SetShown(true);
        maskImage.Sprite = target.Size == Stage.Size ? null : (Sprite)new Box(Color.White, target.ClipRadius ?? Look.PanelRadius);
        maskImage.Color = maskImage.Color.WithAlpha(showMask ? DimAlpha : 0);
        loadingImage.Color = loadingText.Color = reverseColor ? ReversedColor : Color.White;
        this.onClosedCallback = onClosedCallback;
    }

    /// <summary>Takes the mask off at once. Whatever a <see cref="Lift"/> under way was to reveal is shown as it is.</summary>
    public void Hide()
    {
        lifting?.Stop();
        foreach (var revealed in revealing)
            revealed.Node.Alpha = 1;
        (lifting, revealing) = (null, []);
        maskImage.SetShown(false);
        onClosedCallback?.Invoke();
    }

    /// <summary>
    /// Ends the wait once the page under the mask can be shown whole (<see cref="PageEntry"/>). What the wait has filled in
    /// is kept clear until then, so that it appears together with its pictures rather than being seen put together.
    /// </summary>
    public void Lift(params Element[] revealed)
    {
        if (!maskImage.Node.ActiveInHierarchy)
        {
            Hide();
            return;
        }

        lifting?.Stop();
        foreach (var element in revealed)
            element.Node.Alpha = 0;
        revealing = [.. revealing, .. revealed];
        var page = maskImage.Node.GetAbove<PageBase>()?.Node ?? Node;
        lifting = PageEntry.When(page, static () => true, Hide);
    }

    protected override void BuildLayout() =>
        this.Stretched().Containing(maskImage.Containing(Kit.Column(loadingImage, loadingText)));
}
