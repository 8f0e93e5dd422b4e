namespace Quillory;

/// <summary>
/// The game's one wait mask. It moves into whatever it has to cover, and any page's <see cref="Hide"/> ends it. Its spinner
/// and words stand on a plate of their own, placed where it cuts through no text of the page.
/// </summary>
public sealed class LoadingMaskLayer : SingletonComponent<LoadingMaskLayer>
{
    const float TurnSpeed = 1080 / 6f;
    const float NotchOverhang = 5;
    const float PlateStep = 24;

    // The room that the plate leaves around every text, so that it never stands flush against a title.
    const float PlateMargin = Look.Gap;

    // The rows that stand for a list while it fills in, so that a panel waits looking laid out rather than blank.
    const float PlaceholderHeight = 168;

    // The plate comes back gently once an outside page has gone, as the answer it waits for mostly follows at once.
    const float PlateReturnSeconds = 0.25f;

    // A pill, button or line of figures is at most this many times as tall as its text; a card or a list's row is more.
    const float HolderReach = 2;

    // Over the whole canvas the wait dims as a backdrop does, so that a popup that opens as it ends neither brightens nor
    // darkens the screen. A panel waits as paper with rows laid out in sand, and a light plate.
    static readonly Color ReversedColor = Palette.Ink;
    static readonly Box DarkPlate = new(Palette.Night, Look.CardRadius) { Shadow = Look.Raised };

    readonly Image maskImage = new Image().Named("LoadingMask").Blocking().Hidden();
    readonly Ring loadingImage = new Ring(14) { Amount = 0.72f }.Sized(112).With(new Spin(TurnSpeed));
    readonly Label loadingText = Kit.Label("Loading ...", 36);
    readonly Image plate = new(DarkPlate);
    readonly Column placeholders = new Column(Look.Gap).Named("Placeholders").Padded(Look.Padding);
    readonly List<Rect> texts = [];

    // The pictures it may not stand half over: a plate across a row's edge or picture looks left there by mistake.
    readonly List<Rect> pictures = [];
    Node? covered;

    // How many texts the plate had to stand over where it was put, for want of room.
    int accepted;
    Action? onClosedCallback;
    Routine? lifting;
    Element[] revealing = [];
    bool wasAnswering;

    /// <summary>Whether the mask is up and dims what it covers.</summary>
    public bool IsDimming => maskImage.Node.ActiveInHierarchy && maskImage.Color.A > 0;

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
        var isPanel = maskImage.Sprite is not null;
        maskImage.Color = !showMask ? Color.Clear : isPanel ? Palette.Paper : Palette.Shade;
        var isLight = reverseColor || (isPanel && showMask);
        loadingImage.Color = loadingText.Color = isLight ? ReversedColor : Color.White;
        plate.Sprite = isLight ? Look.Card : DarkPlate;
        Stage.UpdateLayout();
        LayOutPlaceholders(isPanel && showMask ? target.Size.Y : 0);
        this.onClosedCallback = onClosedCallback;
        PlacePlate(target);
        plate.KillTweens();
        plate.Node.Alpha = 1;
        wasAnswering = false;
        ShowPlateUnlessAnswering();
    }

    void LayOutPlaceholders(float height)
    {
        var rows = (int)MathF.Max(0, (height - 2 * Look.Padding + Look.Gap) / (PlaceholderHeight + Look.Gap));
        while (placeholders.Node.Children.Count < rows)
            placeholders.Node.Add(new Image(Look.Well).FillWidth().Tall(PlaceholderHeight));
        for (var row = 0; row < placeholders.Node.Children.Count; row++)
            placeholders.Node.Children[row].Active = row < rows;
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
    /// Where it stands on no text of the target, nor on the pill or button that holds one: nearest the centre, across the
    /// target and at most its own height up or down, as further off it could end under a sheet that a store lays over the
    /// lower part of the screen. Where the whole plate finds no room, the spinner goes alone; where that finds none
    /// either, the plate stands over as few texts as it can, and hides them whole rather than cutting through them.
    /// </summary>
    void PlacePlate(Node target)
    {
        covered = target;
        FindTexts(target, visibleOnly: false);
        accepted = Place(target, compact: false);
        if (accepted > 0 && Place(target, compact: true) > 0)
            accepted = Place(target, compact: false);
        else
            accepted = 0;
    }

    /// <returns>How many texts the plate stands over where it is put.</returns>
    int Place(Node target, bool compact)
    {
        loadingText.Node.Active = !compact;
        plate.Node.Position = Vector2.Zero;
        Stage.UpdateLayout();
        var home = plate.Node.CanvasRect;
        var room = Vector2.Max(Vector2.Zero, (target.CanvasRect.Size - home.Size) / 2);
        var reach = new Vector2(room.X, Math.Min(room.Y, home.Height));
        // Over a page that it dims, nothing lies over the upper part of the screen: it may look for room as far up as that.
        var up = maskImage.Color.A > 0 && maskImage.Sprite is null ? room.Y : reach.Y;
        var best = Offsets(reach, up).MinBy(offset =>
        {
            var area = home with { Min = home.Min + offset };
            var (touched, cut) = Covers(area);
            return (touched, Straddles(area), cut, offset.LengthSquared());
        });
        plate.Node.Position = best;
        return Covers(home with { Min = home.Min + best }).Touched;
    }

    static IEnumerable<Vector2> Offsets(Vector2 reach, float up)
    {
        var (columns, rows, above) = ((int)(reach.X / PlateStep), (int)(reach.Y / PlateStep), (int)(up / PlateStep));
        for (var row = -above; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
                yield return new Vector2(column, row) * PlateStep;
        }
    }

    /// <summary>How many texts the plate stands over, and how many of those it cuts through.</summary>
    (int Touched, int Cut) Covers(Rect area)
    {
        var (touched, cut) = (0, 0);
        var room = area.Inflated(PlateMargin);
        foreach (var text in texts)
        {
            var overlap = area.Intersection(text);
            if (room.Intersection(text).IsEmpty)
                continue;
            touched++;
            cut += overlap.IsEmpty || overlap == text ? 0 : 1;
        }

        return (touched, cut);
    }

    int Straddles(Rect area)
    {
        var straddled = 0;
        foreach (var picture in pictures)
        {
            var overlap = area.Intersection(picture);
            straddled += overlap.IsEmpty || overlap == area ? 0 : 1;
        }

        return straddled;
    }

    // A text appears under the plate as the page fills in or fades its content in: the plate moves off it.
    protected override void OnLateFrame()
    {
        if (covered is null || !maskImage.Node.ActiveInHierarchy)
            return;
        ShowPlateUnlessAnswering();
        FindTexts(covered, visibleOnly: true);
        if (Covers(plate.Node.CanvasRect).Touched > accepted)
            PlacePlate(covered);
    }

    /// <summary>
    /// While a page of an outside service lies over the whole game (the store's own question, say), the player is choosing
    /// there and the game waits on nobody: the dim stays, the spinner does not. It comes back only if the wait outlasts that page.
    /// </summary>
    void ShowPlateUnlessAnswering()
    {
        var answering = IsOutsidePageOver();
        if (answering == wasAnswering)
            return;
        wasAnswering = answering;
        plate.KillTweens();
        if (answering)
            plate.Node.Alpha = 0;
        else
            plate.Faded(0).FadeTo(1, PlateReturnSeconds);
    }

    bool IsOutsidePageOver()
    {
        var game = Node;
        while (game.Parent is { } parent && parent != Stage.Root)
            game = parent;
        var pages = Stage.Root.Children;
        for (var index = 0; index < pages.Count; index++)
        {
            if (pages[index] is { Solid: true, ActiveInHierarchy: true } page && page != game && page.Size == Stage.Size)
                return true;
        }

        return false;
    }

    /// <summary>The texts below the node, each with the pill, tag, button face or icons that go with it.</summary>
    void FindTexts(Node node, bool visibleOnly)
    {
        texts.Clear();
        pictures.Clear();

        // A wait over the whole screen has no page of its own: it stands over every page that shows.
        AddTexts(node == Node ? Stage.Root : node, visibleOnly);
    }

    void AddTexts(Node node, bool visibleOnly)
    {
        // By index: the walk runs in every frame of a wait, and an enumerator of the list would be allocated for each node.
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (!child.Active || child == maskImage.Node || (visibleOnly && child.Alpha <= 0))
                continue;
            if (child.Get<Label>() is { Text.Length: > 0 } label)
                texts.Add(Holder(label.Node));
            else if (child != plate.Node && child.Get<Image>() is { Sprite: not null } picture)
                pictures.Add(picture.Node.CanvasRect);
            AddTexts(child, visibleOnly);
        }
    }

    // The text with whatever around it is not much taller than it: a pill, a tag, a button's face, or a line of figures
    // with their icons. A part may reach beyond the node that holds it, as a pill over a sill does.
    static Rect Holder(Node text)
    {
        var area = text.CanvasRect;
        for (var around = text.Parent; around is not null && around.Height <= HolderReach * text.Height; around = around.Parent)
            area = Rect.FromCorners(Vector2.Min(area.Min, around.CanvasRect.Min), Vector2.Max(area.Max, around.CanvasRect.Max));
        return area;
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
        this.Stretched().Containing(maskImage.Containing(
            placeholders.Stretched().Packed(Anchor.Top),
            Kit.Column(loadingImage, loadingText).Named("LoadingPlate").With(plate).Padded(Look.Padding)));
}
