namespace Nimbro.Ads;

/// <summary>The network that an advert event came from.</summary>
public class AdContext(IAd ad)
{
    public AdPlatformType PlatformType { get; } = ad.AdPlatform;
}
