using Row = System.Collections.Generic.Dictionary<string, object?>;

namespace Quillory;

/// <summary>Turns analytics events and exception reports into rows of the event table.</summary>
static class TableRows
{
    public const string UserIdColumn = "UserId";
    public const string ExtensionColumn = "Extension";

    const int MaxExceptionLength = 1024;

    public static Row From(EventEntity entity)
    {
        var row = Begin(entity.Time, entity.UserId, entity.EventCategory);
        row["SubCategory"] = entity.SubCategory;
        row["ThirdCategory"] = entity.ThirdCategory;
        return Finish(row, entity.Remark, entity.Module, entity.EventSerialNo, entity.Parameters);
    }

    public static Row From(ExceptionReport report, int serialNo)
    {
        var text = report.Exception?.ToString() ?? "";
        var remark = $"{report.Title},{text[..Math.Min(text.Length, MaxExceptionLength)]}";
        var row = Begin(CommHelper.Now, UserInfo.Instance.UserId, EventCategory.Exception);
        return Finish(row, remark, $"{report.Parameters.GetValueOrDefault("Module")}", serialNo, report.Parameters);
    }

    static Row Begin(DateTime time, string? userId, EventCategory category) => new()
    {
        ["EventTimeStamp"] = time.GetTimeStamp(),
        ["EventTime"] = time.ToDatetimeString(),
        [UserIdColumn] = userId,
        ["FacebookId"] = UserInfo.Instance.FacebookId,
        ["EventCategory"] = category.ToString(),
    };

    static Row Finish(Row row, string? remark, string? module, int serialNo, Row parameters)
    {
        var user = UserInfo.Instance;
        var device = user.EnvironmentInfo;
        row["Coins"] = user.Coins;
        row["Level"] = user.PassedLevel;
        row["Score"] = user.GameScore;
        row["Remark"] = remark;
        row["DeviceType"] = device.DeviceType;
        row["DeviceId"] = device.DeviceId;
        row["DeviceName"] = device.DeviceName;
        row["Language"] = device.Language;
        row["OS"] = device.OS;
        row["Region"] = device.Region;
        row["CountryCode"] = device.CountryCode;
        row["IP"] = device.IP;
        row["MacAddress"] = device.MacAddress;
        row["Version"] = GameContext.Instance.AppVersion;
        row["FPS"] = FPSScript.Current?.FPS ?? 0;
        row["Module"] = module;
        row["CurrentPage"] = ScreenManager.Current?.CurrentScreenId;
        row["SerialNo"] = serialNo;
        if (parameters.Count > 0)
            row[ExtensionColumn] = parameters.Where(parameter => !row.ContainsKey(parameter.Key)).ToStr(",");
        return row;
    }
}
