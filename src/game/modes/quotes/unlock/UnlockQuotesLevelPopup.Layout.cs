namespace Quillory;

public sealed partial class UnlockQuotesLevelPopup
{
    readonly Label titleText = Kit.Heading("NEW QUOTES", 60);
    readonly Node titleContainer = new("Title");
    readonly Node quotesImage = QuotesEmblem.Create();
    readonly Label quotesRemark = Kit.Body("More sayings are waiting for you\nfurther up the stream.");
    readonly PillButton goButton = Kit.Button("GO");
    readonly PillButton okButton = Kit.QuietButton("LATER");
    readonly Row buttonContainer = Kit.Row();
    readonly Particles boomParticle = Sparks.Burst(320);
    readonly Particles bgShiningParticle = Sparks.Glitter(620, 520);
    readonly Particles titlePtcl = Sparks.Glitter(640, 90, Palette.Gold);

    protected override void BuildLayout() => Add(Kit.Arch(
        new Node("Prize").At(0, -16).Containing(quotesImage, bgShiningParticle, boomParticle),
        titleContainer.Sized(760, 96).Containing(titlePtcl, titleText),
        quotesRemark,
        Kit.Space(4),
        buttonContainer.Containing(okButton.Named("CloseButton"), goButton.Named("GoButton"))));
}
