/*
 * Draws one wheel letter and animates its selection and its feedback. Initial prepares it for a
 * new character and must come before the other calls, since it sets the colour and scale they
 * return to. SetSelected and SetUnselected switch the disc and the text colour, while Swell and
 * Wobble move the whole letter and share one tween field, so that a new feedback ends the one
 * before it.
 */
namespace Quillory;

/// <summary>One letter of a wheel, with the disc that marks it as selected.</summary>
public sealed class LetterUI : UIVellBehaviour
{
    const float DiscSize = 328;
    const float PopSeconds = 0.14f;
    const float PopFrom = 0.6f;
    const float PulseScale = 1.15f;
    const float PulseSeconds = 0.2f;
    const float WobbleAngle = 5;
    const float WobbleSeconds = 0.1f;
    const int WobbleLegs = 4;

    public string skinId = SkinId.Accent;
    public Color normalTextColor = Palette.Ink;
    public Color normalTextColorLightTheme = Palette.Ink;
    public Color selectedTextColor = Color.White;
    public Color selectedBkgColor = Palette.Teal;

    readonly Label letterText = Kit.Heading();
    readonly Image selectedIndicator = new(new Box(Color.White, Box.Round));
    /// <summary>
    /// The latest Swell or Wobble, kept so that the next one can finish it first.
    /// </summary>
    Tween? feedback;
    Color normalColor;
    /// <summary>
    /// The scale given to Initial, from which Swell starts and to which it returns.
    /// </summary>
    float restingScale = 1;

    public string Content => letterText.Text;

    /// <summary>
    /// Picks the text colour for a light or dark theme at the time of the call; a later change of
    /// theme needs another Initial.
    /// </summary>
    public void Initial(char content, float fontSize, float scale) =>
        Initial(content, fontSize, scale, ThemeLook.Current.IsLight ? normalTextColorLightTheme : normalTextColor);

    public void Initial(char content, float fontSize, float scale, Color color1)
    {
        // Running tweens are ended first, or they would overwrite the scale, angle and opacity set
        // below.
        this.KillTweens();
        (letterText.Text, letterText.FontSize, normalColor, restingScale) = (content.ToString(), fontSize, color1, scale);
        this.Scaled(scale).Rotated(0).Faded(1);
        SetBkgColor();
        SetUnselected();
    }

    public void SetSelected()
    {
        letterText.Color = selectedTextColor;
        selectedIndicator.KillTweens();
        // The disc starts at 0.6 of its size and overshoots slightly on its way to full size.
        selectedIndicator.Scaled(PopFrom).SetShown(true);
        selectedIndicator.ScaleTo(1, PopSeconds, Ease.OutBack);
    }

    public void SetUnselected()
    {
        letterText.Color = normalColor;
        selectedIndicator.SetShown(false);
    }

    public void SetBkgColor() => selectedIndicator.Color = GetSelectedBkgColor();

    /// <summary>
    /// Falls back to selectedBkgColor when the skin id is empty, when there is no theme manager, or
    /// when the theme has no such skin or colour.
    /// </summary>
    public Color GetSelectedBkgColor() =>
        (skinId == "" ? null : ThemeManager.Current?.GetSkin(skinId)?.beginColor) ?? selectedBkgColor;

    public void Swell()
    {
        // Completing the old tween puts the letter in its end state, so repeated feedback does not
        // add up.
        feedback?.Kill(complete: true);
        // Grows by 15 percent and comes back in the second leg: a letter resting at 0.8 peaks at
        // 0.92.
        feedback = this.Scaled(restingScale).ScaleTo(restingScale * PulseScale, PulseSeconds, Ease.Linear).Yoyo(2);
    }

    public void Wobble()
    {
        feedback?.Kill(complete: true);
        // Four legs starting from -5 degrees end at -5 again, so the letter is set upright on
        // completion.
        feedback = this.Rotated(-WobbleAngle).RotateTo(WobbleAngle, WobbleSeconds, Ease.InOutQuad)
            .Yoyo(WobbleLegs).OnComplete(() => this.Rotated(0));
    }

    protected override void BuildLayout() => this.Sized(DiscSize).Containing(selectedIndicator.Stretched().Hidden(), letterText);
}
