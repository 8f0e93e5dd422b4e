using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Lexora.Server;

/// <summary>
/// Trades signed assertions for bearer tokens (the OAuth 2.0 JWT bearer grant) and guards routes with them.
/// Tokens are stored, as digests, so that they outlive a restart: a game signs in again only when one is refused.
/// </summary>
sealed class TokenService(Store store, KeyStores keys, TimeProvider clock)
{
    const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";
    const string BearerPrefix = "Bearer ";
    const int LifetimeSeconds = 3600;
    const int TokenLength = 64;
    const int HttpPort = 80;

    /// <summary>
    /// How far ahead of ours a game's clock may be when it signs an assertion. Without a bound, an assertion dated far
    /// ahead could be traded for tokens for as long as its signer chose.
    /// </summary>
    public static readonly TimeSpan MaxClockAhead = TimeSpan.FromMinutes(5);

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public async Task Exchange(HttpContext context)
    {
        var form = await ReadForm(context.Request);
        if (form["grant_type"] != GrantType)
            throw new BadHttpRequestException("unsupported_grant_type");
        var audience = context.Origin() + context.Request.Path;
        if (!NamesThisServer(context) || Verify(form["assertion"].ToString(), audience) is not { } account)
            throw new BadHttpRequestException("invalid_grant");

        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        store.Execute("DELETE FROM tokens WHERE NOT (expires > $1 AND expires <= $2)", Now, LatestExpiry);
        store.Execute("INSERT INTO tokens VALUES ($1, $2, $3)", Digest.Of(token), account, Now + LifetimeSeconds);
        context.Response.Headers.CacheControl = "no-store";
        await context.WriteJson(
            new JsonObject { ["access_token"] = token, ["token_type"] = "Bearer", ["expires_in"] = LifetimeSeconds });
    }

    public RequestDelegate Require(ServiceAccount account, RequestDelegate route) => context =>
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) && Opens(header[BearerPrefix.Length..], account))
            return route(context);
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return context.WriteError(StatusCodes.Status401Unauthorized, "Unauthorized request.");
    };

    /// <summary>
    /// A token expires a lifetime after it was issued by our clock. One that expires later than this was issued while
    /// the clock ran ahead, and is refused now that it has come back, as an assertion from ahead would be.
    /// </summary>
    long LatestExpiry => Now + LifetimeSeconds + (long)MaxClockAhead.TotalSeconds;

    bool Opens(string token, ServiceAccount account) => store.Query(
        "SELECT 1 FROM tokens WHERE digest = $1 AND account = $2 AND expires > $3 AND expires <= $4",
        _ => true, Digest.Of(token), account.Email, Now, LatestExpiry).Count > 0;

    /// <summary>The account that signed the assertion, or null when anything about it is wrong.</summary>
    string? Verify(string assertion, string audience)
    {
        if (assertion.Split('.') is not [var header, var payload, var signature])
            return null;
        try
        {
            var claims = Decode(payload);
            var expires = claims.Number<long>("exp");
            var signed = Encoding.UTF8.GetBytes($"{header}.{payload}");
            return Decode(header).Text("alg") == "RS256"
                && string.Equals(claims.Text("aud"), audience, StringComparison.OrdinalIgnoreCase)
                && expires > Now
                && claims.Number<long>("iat") is { } issued
                && issued >= expires - LifetimeSeconds
                && issued <= Now + (long)MaxClockAhead.TotalSeconds
                && claims.Text("iss") is { } account
                && keys.IsSignedBy(account, signed, Base64Url.DecodeFromChars(signature)) ? account : null;
        }
        catch (Exception failure) when (failure is FormatException or JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The audience is compared with the Host header, so a forged header would let in an assertion made for another server.
    /// On loopback we know our names; beyond it, they are whatever the operator's network calls this machine.
    /// </summary>
    static bool NamesThisServer(HttpContext context)
    {
        var (host, connection) = (context.Request.Host, context.Connection);
        if (connection.LocalIpAddress is not { } local || !IPAddress.IsLoopback(local))
            return true;
        var isLoopback = IPAddress.TryParse(host.Host, out var named)
            ? IPAddress.IsLoopback(named)
            : host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase);
        return isLoopback && (host.Port ?? HttpPort) == connection.LocalPort;
    }

    static JsonNode? Decode(string segment) => JsonNode.Parse(Base64Url.DecodeFromChars(segment));

    static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception failure)
            when (failure is InvalidDataException or NotSupportedException or IOException and not BadHttpRequestException)
        {
            throw new BadHttpRequestException("invalid_request");
        }
    }
}
