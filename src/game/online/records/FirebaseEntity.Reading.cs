using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillory;

// Whoever has the database's keys can write a record, so it is read field by field: one field that does not read leaves
// the others, and is named, so that its reader can put something in its place and say so.
public partial class FirebaseEntity
{
    static readonly (string Name, Func<FirebaseEntity, JsonNode?, bool> Read, Action<FirebaseEntity, FirebaseEntity> Copy)[] Fields =
    [
        Of(nameof(Name), ReadText, record => record.Name, (record, value) => record.Name = value),
        Of(nameof(AccountType), ReadAccountType, record => record.AccountType, (record, value) => record.AccountType = value),
        Of(nameof(GameScore), ReadCount, record => record.GameScore, (record, value) => record.GameScore = value),
        Of(nameof(PassedLevel), ReadCount, record => record.PassedLevel, (record, value) => record.PassedLevel = value),
        Of(nameof(PassedQuoteLevelNum), ReadCount, record => record.PassedQuoteLevelNum,
            (record, value) => record.PassedQuoteLevelNum = value),
        Of(nameof(Coins), ReadCount, record => record.Coins, (record, value) => record.Coins = value),
        Of(nameof(LastLoginTime), ReadOptionalTime, record => record.LastLoginTime, (record, value) => record.LastLoginTime = value),
        Of(nameof(MarkScore), ReadCount, record => record.MarkScore, (record, value) => record.MarkScore = value),
        Of(nameof(RemoveAds), ReadFlag, record => record.RemoveAds, (record, value) => record.RemoveAds = value),
        Of(nameof(Costs), ReadMoney, record => record.Costs, (record, value) => record.Costs = value),
        Of(nameof(OpenGameTimes), ReadCount, record => record.OpenGameTimes, (record, value) => record.OpenGameTimes = value),
        Of(nameof(HeadImage), ReadText, record => record.HeadImage, (record, value) => record.HeadImage = value),
        Of(nameof(LastOpenTime), ReadTime, record => record.LastOpenTime, (record, value) => record.LastOpenTime = value),
        Of(nameof(PurchasedIds), ReadText, record => record.PurchasedIds, (record, value) => record.PurchasedIds = value),
        Of(nameof(HasPlayDailyPuzzle), ReadFlag, record => record.HasPlayDailyPuzzle,
            (record, value) => record.HasPlayDailyPuzzle = value),
        Of(nameof(DailyPuzzleHistory), ReadText, record => record.DailyPuzzleHistory,
            (record, value) => record.DailyPuzzleHistory = value),
        Of(nameof(LeaderboardStatus), ReadText, record => record.LeaderboardStatus, (record, value) => record.LeaderboardStatus = value),
        Of(nameof(Remark), ReadText, record => record.Remark, (record, value) => record.Remark = value),
        Of(nameof(PaidDebts), ReadText, record => record.PaidDebts, (record, value) => record.PaidDebts = value),
    ];

    /// <summary>The fields of a record read back that were there but did not read; each has been left at its default.</summary>
    public IReadOnlyList<string> Unreadable { get; private set; } = [];

    /// <summary>Gives each field that did not read the value of another record, such as the device's own.</summary>
    public void TakeUnreadableFrom(FirebaseEntity other)
    {
        foreach (var field in Fields.Where(field => Unreadable.Contains(field.Name)))
            field.Copy(this, other);
    }

    /// <summary>A copy, to be changed without changing this one.</summary>
    public FirebaseEntity Copy() => (FirebaseEntity)MemberwiseClone();

    /// <summary>
    /// JSON that is no object, or whose keys repeat, reads as a record none of whose fields read. Text that is no JSON at
    /// all throws a <see cref="JsonException"/>: it says nothing about the record, as an error page between here and the
    /// database would not.
    /// </summary>
    internal static FirebaseEntity Parse(string key, string json)
    {
        var record = new FirebaseEntity { Id = key };
        var body = ReadObject(json);
        record.Unreadable = [.. Fields
            .Where(field => body is null || (body.TryGetPropertyValue(field.Name, out var node) && !field.Read(record, node)))
            .Select(field => field.Name)];
        return record;
    }

    /// <summary>A count in JSON text, such as a member's points, read as a record's counts are; null when it is none.</summary>
    internal static int? ParseCount(string json)
    {
        try
        {
            return ReadCount(JsonNode.Parse(json)) is (true, var count) ? count : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonObject? ReadObject(string json)
    {
        try
        {
            // Its members are read now, so that a repeated key fails here.
            return JsonNode.Parse(json) is JsonObject body && body.Count >= 0 ? body : null;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    static (string, Func<FirebaseEntity, JsonNode?, bool>, Action<FirebaseEntity, FirebaseEntity>) Of<T>(
        string name, Func<JsonNode?, (bool Read, T Value)> read, Func<FirebaseEntity, T> get, Action<FirebaseEntity, T> set) => (
        name,
        (record, node) => read(node) is (true, var value) && Set(() => set(record, value)),
        (to, from) => set(to, get(from)));

    static bool Set(Action set)
    {
        set();
        return true;
    }

    static JsonValueKind KindOf(JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;

    // Text fields also take numbers and booleans, as the serializer does; nothing, as the database removes it, is no text.
    static (bool, string?) ReadText(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.Null => (true, null),
        JsonValueKind.String => (true, node!.GetValue<string>()),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => (true, node!.ToJsonString()),
        _ => (false, null),
    };

    // A whole number beyond a 32-bit count is taken at its bound, where the count's own range takes over.
    static (bool, int) ReadCount(JsonNode? node) => ReadNumber(node) is { } number && decimal.Truncate(number) == number
        ? (true, (int)Math.Clamp(number, int.MinValue, int.MaxValue))
        : (false, 0);

    static (bool, decimal) ReadMoney(JsonNode? node) => ReadNumber(node) is { } number ? (true, number) : (false, 0);

    static decimal? ReadNumber(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.Number when node!.AsValue().TryGetValue(out decimal number) => number,
        JsonValueKind.Number when node!.AsValue().TryGetValue(out double huge) && double.IsFinite(huge) =>
            huge > 0 ? decimal.MaxValue : decimal.MinValue,
        JsonValueKind.String when decimal.TryParse(node!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture,
            out var number) => number,
        _ => null,
    };

    static (bool, bool) ReadFlag(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.True => (true, true),
        JsonValueKind.False => (true, false),
        _ => (false, false),
    };

    static (bool, AccountType) ReadAccountType(JsonNode? node) =>
        ReadCount(node) is (true, var number) && Enum.IsDefined((AccountType)number) ? (true, (AccountType)number) : (false, default);

    static (bool, DateTime) ReadTime(JsonNode? node) =>
        KindOf(node) == JsonValueKind.String && DateTime.TryParse(node!.GetValue<string>(), CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? (true, DateTime.SpecifyKind(time, DateTimeKind.Utc))
            : (false, default);

    static (bool, DateTime?) ReadOptionalTime(JsonNode? node) =>
        node is null ? (true, null) : ReadTime(node) is (true, var time) ? (true, time) : (false, null);
}
