namespace Nimbro.Ads;

/// <summary>The advert networks, by the names that analytics knows them by.</summary>
public enum AdPlatformType
{
    Admob = 0,
    Facebook = 1,
    Plinth = 2,
    IronSource = 3,
}
