using System.Collections.Concurrent;
using SkiaSharp;

namespace Lexora.Engine;

public static partial class Assets
{
    const string SpriteFolder = "Sprites/";

    static readonly ConcurrentDictionary<string, Sprite?> Sprites = [];

    /// <summary>A sprite that is known to exist, such as "Emoji/coin". It is read when it is first needed.</summary>
    public static Sprite Sprite(string path) => FindSprite(path) ?? throw new FileNotFoundException($"There is no sprite \"{path}\".");

    public static Sprite? FindSprite(string path) => Sprites.GetOrAdd(path, OpenSprite);

    /// <summary>A sheet: the sprites of a folder, in ordinal order of their names.</summary>
    public static IReadOnlyList<Sprite> SpritesIn(string folder) =>
        [.. FilesIn(SpriteFolder + folder).Select(file => Sprite($"{folder.TrimEnd('/')}/{Path.GetFileNameWithoutExtension(file)}"))];

    static Sprite? OpenSprite(string path)
    {
        var file = FileOf($"{SpriteFolder}{path}.png");
        return File.Exists(file) && !path.Contains("..")
            ? new FileSprite(Path.GetFileName(path), file)
            : null;
    }
}
