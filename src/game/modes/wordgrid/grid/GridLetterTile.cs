namespace Quillory;

/// <summary>A tile of the board: ivory at rest, in the theme's accent while traced, and gold once a search has marked it.</summary>
public sealed class GridLetterTile : LetterTile
{
    /// <summary>The side of a cell at scale 1. The tile's body is smaller, which leaves the gaps.</summary>
    public const float Side = 175;

    const float BodySide = 160;
    const float PictureShare = 0.78f;

    const int ShakeAmount = 4;
    const float ShakeForce = 9;
    const float ShakeAnimDuration = 0.05f;
    const int TwistAmount = 3;
    const float TwistForce = 9;
    const float TwistAnimDuration = 0.07f;
    const float PulseForce = 1.1f;
    const float PulseAnimDuration = 0.16f;
    const float FadeAnimDuration = 0.25f;
    const float MoveAnimDuration = 0.2f;
    const float ArcSeconds = 0.4f;
    const float SparkSeconds = 0.3f;

    static readonly Box Mask = Look.Tile(BodySide, ButtonStyle.Ivory) with
    {
        Fill = Palette.Night,
        Lip = Palette.Night,
        Rim = Color.Clear,
        Shadow = null,
    };

    readonly Image letterImage = new();
    readonly Image backgroundMask = new(Mask);
    readonly Particles searchMoveParticle = Sparks.Comet(44);
    readonly Particles searchBurstParticle = Sparks.Burst(170);
    readonly Particles searchStayParticle = Sparks.Glitter(BodySide, BodySide, Color.White);
    ThemeLook theme = ThemeLook.Current;
    Vector2 scale = Vector2.One;
    bool isSelected;

    /// <summary>Where the tile rests, or will once it has arrived.</summary>
    public Vector2 Position { get; private set; }

    public bool IsHintDisplayed { get; private set; }

    public bool IsInteractable { get; set; } = true;

    /// <summary>Makes the tile plain again. Its present place and scale become those at which it rests.</summary>
    public override void Setup(char letter)
    {
        base.Setup(letter);
        (scale, Position, Node.Alpha, isSelected) = (Node.Scale, Node.Position, 1, false);
        letterImage.Sprite = FrequencySpriteSource.Instance.GetCharacterSprite($"{letter}");
        letterImage.SetShown(letterImage.Sprite is not null);
        LetterText.SetShown(letterImage.Sprite is null);
        HideHint();
    }

    public void SetSelected(bool selected, bool justSelected)
    {
        isSelected = selected;
        Repaint();
        if (justSelected)
            Pulse(scale, 1, PulseForce, PulseAnimDuration);
    }

    /// <param name="animate">Adds a burst of sparks.</param>
    /// <param name="searchTool">A spark flies from here first, and the hint begins when it arrives.</param>
    public void ShowHint(bool animate, Element? searchTool = null)
    {
        if (searchTool is not null)
        {
            SparkFlight.Launch(searchMoveParticle, searchTool, SparkSeconds, () => ShowHint(animate: true));
            return;
        }

        IsHintDisplayed = true;
        Repaint();
        searchStayParticle.SetShown(true);
        if (animate)
            searchBurstParticle.SetShown(true);
    }

    public void HideHint()
    {
        IsHintDisplayed = false;
        Repaint();
        SparkFlight.Cancel(searchMoveParticle);
        searchBurstParticle.Node.Active = searchStayParticle.Node.Active = false;
    }

    public void ShakeX() => Shake(Position.X, ShakeAmount, ShakeForce, ShakeAnimDuration);

    public void ShakeY() => ShakeY(Position.Y, ShakeAmount, ShakeForce, ShakeAnimDuration);

    public void Twist() => Twist(TwistAmount, TwistForce, TwistAnimDuration);

    public void Remove(Action<GridLetterTile> animFinished)
    {
        HideHint();
        letterImage.Node.Active = LetterText.Node.Active = false;
        this.FadeTo(0, FadeAnimDuration, Ease.OutCubic).OnComplete(() => animFinished(this));
    }

    /// <summary>Slides in a straight line.</summary>
    public Tween Move(Vector2 toPos)
    {
        Rest();
        return this.MoveTo(Position = toPos, MoveAnimDuration, Ease.Linear);
    }

    /// <summary>Swings along the half circle that has the way for its diameter.</summary>
    public Tween TileAnim(Vector2 toPos)
    {
        Rest();
        var (centre, radius) = ((Position + toPos) / 2, (Position - toPos) / 2);
        Position = toPos;
        return Tween.Value(0, -MathF.PI, ArcSeconds, Turn, Ease.Linear, this).OnComplete(() => Node.Position = toPos);

        void Turn(float angle) => Node.Position = centre + Vector2.Transform(radius, Matrix3x2.CreateRotation(angle));
    }

    /// <summary>Ends any shake, pulse or twist, which would otherwise pull the tile back to a place that it has left.</summary>
    public void Rest()
    {
        StopAllRoutines();
        UIAnimation.DestroyAllAnimations(this);
        (Node.Position, Node.Scale, Node.Rotation) = (Position, scale, 0);
    }

    public void SetMask(bool showMask) => backgroundMask.SetShown(showMask);

    /// <param name="layer">Null leaves the sparkles of a hint at the tile's own depth.</param>
    public void SetTileParticleRenderLayer(int? layer) =>
        searchBurstParticle.Node.SortingOrder = searchStayParticle.Node.SortingOrder = layer;

    protected override void BuildLayout()
    {
        BuildBody(Side, BodySide);
        letterTileObj.At(0, Mask.LipDepth / 2).Add(
            letterImage.Sized(BodySide * PictureShare),
            backgroundMask.Named("Mask").Stretched().Faded(0.62f).Hidden());
        Add(searchStayParticle.Hidden(), searchBurstParticle.Hidden(), searchMoveParticle.Sorted(GridDepth.Effects).Hidden());
    }

    protected override void ChangeSkin(ThemeLook look)
    {
        theme = look;
        Repaint();
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        Rest();
    }

    void Repaint()
    {
        var style = isSelected ? theme.AccentStyle : IsHintDisplayed ? ButtonStyle.Gold : ButtonStyle.Ivory;
        var face = Look.Tile(BodySide, style);

        // Ivory needs an edge against a pale sky.
        backgroundImage.Sprite = isSelected ? face.Outlined(Color.White.WithAlpha(0.85f), 4)
            : theme.IsLight ? face.Outlined(style.Lip, 3)
            : face;
        letterImage.Color = LetterText.Color = style.Text;
    }
}
