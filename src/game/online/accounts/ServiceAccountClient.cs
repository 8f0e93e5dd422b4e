using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Nimbro.Tools;

/// <summary>
/// A client that signs an assertion with its service account's key and trades it for a bearer token
/// (the OAuth 2.0 JWT bearer grant). Tokens are renewed lazily, by the first request that finds them expired or refused.
/// </summary>
public abstract class ServiceAccountClient<TSelf, TConfig>(string logTag) : SingleInstanceBase<TSelf>
    where TSelf : class, new()
    where TConfig : ServiceAccountConfig, new()
{
    public const int MaxExpireSeconds = 3500;

    protected const int RequestTimeOut = 10;

    const int LoginTimeOut = 20;
    const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";

    // Replaced whole, so that no thread pairs a new token with an old expiry.
    volatile Grant grant = new("", "Bearer", Host.LocalNow);

    public string Token => grant.Token;

    public string TokenType => grant.Type;

    public DateTime ExpireTime => grant.ExpireTime;

    /// <summary>
    /// A grant that would still run for longer than any grant lasts was taken while the clock ran ahead: the server, whose
    /// clock has come back, refuses it, so a new one is asked for.
    /// </summary>
    public bool IsLogin => ExpireTime > Host.LocalNow && ExpireTime <= Host.LocalNow.AddSeconds(MaxExpireSeconds);

    public TConfig Config { get; private set; } = new();

    protected string LogTag { get; } = logTag;

    protected bool HasKeyStore => Config.CerFileBytes is not null;

    static string TokenUrl => Settings.Get(nameof(TokenUrl));

    public static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    public static byte[] Base64UrlDecode(string text) =>
        text.Length % 4 == 1 ? throw new FormatException("Illegal base64url string!") : Base64Url.DecodeFromChars(text);

    public (long IssuedAt, long Expires) GetExpiryAndIssueDate()
    {
        var now = ServerClock.UtcNow.ToUnixTimeSeconds();
        return (now, now + MaxExpireSeconds);
    }

    /// <summary>Throws when the key store cannot be opened or holds no private key.</summary>
    public string CreateJWT()
    {
        var (issuedAt, expires) = GetExpiryAndIssueDate();
        var claims = new Dictionary<string, object?>
        {
            ["iss"] = Config.ServiceAccount,
            ["scope"] = Config.Scope,
            ["aud"] = TokenUrl,
            ["iat"] = issuedAt,
            ["exp"] = expires,
        };
        AddClaims(claims);
        var signed = $"{Segment(TokenHeader.Signed)}.{Segment(claims)}";

        using var keyStore = X509CertificateLoader.LoadPkcs12(Config.CerFileBytes ?? [], ServiceKeys.ReadPassword());
        using var key = keyStore.GetRSAPrivateKey() ?? throw new CryptographicException("The key store holds no private key.");
        var signature = key.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64UrlEncode(signature)}";
    }

    protected virtual void AddClaims(Dictionary<string, object?> claims) { }

    protected void Keep(TConfig? config, string logWhenUsable)
    {
        Config = config ?? new();
        if (HasKeyStore)
            Log.Info(LogTag, logWhenUsable);
    }

    /// <summary>
    /// Sends with the token held, signing in first when there is none. A server may refuse a token before it runs out, as
    /// one does that has forgotten its tokens: then one new token is asked for and the request sent again. Should the
    /// new token be refused too, that answer stands and the token is kept until it runs out, as any other, so that a
    /// server that refuses every token is not asked for a new one at each request. Null when signing in failed.
    /// </summary>
    /// <param name="send">Sends with the Authorization header given, null while there is no token.</param>
    protected async Task<ResultEntity?> SendSignedIn(Func<Task<bool>> login, Func<Dictionary<string, string>?, Task<ResultEntity>> send)
    {
        if (!IsLogin && !await login())
            return null;
        var used = grant;
        var result = await send(AuthorizationHeader(used));
        if (!IsRefusal(result) || !used.Renewable)
            return result;
        // Another request may have renewed it meanwhile; then its token is used and no other asked for.
        Interlocked.CompareExchange(ref grant, used with { ExpireTime = DateTime.MinValue }, used);
        if (!await login())
            return result;
        var renewed = grant;
        result = await send(AuthorizationHeader(renewed));
        if (IsRefusal(result))
            Interlocked.CompareExchange(ref grant, renewed with { Renewable = false }, renewed);
        return result;
    }

    /// <summary>
    /// Signs by the back end's clock. An assertion refused by a server whose answer tells another time than the one it was
    /// signed by is signed again by that time, once. Without a token endpoint, as offline, nothing is asked.
    /// </summary>
    protected async Task<ResultEntity> PostGrant()
    {
        if (TokenUrl.Length == 0)
            return new ResultEntity().SetValue(false, "No token endpoint");
        var answer = await PostAssertion();
        if (answer is HttpResult { Success: false, Date: { } told } && ServerClock.Observe(told))
        {
            Log.Info(LogTag, $"服务器时间与本机相差{ServerClock.Offset},重新签名");
            answer = await PostAssertion();
        }
        return answer;
    }

    Task<ResultEntity> PostAssertion() =>
        HttpHelper.PostAsync(TokenUrl, new() { ["grant_type"] = GrantType, ["assertion"] = CreateJWT() }, null, LoginTimeOut);

    /// <summary>Takes the token out of the endpoint's answer. Null, with the old token kept, when it holds none.</summary>
    private protected Entity? Accept(ResultEntity answer)
    {
        if (JSon.Deserialize<Entity>($"{answer.Data}") is not { access_token.Length: > 0 } entity)
        {
            Log.Error(LogTag, "Token is empty");
            return null;
        }
        var lifetime = entity.expires_in <= 0 ? MaxExpireSeconds : Math.Min(entity.expires_in, MaxExpireSeconds);
        var type = string.IsNullOrEmpty(entity.token_type) ? TokenType : entity.token_type;
        grant = new Grant(entity.access_token, type, Host.LocalNow.AddSeconds(lifetime));
        return entity;
    }

    static bool IsRefusal(ResultEntity result) => result is HttpResult { Status: HttpStatusCode.Unauthorized };

    static Dictionary<string, string>? AuthorizationHeader(Grant held) =>
        held.Token == "" ? null : new() { ["Authorization"] = $"{held.Type} {held.Token}" };

    static string Segment(object json) => Base64UrlEncode(Encoding.UTF8.GetBytes(JSon.Serialize(json)));

    /// <summary>The token endpoint's answer.</summary>
    internal sealed class Entity
    {
        public string? access_token { get; set; }
        public string? token_type { get; set; }
        public long expires_in { get; set; }
    }

    /// <param name="Renewable">False once a token that was asked for in place of a refused one is refused too.</param>
    sealed record Grant(string Token, string Type, DateTime ExpireTime, bool Renewable = true);
}
