namespace Quillory;

/// <summary>Small operations that the whole game shares. Each feature keeps its own in a partial file in its folder.</summary>
public partial class CommHelper
{
    const string LogTag = nameof(CommHelper);
    const string SocialKeyPrefix = "fb_";

    static readonly string[] MonthShortNames =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sept", "Oct", "Nov", "Dec"];

    /// <summary>An analytics event of this player, ready for more parameters and <see cref="EventLog.Info"/>.</summary>
    public static EventEntity CreateEventEntity(Type module, EventCategory eventCategory, string? eventSubCategory,
        string? thirdCategory, string? remark, EventPriority eventPriority = EventPriority.Normal)
    {
        var user = UserInfo.Instance;
        var entity = new EventEntity
        {
            EventPriority = eventPriority,
            EventCategory = eventCategory,
            SubCategory = eventSubCategory,
            ThirdCategory = thirdCategory,
            Remark = remark,
            UserId = user.UserId,
            Module = module.Name,
        };
        entity.AddParameter("FPS", FPSScript.Exists() ? FPSScript.Instance.FPS : 0f);
        if (!string.IsNullOrEmpty(user.FacebookId))
            entity.AddParameter("FacebookId", user.FacebookId);

        return entity;
    }

    /// <summary>Builds and sends an analytics event in one step.</summary>
    public static void SendEvent(Type module, EventCategory category, string? subCategory, string? thirdCategory, string? remark,
        params (string Name, object? Value)[] parameters)
    {
        var entity = CreateEventEntity(module, category, subCategory, thirdCategory, remark);
        foreach (var (name, value) in parameters)
            entity.AddParameter(name, value);

        EventLog.Instance.Info(entity);
    }

    public static UserProperty GetUserProperty()
    {
        var property = UserProperty.Of(UserInfo.Instance);
        Log.Info(LogTag, property.ToString());
        return property;
    }

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>On this channel the store and the back end are unavailable.</summary>
    public static bool IsHuaWeiChannel()
    {
        try
        {
            return AndroidTool.GetAppChannel() == "huawei";
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "获取应用渠道", error);
            return false;
        }
    }

    /// <summary>The key of an account's record in the cloud.</summary>
    public static string Getkey(AccountType accountType, string id) =>
        accountType == AccountType.Facebook ? SocialKeyPrefix + id : id;

    /// <summary>The account id inside a cloud key.</summary>
    public static string ParseKey(AccountType accountType, string key) =>
        accountType == AccountType.Facebook && key.StartsWith(SocialKeyPrefix) ? key[SocialKeyPrefix.Length..] : key;

    /// <summary>Distinct numbers from min up to but not including max: num of them, or all when there are fewer.</summary>
    public static HashSet<int> Random(int min, int max, int num)
    {
        var numbers = new HashSet<int>();
        while (numbers.Count < Math.Min(num, max - min))
            numbers.Add(Rng.Range(min, max));

        return numbers;
    }

    public static string GetMonthShortName(int month) => MonthShortNames.ElementAtOrDefault(month - 1) ?? "";
}
