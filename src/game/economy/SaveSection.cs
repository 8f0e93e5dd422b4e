namespace Quillory;

/// <summary>Reads the values that a save section holds as JSON text.</summary>
static class SaveSection
{
    /// <summary>None when the key is missing, or unreadable, which is reported under <paramref name="failure"/>.</summary>
    public static T? Read<T>(ISaveable owner, string key, string failure = "读取存档数据") where T : class =>
        Read<T>(owner, SaveManager.Instance.LoadSave(owner), key, failure);

    /// <summary>The same, from a section that an account kept.</summary>
    public static T? Read<T>(ISaveable owner, Dictionary<string, object?>? section, string key, string failure = "读取存档数据")
        where T : class
    {
        try
        {
            return section?.GetValueOrDefault(key)?.ToString() is { Length: > 0 } json ? JSon.Deserialize<T>(json) : null;
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(owner.SaveId, failure, e);
            return null;
        }
    }

    public static string? Text(ISaveable owner, string key) =>
        SaveManager.Instance.LoadSave(owner)?.GetValueOrDefault(key)?.ToString();
}
