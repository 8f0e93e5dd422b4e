namespace Quillory;

/// <summary>The circle of letters on which words are swiped. The letters are centred on the edge of its rectangle.</summary>
public sealed partial class LetterWheel : UIVellBehaviour
{
    /// <summary>Answers to a word: no feedback, a pulse of its letters, a wobble.</summary>
    public const int NoFeedback = -1, PulseFeedback = 1, WobbleFeedback = 2;

    const string LogTag = nameof(LetterWheel);
    const int PreparedLetters = 3;
    const float SwapSeconds = 0.2f;
    const float SwapScale = 0.7f;
    const float ShuffleSeconds = 0.35f;
    const float ShuffleBulge = 200;
    const float FingerDotSize = 40;

    static readonly ScaleInfo[] Scales =
    [
        new(3, 0.52f, 392), new(4, 0.5f, 408), new(5, 0.48f, 420), new(6, 0.464f, 424), new(7, 0.45f, 440), new(8, 0.42f, 452),
        new(9, 0.42f, 464),
    ];

    public IReadOnlyList<ScaleInfo> scaleInfos = Scales;

    /// <summary>The most letters that the wheel has a layout for; more would crowd it past reading.</summary>
    public static int MostLetters { get; } = Scales.Max(scale => scale.letterCount);

    readonly UILine uiLine = new() { skinId = SkinId.Accent };
    readonly Image fingerDot = new(new Box(Color.White, Box.Round));
    readonly Image fingerHalo = new(new Box(Color.White.WithAlpha(0.22f), Box.Round));
    readonly List<LetterUI> letterUIs = [];
    readonly List<LetterUI> toRecycleLetterUIs = [];
    Tween? swap;
    Tween? shuffle;

    ObjPool LetterUIPool => field ??= new(() => new LetterUI(), 0, ObjPool.CreatePoolContainer(this));

    bool IsAnimatingLetters => shuffle is { IsActive: true };

    /// <summary>Makes the first letters ahead of the first level.</summary>
    public void Initialize()
    {
        if (letterUIs.Count > 0)
            return;
        for (var i = 0; i < PreparedLetters; i++)
            LetterUIPool.GetObject();
        LetterUIPool.ReturnAllObjectsToPool();
    }

    /// <param name="level">Not read.</param>
    /// <param name="letters">The new letters.</param>
    /// <param name="anim">Fade the old letters out and the new ones in, taking no input meanwhile.</param>
    public void Setup(ActiveLevel? level, string letters, bool anim)
    {
        swap?.Kill();
        shuffle?.Kill();
        ClearSelectedLetters();
        RecycleOldLetters();
        toRecycleLetterUIs.AddRange(letterUIs);
        letterUIs.Clear();

        var scaleInfo = scaleInfos.For(letters.Length);
        if (scaleInfo is not null)
            this.Sized(scaleInfo.rectTransformSize);
        Node.HitMargin = WheelDial.Radius - Node.Width / 2;
        Node.BlocksInput = !anim;
        if (anim)
            SwapLetters(letters, scaleInfo?.letterScale ?? 1);
        else
            CreateLetters(letters, scaleInfo?.letterScale ?? 1);
    }

    public void Scramble()
    {
        CommHelper.PlayAudio(ResPath.ShuffleLettersAudio);
        Scramble(true);
    }

    public void Scramble(bool animate)
    {
        if (state == State.Selecting || IsAnimatingLetters)
            return;
        PlaceLetters(animate);
        if (animate)
            shuffle = new Sequence(this).Pause(ShuffleSeconds);
    }

    /// <summary>Of a repeated letter, the last.</summary>
    /// <summary>Where the letters on the wheel stand, in canvas units.</summary>
    public IReadOnlyList<Rect> LetterAreas => GuideAreas.Of(letterUIs, letter => letter.Node.ActiveInHierarchy, letter => letter.Node.CanvasRect);

    public Dictionary<string, (LetterUI Letter, Vector2 Position)> GetAllLetterUIPositions() => letterUIs
        .GroupBy(letter => letter.Content).ToDictionary(same => same.Key, same => (same.Last(), same.Last().Node.LocalPosition));

    /// <summary>The letters that spell a word, each used once; null when the wheel cannot spell it.</summary>
    public List<LetterUI>? LettersOf(string word)
    {
        List<LetterUI> used = [];
        foreach (var character in word)
        {
            if (letterUIs.Except(used).FirstOrDefault(letter => letter.Content == character.ToString()) is not { } next)
                return null;
            used.Add(next);
        }

        return used;
    }

    protected override void BuildLayout() => this.Sized(scaleInfos[0].rectTransformSize).Containing(
        uiLine.Faded(0.85f),
        fingerDot.Sized(FingerDotSize).Hidden().Containing(fingerHalo.Sized(FingerDotSize * 1.9f)));

    static void LetterShuffleAnim(LetterUI letterUI, Vector2 position, float animDuration)
    {
        var move = position - letterUI.Node.Position;
        if (move.Length() <= 1)
            return;
        var bulge = Vector2.Normalize(move).Rotate(90) * ShuffleBulge;
        letterUI.MoveBy(bulge, animDuration / 2);
        letterUI.MoveBy(move - bulge, animDuration);
    }

    void SwapLetters(string letters, float scale)
    {
        foreach (var old in toRecycleLetterUIs)
        {
            old.KillTweens();
            old.FadeTo(0, SwapSeconds, Ease.OutSine);
            old.ScaleTo(old.Node.Scale * SwapScale, SwapSeconds, Ease.OutSine);
        }

        swap = new Sequence(this).Pause(SwapSeconds).Then(FadeInNewLetters).Pause(SwapSeconds).Then(() => Node.BlocksInput = true);

        void FadeInNewLetters()
        {
            CreateLetters(letters, scale);
            foreach (var letter in letterUIs)
            {
                letter.Faded(0).FadeTo(1, SwapSeconds, Ease.InSine);
                letter.Scaled(scale * SwapScale).ScaleTo(scale, SwapSeconds, Ease.InSine);
            }
        }
    }

    void CreateLetters(string characters, float scale)
    {
        RecycleOldLetters();
        var fontSize = characters.Length switch { <= 6 => 250, <= 8 => 235, _ => 200 };
        foreach (var character in characters)
        {
            letterUIs.Add(LetterUIPool.GetObject<LetterUI>(this));
            letterUIs[^1].Initial(character, fontSize, scale);
        }

        PlaceLetters(animate: false);
    }

    void RecycleOldLetters()
    {
        toRecycleLetterUIs.ForEach(ObjPool.ReturnObjectToPool);
        toRecycleLetterUIs.Clear();
    }

    void PlaceLetters(bool animate)
    {
        if (letterUIs.Count == 0)
            return;
        var positions = WheelLayout.PickRandomPositionsForLetters(letterUIs.Count, Node.Width / 2, letterUIs[0].Node.Position);
        foreach (var (letter, position) in letterUIs.Zip(positions))
        {
            if (animate)
                LetterShuffleAnim(letter, position, ShuffleSeconds);
            else
                letter.Node.Position = position;
        }
    }
}
