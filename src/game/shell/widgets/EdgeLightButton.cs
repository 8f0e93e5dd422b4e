/*
 * Lays a halo image around a pill button and fades it back and forth from OnStart on, while
 * SetActive adds a short pulse when the button appears.
 */
namespace Quillory;

/// <summary>The main button of a screen: a large gold pill in a breathing halo.</summary>
public class EdgeLightButton(string text = "", ButtonStyle? style = null, ButtonSize size = ButtonSize.Large)
    : PillButton(text, style ?? ButtonStyle.Gold, size)
{
    const float BreathSeconds = 1;
    const float DimmestLight = 0.4f;
    const float PulseSeconds = 0.2f;

    /// <summary>
    /// Negative insets let the stretched halo reach past the button's edges.
    /// </summary>
    protected static readonly Insets HaloReach = new(-8, -8, -8, -16);

    static readonly Box Halo =
        new(Palette.Starlight.WithAlpha(0.35f), Box.Round) { Shadow = new(0, 18, Palette.Gold.WithAlpha(0.8f)) };

    protected Image EdgeLight { get; } = new(Halo);

    public override void SetActive(bool show, bool playAnim = false)
    {
        // Read before the node is switched on, so that showing a visible button again does not
        // pulse it.
        var appears = show && !Node.Active;
        Node.Active = show;
        if (appears && playAnim)
            new Sequence(this).Then(this.ScaleTo(ratio, PulseSeconds)).Then(this.ScaleTo(1, PulseSeconds));
    }

    protected override void BuildLayout()
    {
        Add(EdgeLight.Stretched(HaloReach));
        base.BuildLayout();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A halo that is switched off by now gets no breathing.
        if (EdgeLight.Node.Active)
            EdgeLight.FadeTo(DimmestLight, BreathSeconds).Yoyo();
    }
}
