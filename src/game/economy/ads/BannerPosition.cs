namespace Nimbro.Ads;

/// <summary>Where a banner appears. The networks treat everything but <see cref="Top"/> as the bottom edge.</summary>
public enum BannerPosition
{
    Customer = 0,
    Top = 1,
    TopLeft = 2,
    TopRight = 3,
    Bottom = 4,
    BottomLeft = 5,
    BottomRight = 6,
}
