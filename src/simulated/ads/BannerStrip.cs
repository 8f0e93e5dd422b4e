namespace Lexora.Simulated;

/// <summary>What a simulated banner looks like: a quiet strip inside the height that the game leaves for it.</summary>
sealed class BannerStrip(Action tapped) : Component
{
    public const float Height = 100;

    const int InFrontOfPopups = 2;

    public static BannerStrip Open(BannerEdge edge, Action tapped)
    {
        var strip = new BannerStrip(tapped).Docked(edge == BannerEdge.Top ? Anchor.Top : Anchor.Bottom);
        Stage.Root.Add(strip);
        return strip;
    }

    protected override void BuildLayout() => this.Sized(Stage.Width, Height).Sorted(InFrontOfPopups).Containing(
        Kit.Glass(Look.WellRadius).Sized(640, Height - Look.Gap).With(new Button(tapped)).Containing(
            Kit.Label("SIMULATED ADVERT", 26).Spaced(2).OnSky().Faded(0.8f)));
}
