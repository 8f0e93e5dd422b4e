namespace Lexora.Server;

/// <summary>
/// A made-up player that a new server starts with, so that boards and competitions have company.
/// One with an <paramref name="Animal"/> plays anonymously behind that built-in avatar; the others have an account
/// on the simulated social network, with a portrait, and can serve as friends.
/// </summary>
public sealed record SamplePlayer(string Name, int Level, int WeeklyScore, int GroupScore, string? Animal = null)
{
    /// <summary>Stands for the server's base address in stored picture addresses.</summary>
    public const string ServerMark = "{server}";

    const int PointsPerLevel = 19;

    // Few group scores are high, so that a handful of won levels reaches the ten paid ranks.
    public static readonly IReadOnlyList<SamplePlayer> All =
    [
        new("Amara", 412, 640, 310),
        new("Theo", 96, 215, 48),
        new("Wordsmith", 1240, 880, 182, "Fox"),
        new("Priya", 233, 410, 36),
        new("Night Owl", 865, 120, 74, "Owl"),
        new("Mateo", 41, 95, 21),
        new("Juniper", 318, 530, 44, "Rabbit"),
        new("Hana", 154, 300, 30),
        new("Big Al", 57, 60, 12, "Bear"),
        new("Oskar", 24, 45, 9),
        new("Tea Time", 702, 760, 40, "Cat"),
        new("Leila", 588, 180, 27),
        new("Puzzle Pop", 129, 250, 18, "Panda"),
        new("Kofi", 33, 130, 15),
        new("Marigold", 274, 75, 33, "Lion"),
        new("Scribbles", 78, 340, 24, "Monkey"),
        new("Nana Rose", 951, 470, 10, "Koala"),
        new("Quill", 187, 35, 6, "Penguin"),
        new("Biscuit", 29, 155, 14, "Dog"),
        new("Fern", 365, 280, 20, "Frog"),
        new("Captain Vowel", 503, 590, 8, "Tiger"),
        new("Dot", 23, 25, 5, "Mouse"),
        new("Sunny", 66, 195, 16, "Chick"),
        new("Anagramma", 1088, 365, 26, "Unicorn"),
        new("Pip", 48, 15, 11, "Hamster"),
    ];

    public static IEnumerable<string> Keys => All.Select(sample => sample.Key);

    public static IEnumerable<SamplePlayer> Friends => All.Where(sample => sample.SocialId != null);

    public string? SocialId => Animal == null ? Id : null;

    /// <summary>The name of the player's record in the database.</summary>
    public string Key => SocialId == null ? Id : $"fb_{SocialId}";

    string Id => $"sample-{Name.ToLowerInvariant().Replace(' ', '-')}";

    string Picture => Animal == null ? PictureAddress(ServerMark, Id) : $"Inner:{Animal}";

    /// <summary>Where a server draws the portrait of any social account.</summary>
    public static string PictureAddress(string server, string socialId) => $"{server}/avatars/{Uri.EscapeDataString(socialId)}.png";

    internal JsonObject ToRecord() => new()
    {
        ["Name"] = Name,
        ["AccountType"] = SocialId == null ? 0 : 1,
        ["HeadImage"] = Picture,
        ["PassedLevel"] = Level,
        ["GameScore"] = Level * PointsPerLevel,
        ["Coins"] = 100 + WeeklyScore,
    };

    internal JsonObject ToGroupMember(DateTimeOffset joined) => new()
    {
        ["Id"] = Key,
        ["Name"] = Name,
        ["Image"] = Picture,
        ["StartTime"] = joined.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss"),
    };
}
