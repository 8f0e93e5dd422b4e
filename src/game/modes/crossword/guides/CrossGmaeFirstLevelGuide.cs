namespace Quillory;

/// <summary>The finger that shows a new player how to swipe a word. It must be centred on its wheel.</summary>
public sealed class CrossGmaeFirstLevelGuide(LetterWheel letterWheel) : BaseBehaviour
{
    const float LineWidth = 26;

    readonly Image finger = Kit.Finger(190);
    readonly Node lineContainer = new("Strokes");
    readonly List<Image> lineL = [];

    public void Show(WordData wordData, bool isFirst)
    {
        while (lineL.Count < wordData.Word.Length - 1)
        {
            lineL.Add(new Image(new Box(Palette.Gold, Box.Round)).Tall(LineWidth));
            lineContainer.Add(lineL[^1]);
        }

        StopAllRoutines();
        this.SetShown(true);
        StartRoutine(letterWheel.GuidAnimatorFingerLine(wordData, isFirst, finger, lineL));
    }

    /// <summary>Stops the finger and clears the strokes, so that nothing of this word shows when the guide comes back.</summary>
    public void Hide()
    {
        StopAllRoutines();
        LetterWheel.Wipe(lineL);
        this.SetShown(false);
    }

    // The strokes lie under the wheel's letters, and the finger over them.
    protected override void BuildLayout() =>
        Add(lineContainer, finger.Named("Finger").Sorted(SortingOrders.Screens + 1));
}
