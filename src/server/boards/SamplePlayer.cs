namespace Lexora.Server;

/// <summary>
/// A made-up player that a new server starts with, so that boards and competitions have company.
/// One with a <see cref="SocialId"/> has an account on the simulated social network and can serve as a friend.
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
        new("Wordsmith", 1240, 880, 182, "fox"),
        new("Priya", 233, 410, 36),
        new("Night Owl", 865, 120, 74, "owl"),
        new("Mateo", 41, 95, 21),
        new("Juniper", 318, 530, 44, "rabbit"),
        new("Hana", 154, 300, 30),
        new("Big Al", 57, 60, 12, "bear"),
        new("Oskar", 24, 45, 9),
        new("Tea Time", 702, 760, 40, "cat"),
        new("Leila", 588, 180, 27),
        new("Puzzle Pop", 129, 250, 18, "panda"),
        new("Kofi", 33, 130, 15),
        new("Marigold", 274, 75, 33, "lion"),
        new("Scribbles", 78, 340, 24, "monkey"),
        new("Nana Rose", 951, 470, 10, "koala"),
        new("Quill", 187, 35, 6, "penguin"),
        new("Biscuit", 29, 155, 14, "dog"),
        new("Fern", 365, 280, 20, "frog"),
        new("Captain Vowel", 503, 590, 8, "tiger"),
        new("Dot", 23, 25, 5, "mouse"),
        new("Sunny", 66, 195, 16, "chicken"),
        new("Anagramma", 1088, 365, 26, "unicorn"),
        new("Pip", 48, 15, 11, "hamster"),
    ];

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
