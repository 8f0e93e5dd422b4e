namespace Nimbro.ExternalAccount;

/// <summary>What the game asks the social network for.</summary>
public sealed class AccountConfig
{
    /// <summary>Of profile pictures, in pixels.</summary>
    public int PictureWidth { get; set; } = 100;

    public int PictureHeight { get; set; } = 100;

    /// <summary>The page size of the friends query.</summary>
    public int ItemCountPerRequest { get; set; } = 1;

    public List<string> NeedPermissons { get; set; } = [];
}
