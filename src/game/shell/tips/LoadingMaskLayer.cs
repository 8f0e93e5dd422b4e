namespace Quillory;

/// <summary>
/// The game's one wait mask. It moves into whatever it has to cover, and any page's <see cref="Hide"/> ends it. Its spinner
/// and words stand on a plate of their own, placed where it cuts through no text of the page.
/// </summary>
public sealed class LoadingMaskLayer : SingletonComponent<LoadingMaskLayer>
{
    const float DimAlpha = 0.5f;
    const float TurnSpeed = 1080 / 6f;
    const float NotchOverhang = 5;
    const float PlateStep = 24;

    // Far bluer than the backdrops: at half strength over paper, their night colour turns grey.
    static readonly Color Dusk = Color.Hex(0x14106A);
    static readonly Color ReversedColor = Palette.Ink;
    static readonly Box DarkPlate = new(Palette.Night, Look.CardRadius) { Shadow = Look.Raised };

    readonly Image maskImage = new Image().Named("LoadingMask").Colored(Dusk).Blocking().Hidden();
    readonly Ring loadingImage = new Ring(14) { Amount = 0.72f }.Sized(112).With(new Spin(TurnSpeed));
    readonly Label loadingText = Kit.Label("Loading ...", 36);
    readonly Image plate = new(DarkPlate);
    Action? onClosedCallback;
    Routine? lifting;
    Element[] revealing = [];

    /// <param name="destionRect">What to cover; the whole canvas by default. The mask takes on the corners of a panel.</param>
    /// <param name="showMask">False leaves the target undimmed, though still covered.</param>
    /// <param name="onClosedCallback">Runs at every <see cref="Hide"/> until the next show.</param>
    /// <param name="reverseColor">A dark spinner, for a light target.</param>
    public void Show(Element? destionRect = null, bool showMask = true, Action? onClosedCallback = null, bool reverseColor = false)
    {
        // A new wait is nobody else's to end: an earlier lift that still waits would take it down.
        CallOffLift();
        var context = GameContext.Instance;
        var overhang = context.IsNotchScreen ? NotchOverhang * (context.ScreenHeight - context.GameAreaHeight) : 0;
        var target = destionRect?.Node ?? Node;
        maskImage.Node.SetParent(target);
        maskImage.Node.BringToFront();
        maskImage.Scaled(1).Stretched(new Insets(0, -overhang)).SetShown(true);
        maskImage.Sprite = target.Size == Stage.Size ? null : (Sprite)new Box(Color.White, target.ClipRadius ?? Look.PanelRadius);
        maskImage.Color = maskImage.Color.WithAlpha(showMask ? DimAlpha : 0);
        loadingImage.Color = loadingText.Color = reverseColor ? ReversedColor : Color.White;
        plate.Sprite = reverseColor ? Look.Card : DarkPlate;
        this.onClosedCallback = onClosedCallback;
        PlacePlate(target);
    }

    /// <summary>Takes the mask off at once. Whatever a <see cref="Lift"/> under way was to reveal is shown as it is.</summary>
    public void Hide()
    {
        CallOffLift();
        maskImage.SetShown(false);
        onClosedCallback?.Invoke();
    }

    /// <summary>Stops a lift under way, and shows what it was to reveal as it is.</summary>
    void CallOffLift()
    {
        lifting?.Stop();
        foreach (var revealed in revealing)
            revealed.Node.Alpha = 1;
        (lifting, revealing) = (null, []);
    }

    /// <summary>
    /// Up or down the middle of the target, at most its own height from the centre, and clear of its texts where it can be. A
    /// text wholly under the plate is hidden by it, but one that it cuts through would show on either side, so that is avoided
    /// first. Further off, it could end under a sheet that a store lays over the lower part of the screen.
    /// </summary>
    void PlacePlate(Node target)
    {
        plate.Node.Position = Vector2.Zero;
        Stage.UpdateLayout();
        var texts = target.GetAllBelow<Label>()
            .Where(label => label != loadingText && label.Node.ActiveInHierarchy && label.PlainText.Length > 0)
            .Select(label => label.Node.CanvasRect).ToList();
        var room = Math.Max(0, (target.CanvasRect.Height - plate.Node.Height) / 2);
        var (home, reach) = (plate.Node.CanvasRect, Math.Min(room, plate.Node.Height));
        var steps = (int)(reach / PlateStep);
        var rise = Enumerable.Range(0, 2 * steps + 1).Select(step => (step + 1) / 2 * (step % 2 == 0 ? -PlateStep : PlateStep))
            .MinBy(rise => Covers(home with { Min = home.Min + new Vector2(0, rise) }, texts));
        plate.Node.Position = new(0, rise);
    }

    /// <summary>How many texts the plate cuts through, and how many it hides.</summary>
    static (int Cut, int Hidden) Covers(Rect plate, List<Rect> texts)
    {
        var under = texts.Select(plate.Intersection).Zip(texts).Where(pair => !pair.First.IsEmpty).ToList();
        var hidden = under.Count(pair => pair.First == pair.Second);
        return (under.Count - hidden, hidden);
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
        var page = maskImage.Node.GetAbove<PageBase>()?.Node ?? maskImage.Node.Parent ?? Node;
        lifting = PageEntry.When(page, static () => true, Hide);
    }

    protected override void BuildLayout() =>
        this.Stretched().Containing(maskImage.Containing(Kit.Column(loadingImage, loadingText).Named("LoadingPlate").With(plate).Padded(Look.Padding)));
}
