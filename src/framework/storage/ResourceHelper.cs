namespace Nimbros.Resource;

/// <summary>Loads built-in resources by path, reads image files, and downloads files.</summary>
public static partial class ResourceHelper
{
    const string LogTag = nameof(ResourceHelper);

    public static IReadOnlyList<TextAsset> LoadAllTextFromResources(string path) => Assets.TextsIn(path);

    public static byte[] ReadBytes(string fname) => File.ReadAllBytes(fname);

    public static void WriteBytes(byte[] bytes, string fname) => FileHelper.WriteBytes(fname, bytes);

    /// <summary>Frees what was made from files. Built-in resources are shared, and are freed once nothing refers to them.</summary>
    public static void Destroy(ResourceType resourceType, IEnumerable<object?>? objects)
    {
        if (resourceType == ResourceType.Asset)
            return;
        foreach (var item in objects ?? [])
        {
            try
            {
                (item as Element)?.Node.Destroy();
                (item as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                Log.Error(LogTag, ex.ToString());
            }
        }
    }
}
