/*
 * Runs the finger and spyglass animations as coroutines on a single node that carries both images.
 * A derived widget hands a routine to Begin, which shows the node transparent; the routine looks
 * up the tiles of its cells, then moves the node from the first to the last. Both routines keep
 * their tiles in gridLetterTileList, and the movement helpers read its ends, so it must be filled
 * and not empty before they run. The node's alpha shows or hides the whole pointer, while the
 * spyglass has its own alpha, scale and rotation.
 */
namespace Quillory;

/// <summary>A pointer over the board: a finger that traces a word again and again, or a spyglass that sweeps it for clues.</summary>
public abstract class GuideWidgetAnim(GridHandler gridHandler) : Component
{
    const string LogTag = nameof(GuideWidgetAnim);

    const float FingerRest = 0.5f;
    const float Hover = 0.2f;
    const float FingerSeconds = 1;
    const float FingerGone = 0.1f;

    const float SweepSeconds = 0.5f;
    const float FocusSeconds = 0.3f;
    const float FarScale = 2;
    const float LensOverhang = 0.1f;
    const float SwellScale = 1.5f;
    const float SwellSeconds = 0.2f;
    const float SettleSeconds = 0.1f;
    const float WobbleDegrees = 10;
    const float WobbleSeconds = 0.1f;

    protected readonly Image finger = Kit.Finger(170);
    protected readonly Node spyglass = new Node("Spyglass").Containing(
        new Image(new Box(Palette.DeepGold, Box.Round) { Shadow = Look.Raised }).Sized(34, 120).At(106, -106).Rotated(45),
        new Image(new Box(Color.White.WithAlpha(0.22f), Box.Round).Outlined(Palette.Gold, 18)).Sized(200));

    /// <summary>The tiles that the current animation walks over, in letter order.</summary>
    protected List<GridLetterTile> gridLetterTileList = [];

    protected GridHandler Grid => gridHandler;

    /// <summary>
    /// The finger is shown by default and the spyglass is not. Nothing in this class switches them,
    /// so a derived widget that sweeps has to do so.
    /// </summary>
    protected override void BuildLayout() => this.Sorted(GridDepth.Effects).Hidden().Containing(
        finger.At(24, -36),
        spyglass.Hidden());

    /// <summary>
    /// Movement is tweened on this widget, but fades, scalings and turns on the spyglass node, so
    /// tweens are stopped on both.
    /// </summary>
    protected override void OnDisable()
    {
        this.KillTweens();
        spyglass.KillTweens();
    }

    /// <summary>Shows the widget afresh, still transparent.</summary>
    protected void Begin(IEnumerator<Wait> routine)
    {
        this.Hidden().Faded(0).SetShown(true);
        StartRoutine(routine);
    }

    /// <summary>Lights the cells. Only if they may be traced does the finger show how.</summary>
    protected IEnumerator<Wait> FingerGuideAnim(IEnumerable<(int Row, int Col)> cells, bool isInteractable, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Looked up only after the delay, so the tiles are those that lie on the cells when the
        // finger starts.
        gridLetterTileList = gridHandler.GetLetterTiles(cells);
        if (gridLetterTileList.Count == 0)
        {
            Log.Info(LogTag, "手指提示单词的引导动画找不到引导单词");
            yield break;
        }

        foreach (var tile in gridLetterTileList)
        {
            tile.IsInteractable = isInteractable;
            tile.SetMask(false);
        }

        // Without isInteractable the routine ends here, with the tiles lit and the pointer still
        // transparent. Otherwise the loop runs until the routine is stopped, one round taking 0.5
        // + 0.2 + 1 + 0.1 = 1.8 seconds.
        while (isInteractable)
        {
            yield return Wait.Seconds(FingerRest);
            AppearOnFirstTile();
            yield return Wait.Seconds(Hover);
            // The move is not awaited itself; the wait below covers its second and 0.1 more,
            // during which the finger is gone.
            MoveToLastTile(FingerSeconds).OnComplete(() => Node.Alpha = 0);
            yield return Wait.Seconds(FingerSeconds + FingerGone);
        }
    }

    /// <summary>With <paramref name="guideFlag"/> the word is lit while it is swept, and only its clues stay so.</summary>
    protected IEnumerator<Wait> SpyglassTrigAnim(
        IEnumerable<(int Row, int Col)> cells, IEnumerable<(int Row, int Col)> hintCells, Action? callback, bool guideFlag)
    {
        gridLetterTileList = gridHandler.GetLetterTiles(cells);
        if (gridLetterTileList.Count == 0)
            yield break;

        // Pairs each hint cell with the tile on it now. ToList makes the lookup happen before the
        // sweep; a lazy one would run afterwards and could not notice that a tile had moved.
        var clues = hintCells.Select(cell => (Cell: cell, Tile: gridHandler.GetLetterTile(cell))).ToList();
        if (guideFlag)
            gridLetterTileList.ForEach(Light);
        // The lens ends slightly larger than the tiles: a tile scale of 0.8 gives 0.9.
        var scale = gridLetterTileList[0].Node.Scale.X + LensOverhang;
        yield return Wait.For(Sweep(scale));
        yield return Wait.For(clues.Count > 0 ? Swell(scale) : Wobble());

        // Should the board have moved meanwhile, it has placed its hints by itself.
        var uncovered = gridHandler.GetLetterTiles(
            clues.Where(clue => gridHandler.GetLetterTile(clue.Cell) == clue.Tile).Select(clue => clue.Cell));
        uncovered.ForEach(Uncover);
        // If the board moved and no clue was uncovered, the whole word is masked again.
        if (guideFlag)
            gridLetterTileList.ForEach(tile => tile.SetMask(!uncovered.Contains(tile)));

        // Not awaited, as the scaling below takes the same time and both run together.
        spyglass.FadeTo(0, FocusSeconds);
        yield return Wait.For(spyglass.ScaleTo(FarScale, FocusSeconds));
        Node.Alpha = 0;
        // Called last, when nothing is visible any more, so the callback may hand the widget back
        // for reuse.
        callback?.Invoke();
    }

    static void Light(GridLetterTile tile)
    {
        tile.SetMask(false);
        tile.SetTileParticleRenderLayer(GridDepth.Effects);
    }

    static void Uncover(GridLetterTile tile)
    {
        tile.ShowHint(animate: true);
        CommHelper.PlayAudio(ResPath.Spyglass_positive);
    }

    IEnumerator<Wait> Sweep(float scale)
    {
        // An earlier run leaves the spyglass enlarged and transparent, so its state is reset
        // before the node appears.
        spyglass.Faded(0).Scaled(FarScale).Rotated(0);
        AppearOnFirstTile();
        yield return Wait.For(new Sequence(this).Pause(Hover)
            .Then(Tween.Value(0.5f, 1, FocusSeconds, alpha => spyglass.Alpha = alpha))
            .With(spyglass.ScaleTo(scale, FocusSeconds))
            .Then(MoveToLastTile(SweepSeconds)));
    }

    Sequence Swell(float scale) => new Sequence(this)
        .Then(spyglass.ScaleTo(scale * SwellScale, SwellSeconds))
        .Then(spyglass.ScaleTo(scale, SettleSeconds));

    /// <summary>
    /// The tilt to -10 degrees is applied as soon as the sequence is built, so this must be called
    /// only after the sweep has ended.
    /// </summary>
    Sequence Wobble() => new Sequence(this)
        .Then(spyglass.Rotated(-WobbleDegrees).RotateTo(WobbleDegrees, WobbleSeconds, Ease.InOutQuad).Yoyo(2))
        .Then(spyglass.RotateTo(0, FocusSeconds, Ease.OutElastic));

    void AppearOnFirstTile() => (Node.WorldPosition, Node.Alpha) = (gridLetterTileList[0].Node.WorldPosition, 1);

    PropertyTween MoveToLastTile(float seconds) => this.MoveWorldTo(gridLetterTileList[^1].Node.WorldPosition, seconds);
}
