namespace Quillory;

/// <summary>One letter of a secret word: pale in a hollow until it is found, then on a golden tile.</summary>
public sealed class SecretCharacterItem(char character, float side) : Component
{
    readonly Tile found = new Tile($"{character}", side, ButtonStyle.Gold).Named("FoundLetter");

    public char Character => character;

    public bool IsFound { get => found.Node.Active; set => found.Node.Active = value; }

    protected override void BuildLayout() => this.Sized(side).Containing(
        new Image(new Box(Palette.Sand, side / 5).Outlined(Palette.Outline, 3)).Stretched(),
        Kit.Heading($"{character}", Look.TileLetterSize(side)).Colored(Palette.Secondary),
        found);
}
