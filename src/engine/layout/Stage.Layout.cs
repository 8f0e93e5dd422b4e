namespace Lexora.Engine;

public static partial class Stage
{
    /// <summary>Lays out the stage if anything that matters to layout has changed. Frames do this by themselves.</summary>
    public static void UpdateLayout()
    {
        if (!LayoutIsStale)
            return;
        Root.UpdateLayout();
        LayoutIsStale = false;
    }
}
