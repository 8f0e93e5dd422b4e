namespace Quillory;

/// <summary>The theme that the player is working towards. It follows from the progress, so it is not saved.</summary>
public class ThemeContext
{
    public bool HasSelectedTheme { get; set; }

    public Theme? CurrentTheme { get; set; }

    public int StartLevel => CurrentTheme?.StartLevel ?? 0;

    public int UnlockLevel => CurrentTheme?.UnlockLevel ?? 0;
}
