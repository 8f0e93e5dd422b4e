namespace Nimbro.UI;

/// <summary>Drives a fill image and an optional text as a linear bar. Whoever makes it places those two.</summary>
public class ProgressBar(Image fillImage, Label? progressText = null) : BaseBehaviour
{
    // Enough to drop the error of a float, so that three fifths do not round up to 61%.
    const int PercentDigits = 4;

    public Image FillImage => fillImage;

    public Label? ProgressText => progressText;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => fillImage.FillAmount;
        private set => fillImage.FillAmount = float.IsNaN(value) ? 0 : value;
    }

    /// <summary>With <paramref name="renewText"/> the text shows the percentage, rounded up.</summary>
    public void SetValue(float progress, bool renewText = false)
    {
        Value = progress;
        if (renewText)
            SetText($"{Math.Ceiling(Math.Round(Value * 100.0, PercentDigits))}%");
    }

    /// <summary>Shows a count out of a total, as "3/4".</summary>
    public void SetValue(int molecular, int numerator)
    {
        Value = (float)molecular / numerator;
        SetText($"{molecular}/{numerator}");
    }

    public void SetText(string text) => progressText?.Text = text;

    public void SetActive(bool show) => Node.Active = show;

    /// <summary>A routine for the caller to start. It hides the text for good.</summary>
    /// <param name="duration">In milliseconds of real time.</param>
    /// <param name="progressToValue">Where the fill ends.</param>
    /// <param name="delay">In seconds.</param>
    /// <param name="usefillAmount">Start from the present fill instead of <paramref name="progressFromValue"/>.</param>
    /// <param name="progressFromValue">Where the fill starts.</param>
    public IEnumerator<Wait> ProgressBarAnim(
        float duration, float progressToValue, float delay = 0, bool usefillAmount = false, float progressFromValue = 0)
    {
        if (!usefillAmount)
            Value = progressFromValue;
        progressText?.SetShown(false);
        yield return Wait.Seconds(delay);

        var (from, start) = (Value, Time.RealNow);
        for (var elapsed = 0.0; elapsed < duration; elapsed = (Time.RealNow - start) * 1000)
        {
            Value = float.Lerp(from, progressToValue, (float)elapsed / duration);
            yield return Wait.Frame;
        }
        Value = progressToValue;
    }

    protected override void BuildLayout() => Value = 0;
}
