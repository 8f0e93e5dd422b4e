namespace Nimbro.Model;

/// <summary>Elements that several themes share. A theme's own elements win over them.</summary>
public class CommonThemItems
{
    /// <summary>Comma-separated.</summary>
    public string themeIds = "";

    public List<ThemeItem> themeItems = [];
}
