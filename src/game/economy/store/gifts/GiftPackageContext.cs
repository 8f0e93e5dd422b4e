namespace Quillory;

/// <summary>The saved state of the gift packages. All times are UTC.</summary>
public class GiftPackageContext
{
    const int DaysBeforeFirstPackage = 100;

    public ProductEntity? CurrentGiftPackage { get; set; }

    /// <summary>Stays as it is when the package is cleared.</summary>
    public GiftPackageManager.GiftPackageType CurrentGiftPackageType { get; set; }

    public bool HasShowNewUserGiftPackage { get; set; }

    /// <summary>The place in the rotation, shared by the starter and the daily packages.</summary>
    public int GiftPackageIndex { get; set; } = -1;

    /// <summary>When a package last popped up for the first time; the next one keeps its distance from here.</summary>
    public DateTime LastShowGiftPackageTime { get; set; } = CommHelper.Now.AddDays(-DaysBeforeFirstPackage);

    public bool HasPopup { get; set; }
}
