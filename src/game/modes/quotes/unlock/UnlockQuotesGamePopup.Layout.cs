namespace Quillory;

public sealed partial class UnlockQuotesGamePopup
{
    readonly Rays giftBgLight = new Rays().Colored(Palette.Gold.WithAlpha(0.6f));
    readonly Node giftContainer = QuotesEmblem.Create();
    readonly Node sparkles = new("Sparkles");
    readonly PillButton okButton = Kit.Button("LET'S GO");

    protected override void BuildLayout() => Add(Kit.Arch(
        new Node("Prize").At(0, -16).Containing(
            giftBgLight.Sized(600),
            giftContainer,
            sparkles.Hidden().Containing(Sparks.Glitter(620, 520), Sparks.Glitter(300, 300, Color.White), Sparks.Burst(320))),
        Kit.Plaque(Kit.Label("NEW MODE")),
        Kit.Heading("Quotes unlocked!", 60),
        Kit.Body("Fill in the missing words of wise and\nwitty sayings, one lily pad at a time."),
        Kit.Space(4),
        okButton));
}
