/*
 * Draws one gift box whose lid and particles are public, so that the popup can animate its
 * opening, while Reset undoes that animation before the next use.
 */
namespace Quillory;

/// <summary>A closed gift box that breathes until it is picked.</summary>
public sealed class DailyRewardButton : QVButton
{
    const float Side = 270;
    const float BreathScale = 1.1f;
    const float BreathSeconds = 0.5f;

    readonly Node gift = new("Gift");

    public Image Lid { get; } = new(Assets.Sprite("Art/gift-lid"));

    public Particles Particle { get; } = Sparks.Firework();

    /// <summary>
    /// Scales only the inner gift node, so it does not disturb moves and jumps of the button
    /// itself.
    /// </summary>
    public void Breathe() => gift.ScaleTo(BreathScale, BreathSeconds, Ease.Linear).Yoyo();

    /// <summary>Closes the box and puts it back.</summary>
    public void Reset(Vector2 position)
    {
        Lid.Faded(1).At(0, 0);
        Particle.SetShown(false);
        (Node.Position, Interactable) = (position, true);
        SetActive(true);
    }

    protected override void BuildLayout() => this.Sized(Side).Containing(
        gift.Stretched().Containing(new Image(Assets.Sprite("Art/gift-box")).Stretched(), Lid.Sized(Side)),
        Particle.Hidden());
}
