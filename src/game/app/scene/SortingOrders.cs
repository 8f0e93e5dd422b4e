namespace Quillory;

/// <summary>The depth of each layer of the scene; higher lies in front.</summary>
public static class SortingOrders
{
    public const int Background = -20;
    public const int Screens = -10;
    public const int LockedTopBar = -4;
    public const int Popups = 0;
    public const int TopBar = 1;

    /// <summary>The wait mask and the toast.</summary>
    public const int Overlays = 10;
    public const int Loader = 20;
}
