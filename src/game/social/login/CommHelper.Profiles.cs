namespace Quillory;

public partial class CommHelper
{
    public const string HeadImageSuffix = ".jpg";

    /// <summary>Fetches the social profile. Its name and picture become the player's only while the player has no name.</summary>
    public static void GetMyFacebookInfo()
    {
        Log.Info(LogTag, "正在获取我的Facebook账号信息...");
        FacebookAccount.Instance.GetMyInfo(profile =>
        {
            if (profile is null)
                Log.Warn(LogTag, "获取我的Facebook账号信息失败");
            else
                ApplyProfile(profile);
        });
    }

    /// <summary>
    /// Starts the download of a player's picture, unless it is on disk. That player wrote the address, and must not be able
    /// to send this game's requests anywhere but to the host of the pictures.
    /// </summary>
    public static void CheckHeadImageExists(string id, string? url, string suffix)
    {
        var address = Settings.Expand(url ?? "");
        if (Settings.Get("PictureRootUrl") is { Length: > 0 } root && address.StartsWith(root, StringComparison.OrdinalIgnoreCase))
            ResourceHelper.DownLoadImage(SafePath.Combine(ResPath.DownloadImagePath, id + suffix), address);
    }

    public static void GetFriendsInGame() => FacebookAccount.Instance.GetFriendInGame(friends =>
    {
        if (friends is null)
        {
            LeaderBoardManager.Instance.EndLoad(LeaderboardType.Friends);
            return;
        }
        Log.Info(LogTag, "我的Facebook游戏好友如下:\n" + string.Join("\n", friends));
        LeaderBoardManager.Instance.LoadFriendsData(friends);
    });

    public static bool IsMe(LeaderBoardEntity entity) => entity.UserId == UserInfo.Instance.GetKey();

    public static bool IsMe(GroupLeaderBoardEntity entity) => entity.Id == UserInfo.Instance.GetKey();

    static void ApplyProfile(AccountInfoEntity profile)
    {
        var user = UserInfo.Instance;
        Log.Info(LogTag, profile.ToString());
        user.FacebookHeadImage = profile.PictureUri ?? "";
        CheckHeadImageExists(user.GetKey(), profile.PictureUri, HeadImageSuffix);
        if (user.UserName.Length > 0)
            return;

        // A profile without a picture leaves the avatar that the player has.
        if (user.FacebookHeadImage.Length > 0)
            user.HeadImage = user.FacebookHeadImage;
        user.UserName = profile.Name ?? "";
        SendEvent(typeof(CommHelper), EventCategory.Feedback, "GetFacebookInfo", profile.Name, "用户信息更新");
    }
}
