using SkiaSharp;

namespace Nimbros.Resource;

/// <summary>Loads built-in resources by path, reads image files, and downloads files.</summary>
public static partial class ResourceHelper
{
    const string LogTag = nameof(ResourceHelper);

    /// <summary>
    /// A <see cref="Sprite"/>, a <see cref="TextAsset"/> or an <see cref="AudioClip"/>; null when there is none.
    /// </summary>
    public static T? LoadFromResources<T>(string name) where T : class
    {
        var resource = ResourcesAt(name).OfType<T>().FirstOrDefault();
        if (resource is null)
            LogMissing(name);
        return resource;
    }

    public static object? LoadFromResources(string name) => LoadFromResources<object>(name);

    /// <summary>The sprites or the texts of a folder.</summary>
    public static T[] LoadAllFromResources<T>(string name) where T : class
    {
        T[] resources = [.. Assets.SpritesIn(name).Concat<object>(Assets.TextsIn(name)).OfType<T>()];
        if (resources.Length == 0)
            LogMissing(name);
        return resources;
    }

    public static IReadOnlyList<TextAsset> LoadAllTextFromResources(string path) => Assets.TextsIn(path);

    public static byte[] ReadBytes(string fname) => File.ReadAllBytes(fname);

    public static void WriteBytes(byte[] bytes, string fname) => FileHelper.WriteBytes(fname, bytes);

    /// <summary>A picture file at its own size; null when it holds no picture. A file that cannot be read throws.</summary>
    public static Sprite? ReadSprite(string fname) => Sprite.Decode(ReadBytes(fname), Path.GetFileNameWithoutExtension(fname));

    /// <summary>The pixels of a picture file, which the caller disposes.</summary>
    public static SKImage? ReadTexture(string fname) => SKImage.FromEncodedData(ReadBytes(fname));

    /// <summary>
    /// Frees what was made from files. Built-in resources are shared, and are freed once nothing refers to them.
    /// </summary>
    public static void Destroy(ResourceType resourceType, IEnumerable<object?>? objects)
    {
        if (resourceType == ResourceType.Asset)
            return;
        foreach (var item in objects ?? [])
        {
            try
            {
                (item as Element)?.Node.Destroy();
                (item as Sprite)?.Unload();
                (item as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                Log.Error(LogTag, ex.ToString());
            }
        }
    }

    static IEnumerable<object?> ResourcesAt(string name)
    {
        yield return Assets.FindSprite(name);
        yield return Assets.TextsIn(Path.GetDirectoryName(name) ?? "").FirstOrDefault(text => text.Name == Path.GetFileName(name));
        yield return AudioClip.Named(Path.GetFileName(name)) is { Exists: true } clip ? clip : null;
    }

    static void LogMissing(string name) => Log.Info(LogTag, $"加载资源{name}失败");
}
