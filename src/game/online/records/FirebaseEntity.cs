namespace Quillory;

/// <summary>A player's record in the remote database: a snapshot of the local one.</summary>
public partial class FirebaseEntity
{
    /// <summary>The player's cloud key. It names the node and is never part of its body.</summary>
    public string Id { get; set; } = "";
    public string? Name { get; set; }
    public AccountType AccountType { get; set; }
    public int GameScore { get; set; }
    public int PassedLevel { get; set; }
    public int PassedQuoteLevelNum { get; set; }
    public int Coins { get; set; }

    /// <summary>Device time in a record made here; UTC, and marked so, in one that was read back.</summary>
    public DateTime? LastLoginTime { get; set; }

    /// <summary>The player's rating of the game, in stars.</summary>
    public int MarkScore { get; set; }
    public bool RemoveAds { get; set; }

    /// <summary>Money spent, in US dollars.</summary>
    public decimal Costs { get; set; }
    public int OpenGameTimes { get; set; }
    public string? HeadImage { get; set; }

    /// <inheritdoc cref="LastLoginTime"/>
    public DateTime LastOpenTime { get; set; }

    /// <summary>Product ids, separated by commas.</summary>
    public string? PurchasedIds { get; set; }
    public bool HasPlayDailyPuzzle { get; set; }

    /// <summary>"day:value" pairs, separated by commas.</summary>
    public string? DailyPuzzleHistory { get; set; }
    public string? LeaderboardStatus { get; set; }

    /// <summary>The free tools as "kind:count" pairs, separated by commas.</summary>
    public string? Remark { get; set; }

    /// <summary>
    /// The ids of the latest debts paid into the record by other accounts' devices, separated by commas. Only such a
    /// payment writes it, so an upload of the record leaves it.
    /// </summary>
    public string? PaidDebts { get; set; }

    /// <summary>Makes a time of either origin comparable.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;
        var offset = Host.Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public override string ToString() =>
        $"Id:{Id},AccountType:{AccountType},得分:{GameScore},等级:{PassedLevel},金币:{Coins},名言等级:{PassedQuoteLevelNum},," +
        $"名称:{Name},图像:{HeadImage},评分:{MarkScore},消费:${Costs},去广告:{RemoveAds}," +
        $"最后游戏时间:{LastOpenTime.ToDatetimeString()},最后登陆时间:{LastLoginTime.ToDatetimeString()},已购买商品:{PurchasedIds}," +
        $"排行榜状态码:{LeaderboardStatus},玩过每日挑战:{HasPlayDailyPuzzle},备注:{Remark}";

    /// <summary>Everything, followed by a description of the device that sends it.</summary>
    internal Dictionary<string, object?> ToWholeBody(EnvironmentEntity device, string version) => new()
    {
        [nameof(Name)] = Name,
        [nameof(AccountType)] = (int)AccountType,
        [nameof(Coins)] = Coins,
        [nameof(GameScore)] = GameScore,
        [nameof(PassedLevel)] = PassedLevel,
        [nameof(DailyPuzzleHistory)] = DailyPuzzleHistory,
        [nameof(PassedQuoteLevelNum)] = PassedQuoteLevelNum,
        [nameof(HeadImage)] = HeadImage,
        [nameof(LastLoginTime)] = LastLoginTime is { } login ? ToUtc(login).ToDatetimeString() : null,
        [nameof(OpenGameTimes)] = OpenGameTimes,
        [nameof(RemoveAds)] = RemoveAds,
        [nameof(LastOpenTime)] = ToUtc(LastOpenTime).ToDatetimeString(),
        [nameof(MarkScore)] = MarkScore,
        [nameof(Costs)] = Costs,
        [nameof(PurchasedIds)] = PurchasedIds,
        [nameof(LeaderboardStatus)] = LeaderboardStatus,
        [nameof(HasPlayDailyPuzzle)] = HasPlayDailyPuzzle,
        [nameof(Remark)] = Remark,
        ["DeviceId"] = device.DeviceId,
        ["DeviceName"] = device.DeviceName,
        ["DeviceType"] = device.DeviceType,
        ["OS"] = device.OS ?? "",
        ["Language"] = device.Language,
        ["Version"] = version,
        ["Region"] = device.Region,
        ["CountryCode"] = device.CountryCode,
        ["MacAddress"] = device.MacAddress,
    };

    internal Dictionary<string, object?> ToProgressBody() => new()
    {
        [nameof(Coins)] = Coins,
        [nameof(GameScore)] = GameScore,
        [nameof(PassedLevel)] = PassedLevel,
        [nameof(DailyPuzzleHistory)] = DailyPuzzleHistory,
        [nameof(PassedQuoteLevelNum)] = PassedQuoteLevelNum,
    };
}
