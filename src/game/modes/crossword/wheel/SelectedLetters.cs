namespace Quillory;

/// <summary>A coloured banner for the letters being swiped, which acts out what became of the word.</summary>
public sealed class SelectedLetters : UIVellBehaviour
{
    const float ShakeAmount = 10;
    const float ShakeAnimDuration = 0.05f;
    const float FadeAnimDuration = 0.25f;
    const float CopyLife = 0.35f;
    const float Rise = 100;
    const float FlightScale = 0.2f;

    readonly Row container = new();
    readonly Image backgroundImage = new(new Box(Color.White, Box.Round));
    readonly Label selectedLettersText = Kit.Title();

    public void SetSelectedLetters(string letters, Color packColor)
    {
        StopAllRoutines();
        UIAnimation.DestroyAllAnimations(container);
        UIAnimation.DestroyAllAnimations(backgroundImage);
        container.Faded(1).SetShown(true);
        selectedLettersText.Color = selectedLettersText.Color.WithAlpha(1);
        (backgroundImage.Color, selectedLettersText.Text) = (packColor, letters);
    }

    public void SetCorrect()
    {
        var copy = ReleaseText();
        UIAnimation.Alpha(copy, 0, FadeAnimDuration).Eased(UIAnimation.Style.EaseOut).Play();
        UIAnimation.PositionY(copy, copy.Y + Rise, FadeAnimDuration).Eased(UIAnimation.Style.EaseOut).Play();
    }

    public void SetWrong() => StartCoroutine(ShakeAndFade());

    public void SetAlreadyFound() => FadeOut();

    public void SetExtraWord(Element animateTo)
    {
        var copy = ReleaseText();
        var goal = Node.CanvasToLocal(animateTo.Node.CanvasPosition);
        UIAnimation.Alpha(copy, 0, FadeAnimDuration).Eased(UIAnimation.Style.EaseIn).Play();
        UIAnimation.PositionX(copy, goal.X, FadeAnimDuration).Eased(UIAnimation.Style.EaseOut).Play();
        UIAnimation.PositionY(copy, goal.Y, FadeAnimDuration).Eased(UIAnimation.Style.EaseOut).Play();
        UIAnimation.ScaleX(copy, FlightScale, FadeAnimDuration).Eased(UIAnimation.Style.EaseIn).Play();
        UIAnimation.ScaleY(copy, FlightScale, FadeAnimDuration).Eased(UIAnimation.Style.EaseIn).Play();
    }

    protected override void BuildLayout() =>
        Add(container.Padded(44, 0).Tall(96).Hidden().Containing(backgroundImage.Stretched(), selectedLettersText));

    /// <summary>Fades the background and puts a short-lived copy in the place of the text.</summary>
    Node ReleaseText()
    {
        UIAnimation.Color(backgroundImage, backgroundImage.Color.WithAlpha(0), FadeAnimDuration).Play();
        var copy = Kit.Title(selectedLettersText.Text).Node;
        Add(copy);
        copy.CanvasPosition = selectedLettersText.Node.CanvasPosition;
        selectedLettersText.Color = selectedLettersText.Color.WithAlpha(0);
        Routines.Delay(CopyLife, copy.Destroy);
        return copy;
    }

    void FadeOut() => UIAnimation.Alpha(container, 0, FadeAnimDuration).Play();

    IEnumerator<Wait> ShakeAndFade()
    {
        foreach (var side in new[] { -1, 1, -1, 1, 0 })
        {
            // Each step rests as long as it moves.
            UIAnimation.PositionX(container, side * ShakeAmount, ShakeAnimDuration).Play();
            yield return Wait.Seconds(ShakeAnimDuration);
            yield return Wait.Seconds(ShakeAnimDuration);
        }

        FadeOut();
    }
}
