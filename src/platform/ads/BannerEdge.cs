namespace Lexora.Platform;

/// <summary>The edge of the screen that a banner lies on.</summary>
public enum BannerEdge
{
    Bottom,
    Top,
}
