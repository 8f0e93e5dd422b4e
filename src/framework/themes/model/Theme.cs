namespace Nimbro.Model;

/// <summary>One complete skin of the game. The <see cref="ThemeManager"/> owns them; they are compared by identity.</summary>
public class Theme
{
    public List<ThemeItem> themeItems = [];

    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public Sprite? Thumbnail { get; set; }
    public bool IsLightBkg { get; set; }
    public int SortIndex { get; set; }

    /// <summary>Knows nothing of earlier runs: ask <see cref="ThemeManager.IsLocked"/>.</summary>
    public bool IsLocked { get; set; } = true;

    public int StartLevel { get; set; }
    public int UnlockLevel { get; set; }
}
