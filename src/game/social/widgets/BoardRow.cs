/*
 * Supplies the shared parts of a board's row and the steps that fill them. A subclass builds the
 * row with Arrange, then fills it through ShowRank, ShowPlayer and Tint. The portrait is handed to
 * Arrange by the subclass, so headImage is visible only if that element is or holds it.
 */
using System.Globalization;

namespace Quillory;

/// <summary>What the rows of all boards have: a rank or its medal, a portrait, a name and a score.</summary>
public abstract class BoardRow : Component
{
    public const int MaxNameLength = 45;

    protected const float AvatarSize = 92;

    const float Height = 124;

    static readonly Color OwnTint = new(0.84f, 1, 0.97f);
    static readonly string[] Medals = ["Emoji/1st-place-medal", "Emoji/2nd-place-medal", "Emoji/3rd-place-medal"];

    protected readonly Image background = new(Look.Card);
    protected readonly PlayerAvatar headImage = new(AvatarSize);

    readonly Label rankNumText = Kit.Heading(size: 40).Literal().Named("Rank");
    readonly Image rankImage = Kit.Icon(sprite: null, 84).Named("Medal");
    readonly Label nameText = Kit.Label(size: 38).Literal().Named("Name");
    readonly Label scoreText = Kit.Heading(size: 40).Named("Points");

    /// <summary>None below third place.</summary>
    public static Sprite? MedalFor(long rank) => rank >= 1 && rank <= Medals.Length ? Assets.Sprite(Medals[rank - 1]) : null;

    /// <summary>The pencil that marks the player's own portrait as a way into the profile editor.</summary>
    protected static Image EditMark() => new Image(new Box(Palette.Teal, Box.Round).Outlined(Color.White, 3))
        .Sized(44).On(Anchor.BottomRight, -10, 12).Containing(Kit.Glyph("pencil-simple-fill", 24, Color.White));

    /// <summary>
    /// A prize takes room from the score, whose width drops from 200 to 130.
    /// </summary>
    protected void Arrange(Element portrait, Element? prize = null)
    {
        this.With(background).Node.Attach(new Row(20)).Padded(new Insets(12, 0, Look.Padding, 0)).Tall(Height).FillWidth().Containing(
            new Node("Place").Sized(104).Containing(rankNumText.Stretched(), rankImage),
            portrait,
            nameText.Aligned(Anchor.Left).FillWidth(),
            prize,
            scoreText.Aligned(Anchor.Right).Wide(prize is null ? 200 : 130));
        nameText.SmallestScale = 0.7f;
    }

    /// <summary>
    /// Either the number or the medal is visible. With MedalFor, rank 2 gives the medal at index 1
    /// and hides the text, while rank 4 gives null and shows it.
    /// </summary>
    protected void ShowRank(string text, Sprite? medal)
    {
        (rankNumText.Text, rankImage.Sprite) = (text, medal);
        rankNumText.SetShown(medal is null);
        rankImage.SetShown(medal is not null);
    }

    /// <summary>
    /// A null name becomes empty and line breaks become spaces. The cut counts runes, not chars, so
    /// it cannot split a surrogate pair. The invariant culture writes 1234567 as 1,234,567 on any
    /// device.
    /// </summary>
    protected void ShowPlayer(string id, string? name, string? picture, int score)
    {
        headImage.Show(id, picture);
        nameText.Text = string.Concat((name ?? "").ReplaceLineEndings(" ").EnumerateRunes().Take(MaxNameLength));
        scoreText.Text = score.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// White is set explicitly so that a row reused for another player loses the tint.
    /// </summary>
    protected void Tint(bool isMe) => background.Color = isMe ? OwnTint : Color.White;
}
