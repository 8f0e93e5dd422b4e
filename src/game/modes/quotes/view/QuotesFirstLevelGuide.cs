namespace Quillory;

/// <summary>A finger that traces a word on the wheel and leaves dots between its letters. It must be centred on that wheel.</summary>
public sealed class QuotesFirstLevelGuide(LetterWheel letterWheel) : BaseBehaviour
{
    const int PointNumPerLine = 3;
    const float DotSize = 22;

    static readonly Box Dot = new(Palette.DeepGold, Box.Round);

    readonly Image finger = Kit.Finger(190);
    readonly Node linePointContainer = new("Dots");
    readonly List<Element[]> pointListL = [];

    public void Show(WordData wordData, bool isFirst)
    {
        while (pointListL.Count < wordData.Word.Length - 1)
        {
            pointListL.Add([.. Enumerable.Range(0, PointNumPerLine).Select(_ => new Image(Dot).Sized(DotSize))]);
            linePointContainer.Add(pointListL[^1]);
        }

        StopAllRoutines();
        this.SetShown(true);
        StartCoroutine(letterWheel.GuidAnimatorFinger(wordData, isFirst, finger, pointListL));
    }

    /// <summary>Stops the finger and clears the dots, so that nothing of this word shows when the guide comes back.</summary>
    public void Hide()
    {
        StopAllRoutines();
        LetterWheel.Wipe(pointListL.SelectMany(dots => dots));
        this.SetShown(false);
    }

    protected override void BuildLayout() => this.Hidden().Containing(linePointContainer, finger.Named("Finger"));
}
