namespace Nimbro.Model;

/// <summary>What any game knows of its player: identity, progress, money and counters. Times are device-local.</summary>
public class UserInfoBase
{
    const int ShownIdLength = 8;

    public string UserId = "";
    public string UserName = "";
    public string FacebookId = "";
    public string FacebookHeadImage = "";

    /// <summary>The social login's access token. It is a secret, so it is neither saved nor logged.</summary>
    public string? Token;
    public DateTime? LastLoginTime;

    /// <summary>Null until the player has signed in; then whether the current login is the first.</summary>
    public bool? IsFirstLogin;

    /// <summary>Total spent, in US dollars.</summary>
    public decimal Costs;
    public decimal MaxPrice;
    public int RateStar;
    public bool RemoveAds;
    public int GameScore;
    public int PassedLevel;
    public int Coins;
    public Dictionary<string, int> FreeToolsTimes = [];
    public int OpenGameTimes;

    /// <summary>The name of a built-in avatar, or the address of a picture.</summary>
    public string HeadImage = "";
    public DateTime? LastPurchaseDate;
    public HashSet<string> PurchasedGoods = [];

    /// <summary>Usage counters.</summary>
    public Dictionary<string, object?> OtherInfo = [];
    public DateTime FirstOpenDate = Host.LocalNow.Date;

    // These two describe the last save of an earlier run.
    public DateTime LastQuitTime;
    public string LastAppVersion = "";

    // These three describe this run.
    public DateTime OpenTime = Host.LocalNow;
    public bool LoginSuccess;
    public EnvironmentEntity EnvironmentInfo = new();

    public string Name =>
        !string.IsNullOrEmpty(UserName) ? UserName
        : !string.IsNullOrEmpty(FacebookId) ? FacebookId
        : "ID" + UserId[Math.Max(0, UserId.Length - ShownIdLength)..];

    public bool HasLogin => IsFirstLogin.HasValue;

    public bool IsFirstTimeOpen => OpenGameTimes < 2;

    public bool HasFreeTool => FreeToolsTimes.Values.Any(count => count > 0);

    public bool CheckIsFirstLogin() => IsFirstLogin ?? true;

    public void SetFacebookInfo(string facebookId, string? token)
    {
        FacebookId = facebookId;
        LoginSuccess = true;
        Token = token;
        IsFirstLogin = !HasLogin;
        LastLoginTime = Host.LocalNow;
    }

    public void Purchase(decimal price)
    {
        Costs += price;
        MaxPrice = Math.Max(MaxPrice, price);
        LastPurchaseDate = Host.LocalNow.Date;
        Log.Info(GetType().Name, $"累计消费:{Costs},最大单价:{MaxPrice}");
    }

    public override string ToString() =>
        $"ID:{UserId},名称:{UserName},facebookId:{FacebookId},等级:{PassedLevel},金币:{Coins},分数:{GameScore}," +
        $"累计消费:${Costs},最大单价:{MaxPrice},去广告:{RemoveAds},打开次数:{OpenGameTimes}," +
        $"上次退出时间:{LastQuitTime:yyyy-MM-dd HH:mm:ss},已购商品ID:{string.Join(",", PurchasedGoods)}," +
        $"首次打开日期:{FirstOpenDate:yyyy-MM-dd},其它:{OtherInfo.ToStr(",")}";
}
