using System.Web;

namespace Lexora.Simulated;

/// <summary>The simulated network's members, all of them friends, and its answers to queries about them.</summary>
/// <param name="others">Members whom nobody can log in as.</param>
/// <param name="pictureOf">The address of a member's portrait, by id.</param>
public sealed class SocialGraph(IEnumerable<SocialProfile> others, Func<string, string> pictureOf)
{
    // Small, so that even a few friends take several pages.
    const int MaxPageSize = 4;
    const int PictureSide = 200;

    /// <summary>The accounts that the player can log in to.</summary>
    public IReadOnlyList<SocialProfile> Accounts { get; } = [new("simulated-robin", "Robin Vale"), new("simulated-sam", "Sam Rivers")];

    /// <summary>The JSON answer to a GET request; null for a path that means nothing.</summary>
    public string? Answer(string path, AccessToken caller)
    {
        var parts = path.TrimStart('/').Split('?', 2);
        object? answer = parts[0] switch
        {
            "me" => Describe(Accounts.First(account => account.Id == caller.UserId)),
            "me/friends" => FriendsPage(parts.ElementAtOrDefault(1) ?? "", caller),
            "me/invitable_friends" => new { data = Array.Empty<object>() },
            _ => null,
        };
        return answer is null ? null : JSon.Serialize(answer);
    }

    object FriendsPage(string queryText, AccessToken caller)
    {
        var query = HttpUtility.ParseQueryString(queryText);
        var size = int.TryParse(query["limit"], out var limit) ? Math.Clamp(limit, 1, MaxPageSize) : MaxPageSize;
        var start = int.TryParse(query["after"], out var after) ? after : 0;
        var friends = Accounts.Concat(others).Where(member => member.Id != caller.UserId).ToList();
        var next = start + size < friends.Count
            ? $"me/friends?access_token={caller.TokenString}&limit={size}&after={start + size}"
            : null;
        return new { data = friends.Skip(start).Take(size).Select(Describe), paging = new { next } };
    }

    object Describe(SocialProfile member) => new
    {
        id = member.Id,
        name = member.Name,
        picture = new { data = new { url = pictureOf(member.Id), width = PictureSide, height = PictureSide } },
    };
}
