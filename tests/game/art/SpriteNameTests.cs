/*
 * Compares the sprite names written in the source code with the pictures on disk, and checks that
 * the sheets looked up by path are complete. NamesIn collects the names from a file's text with
 * three patterns and turns them into paths relative to the sprite folder, in the form that the
 * baked list has.
 */
using System.Text.RegularExpressions;

namespace Quillory.Tests;

public partial class SpriteNameTests
{
    [Fact]
    public void EverySpriteThatTheCodeNamesIsBaked()
    {
        string folder = Assets.FileOf("Sprites");
        var baked = Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')).ToList();
        var named = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => NamesIn(File.ReadAllText(file))).Distinct().ToList();

        // Of a name that is completed at run time, only the beginning can be checked.
        Assert.Contains("Art/sparkle", named);
        // A name ending in a brace comes from an interpolated string, so "Art/level_{ passes if
        // any sprite begins with Art/level_.
        Assert.All(named, name => Assert.True(
            name.EndsWith('{') ? baked.Any(sprite => sprite.StartsWith(name[..^1])) : baked.Contains(name),
            $"\"{name}\" is not baked: add it to content/sprites.txt."));
    }

    [Fact]
    public void TheSheetsAndStorePicturesAreComplete()
    {
        static IEnumerable<string> Sheet(string path) => Assets.SpritesIn(path).Select(sprite => sprite.Name);

        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Sheet(ResPath.CharactersImagePath)));
        Assert.Equal(["Combo", "DGN", "FiveLength", "ITL", "Login", "MOP", "NLevelsCompleted", "WatchAd"],
            Sheet(ResPath.QuestSpriteName));
        Assert.True(Sheet(ResPath.InnerHeadImagesName).Count() >= 16);
        Assert.NotNull(Assets.FindSprite(ResPath.RemoveAdsImage));
        Assert.NotNull(Assets.FindSprite(ResPath.GiftPackageDefaultImage));
    }

    /// <summary>
    /// Glyphs and emoji are named in code without their folder, which is added here to match the
    /// baked paths.
    /// </summary>
    static IEnumerable<string> NamesIn(string code) =>
    [
        .. FullName().Matches(code).Select(match => match.Groups[1].Value),
        .. GlyphName().Matches(code).Select(match => $"Glyphs/{match.Groups[1].Value}"),
        .. EmojiName().Matches(code).Select(match => $"Emoji/{match.Groups[1].Value}"),
    ];

    [GeneratedRegex("""
        "((?:Emoji|Glyphs|Art)/[\w-]*\{?)
        """)]
    private static partial Regex FullName();

    /// <summary>
    /// The style ending is what marks a string as a glyph, wherever it stands: "heart-fill" becomes
    /// Glyphs/heart-fill.
    /// </summary>
    [GeneratedRegex("""
        "([a-z-]+-(?:bold|fill))"
        """)]
    private static partial Regex GlyphName();

    /// <summary>
    /// An emoji name has no mark of its own, so it is recognised by the call or argument name
    /// before it. The lookbehind leaves names ending in -bold or -fill to the glyph pattern;
    /// otherwise they would be sought in both folders.
    /// </summary>
    [GeneratedRegex("""
        (?:\bIcon\(|\b(?:emoji|icon): )"([a-z\d-]+)(?<!-bold|-fill)"
        """)]
    private static partial Regex EmojiName();
}
