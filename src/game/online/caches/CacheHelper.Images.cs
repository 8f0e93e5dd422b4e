using SkiaSharp;

namespace Quillory;

// Main thread only.
public sealed partial class CacheHelper
{
    const int MaxPictureSide = 2048;

    readonly CacheQueue<Sprite> productImages = new(100, "ProductImageCache");
    readonly CacheQueue<Sprite> headImages = new(1000, "HeadImageCache");
    readonly CacheQueue<Func<Node>> particleEffects = new(20, "ParticleEffectsCache");
    readonly HashSet<string> undecodablePictures = [];

    /// <summary>The built-in avatars by their full names, "Inner:" included.</summary>
    public Dictionary<string, Sprite> InnerHeadImage { get; set; } = [];

    public Sprite? GetProductImage(string name)
    {
        if (productImages.Get(name) is { } cached)
            return cached;
        var sprite = Assets.FindSprite(name);
        if (sprite is not null)
            productImages.Enqueue(sprite, ResourceType.Asset, name);
        return sprite;
    }

    /// <summary>A player's avatar. A picture that is not on disk yet gives null and starts its download: ask again later.</summary>
    public Sprite? GetHeadImage(string module, string? id, string? url) => GetHeadImage(
        module, id, url, ConfigHelper.Instance.DefaultHeadImageWidth, ConfigHelper.Instance.DefaultHeadImageHeight, ".jpg");

    public Sprite? GetHeadImage(string module, string? id, string? url, int width, int height, string suffix)
    {
        if (url is not null && url.StartsWith(ResPath.InnerHeadImageNamePrefix))
            return GetInnerHeaImage(url);
        if (string.IsNullOrEmpty(id) || undecodablePictures.Contains(id))
            return null;
        if (headImages.Get(id) is { } cached)
            return cached;
        var file = SafePath.Combine(ResPath.DownloadImagePath, id + suffix);
        if (!File.Exists(file))
        {
            CommHelper.CheckHeadImageExists(id, url, suffix);
            return null;
        }
        if (ReadOrDiscard(file, width, height) is not { } sprite)
        {
            // Fetching it again in this run would only bring the same bytes.
            undecodablePictures.Add(id);
            return null;
        }
        headImages.Enqueue(sprite, ResourceType.File, id, module);
        return sprite;
    }

    public Sprite? GetInnerHeaImage(string? name) => LoadInnerHeadImages().GetValueOrDefault(name ?? "");

    public Sprite[] GetInnerHeaImages() => [.. LoadInnerHeadImages().Values];

    /// <summary>Releases a module's avatars a frame later, so that rows being hidden now still have theirs.</summary>
    public void DestroyHeadImage(string module) => Delay(0, () => headImages.Release(module));

    /// <summary>The cached template of a particle effect, or null.</summary>
    public Func<Node>? GetParticleEffect(string name) => particleEffects.Get(ResourceType.Asset, name);

    static Sprite? ReadOrDiscard(string file, int width, int height)
    {
        try
        {
            if (HasSaneSize(file) && ResourceHelper.ReadSprite(file) is { } picture)
                return Sprite.FromImage(picture.ToImage(width, height), picture.Name);
            File.Delete(file);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, error.ToString());
            return null;
        }
    }

    /// <summary>Whether downloaded bytes are a picture that can be shown.</summary>
    public static bool IsPicture(byte[] bytes) => IsSaneSize(SKBitmap.DecodeBounds(bytes));

    /// <summary>Another player chose the picture, and a small file can decode to gigabytes.</summary>
    static bool HasSaneSize(string file) => IsSaneSize(SKBitmap.DecodeBounds(file));

    static bool IsSaneSize(SKImageInfo picture) =>
        picture is { Width: > 0 and <= MaxPictureSide, Height: > 0 and <= MaxPictureSide };

    Dictionary<string, Sprite> LoadInnerHeadImages()
    {
        if (InnerHeadImage.Count > 0)
            return InnerHeadImage;
        foreach (var sprite in Assets.SpritesIn(ResPath.InnerHeadImagesName))
        {
            if (!sprite.Name.StartsWith(ResPath.InnerHeadImageNamePrefix))
                sprite.Name = ResPath.InnerHeadImageNamePrefix + sprite.Name;
            InnerHeadImage[sprite.Name] = sprite;
        }
        Log.Info(LogTag, $"系统内置图像数量:{InnerHeadImage.Count}");
        return InnerHeadImage;
    }
}
