using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Nimbro.ExternalAccount;

/// <summary>The JSON object with which the social network answers a query.</summary>
sealed partial class GraphAnswer(JsonObject root)
{
    public AccountInfoEntity Profile => ParseProfile(root);

    public List<AccountInfoEntity> Profiles => [.. (root["data"] as JsonArray ?? []).OfType<JsonObject>().Select(ParseProfile)];

    /// <summary>The address of the next page. It carries the access token.</summary>
    public string? Next => (root["paging"] as JsonObject)?["next"]?.ToString();

    /// <summary>None for anything but a real answer: an error must not pass for an empty profile or an empty list.</summary>
    public static GraphAnswer? Of(SocialResult result)
    {
        try
        {
            return result.Succeeded && JsonNode.Parse(result.RawResult) is JsonObject root && root["error"] is null ? new(root) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A path or an answer as it may be logged.</summary>
    public static string WithoutToken(string text) => TokenValue().Replace(text, "***");

    static AccountInfoEntity ParseProfile(JsonObject profile)
    {
        var picture = (profile["picture"] as JsonObject)?["data"] as JsonObject;
        return new()
        {
            Id = profile["id"]?.ToString(),
            Name = profile["name"]?.ToString(),
            PictureUri = picture?["url"]?.ToString(),
            PictureHeight = WholeNumber(picture?["height"]),
            PictureWidth = WholeNumber(picture?["width"]),
        };
    }

    static float? WholeNumber(JsonNode? value) => int.TryParse(value?.ToString(), out var number) ? number : null;

    [GeneratedRegex("""(?<=access_token(=|%3D|\\u003D|"\s*:\s*"))[^&"\s]+""", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
