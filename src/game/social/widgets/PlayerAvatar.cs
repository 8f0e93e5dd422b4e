namespace Quillory;

/// <summary>A player's round portrait. A silhouette stands in for a picture that is missing or still on its way.</summary>
public sealed class PlayerAvatar(float size, string module = PlayerAvatar.CacheModule) : Component
{
    public const string CacheModule = "LeaderBoard";

    // Asking again restarts a download that has failed, so there is an end to it.
    const int MaxLooks = 5;
    const float LookInterval = 0.5f;

    readonly Image face = new();
    readonly Image silhouette = Kit.Glyph("user-fill", size * 0.56f, Palette.Outline).Named("NoAvatar");
    (string Id, string? Picture) player = ("", null);
    int looksLeft;
    double nextLook;

    public void Show(string id, string? picture)
    {
        (player, looksLeft) = ((id, picture), MaxLooks);
        LookForPicture();
    }

    protected override void BuildLayout() => this.Sized(size).Containing(Kit.Avatar(face, size), silhouette);

    protected override void OnFrame()
    {
        if (looksLeft > 0 && Time.RealNow >= nextLook)
            LookForPicture();
    }

    void LookForPicture()
    {
        face.Sprite = CacheHelper.Instance.GetHeadImage(module, player.Id, player.Picture);
        face.SetShown(face.Sprite is not null);
        silhouette.SetShown(face.Sprite is null);
        looksLeft = face.Sprite is null ? looksLeft - 1 : 0;
        nextLook = Time.RealNow + LookInterval;
    }
}
