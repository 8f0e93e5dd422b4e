namespace Quillory;

/// <summary>What shows on the theme's landscape while the game starts: the logo and a progress bar.</summary>
public sealed class LoadingPage : Component
{
    const float RippleDelay = 0.3f;

    readonly Logo logo = new();

    protected override void BuildLayout()
    {
        var bar = Kit.Bar(height: 52);
        this.With(new LoaderProgress(bar)).Containing(
            logo.CenteredAt(Stage.Width / 2, Logo.Top),
            Kit.Column(Kit.Label("LOADING", 34).Spaced(6).OnSky(), bar)
                .OnGlass(Look.PanelRadius).Padded(48, 40).Wide(720).CenteredAt(Stage.Width / 2, 1560));
    }

    protected override void OnStart() => logo.Ripple(RippleDelay);
}
