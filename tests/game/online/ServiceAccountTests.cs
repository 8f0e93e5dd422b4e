/*
 * Covers how the two service account clients, FireBaseApi and GoogleCloudApi, get and renew access
 * tokens: they post a signed assertion to /token and send the token they receive as a bearer
 * header. AnswerGrant scripts the token side and Answer the service side, and the number of grants
 * shows whether a token was reused. Where a test must tell tokens apart, they are numbered t1, t2
 * and so on. Time is the test's Clock, so lifetimes pass without waiting.
 */
using System.Text;
using Lexora.Platform;

namespace Quillory.Tests;

public class ServiceAccountTests : OnlineTest
{
    static FireBaseApi Api => FireBaseApi.Instance;

    [Fact]
    public void TheAssertionHasTheAgreedMembersInOrder()
    {
        Connect();
        string Segment(string jwt, int index) => Encoding.UTF8.GetString(FireBaseApi.Base64UrlDecode(jwt.Split('.')[index]));
        // The assertion runs for 3500 seconds from its issue (1798030700 - 1798027200). Whole
        // texts are compared, so the order of members and the spacing count.
        var times = $"\"aud\":\"{Server.Address}/token\",\"iat\":1798027200,\"exp\":1798030700";

        Assert.Equal("""{"alg":"RS256","typ":"JWT"}""", Segment(Api.CreateJWT(), 0));
        Assert.Equal($$"""{"iss":"database@lexora.invalid","scope":"lexora:database lexora:email",{{times}},"uid":"Nimbro"}""",
            Segment(Api.CreateJWT(), 1));
        // The table client names a single scope and sends no uid.
        Assert.Equal($$"""{"iss":"table@lexora.invalid","scope":"lexora:table",{{times}}}""",
            Segment(GoogleCloudApi.Instance.CreateJWT(), 1));
    }

    /// <summary>
    /// A token lasts as long as the server grants, but at most 3500 seconds, and a grant of 0 is
    /// taken as 3500.
    /// </summary>
    [Theory]
    [InlineData(3599, 3500)]
    [InlineData(0, 3500)]
    [InlineData(600, 600)]
    public async Task RequestsShareOneTokenUntilItExpires(int granted, int lifetime)
    {
        Server.AnswerGrant = _ => (200, $$"""{"access_token":"t","expires_in":{{granted}}}""");
        Connect();
        Task Request() => Api.Request("a.json", null, RequestMethod.Get);

        // Three requests start with no token in hand and must share a single grant.
        await Task.WhenAll(Request(), Request(), Request());
        // With 600 granted, the token is still used after 599 seconds, and after 600 a new one is
        // asked for.
        Clock.Utc += TimeSpan.FromSeconds(lifetime - 1);
        await Request();
        Assert.Single(Server.Asked("/token"));

        Clock.Utc += TimeSpan.FromSeconds(1);
        await Request();
        Assert.Equal(2, Server.Asked("/token").Count);
        Assert.All(Server.Asked("/db"), request => Assert.Equal("Bearer t", request.Headers["Authorization"]));
    }

    [Fact]
    public async Task ATokenTakenWhileTheClockRanAheadIsRenewedWhenItComesBack()
    {
        Connect();
        // By its expiry alone, a token taken here would seem good for a further year once the
        // clock is back, yet the second request has to fetch a new one.
        Clock.Utc += TimeSpan.FromDays(365);
        await Api.Request("a.json", null, RequestMethod.Get);
        Clock.Utc -= TimeSpan.FromDays(365);

        await Api.Request("a.json", null, RequestMethod.Get);
        Assert.Equal(2, Server.Asked("/token").Count);
    }

    // A server that has forgotten its tokens refuses them before they run out.
    [Theory]
    [InlineData("/db")]
    [InlineData("/bigquery")]
    public async Task ARefusedTokenIsRenewedOnceAndTheRequestSentAgain(string service)
    {
        var grants = 0;
        // Counted atomically, as the server may answer on several threads.
        Server.AnswerGrant = _ => (200, $$"""{"access_token":"t{{Interlocked.Increment(ref grants)}}"}""");
        var refused = new HashSet<string> { "Bearer t1" };
        Server.Answer = request => refused.Contains(request.Headers["Authorization"]) ? (401, "forgotten") : (200, "{}");
        Connect();

        // The first call is refused with t1, fetches t2 and is sent again; the second call starts
        // with t2. That makes three requests.
        Assert.True((await Send(service)).Success);
        Assert.True((await Send(service)).Success);
        Assert.Equal(["Bearer t1", "Bearer t2", "Bearer t2"], Server.Asked(service).Select(request => request.Headers["Authorization"]));

        // A new token refused too is the answer, and is kept until it runs out.
        refused.UnionWith(["Bearer t2", "Bearer t3"]);
        // Here t2 is refused, t3 is fetched and refused as well, and the text of that 401 is
        // returned. The next call is refused with t3 and asks for no other, so grants stays at 3.
        Assert.Equal("forgotten", (await Send(service)).ErrorMsg);
        Assert.Equal("forgotten", (await Send(service)).ErrorMsg);
        Assert.Equal(3, grants);
        // Once t3 has run out, an ordinary renewal brings t4, which is not in the refused set.
        Clock.Utc += TimeSpan.FromSeconds(ServiceAccountClient<FireBaseApi, FireBaseApiConfig>.MaxExpireSeconds);
        Assert.True((await Send(service)).Success);
        Assert.Equal(4, grants);
    }

    [Fact]
    public async Task RequestsRefusedAtOnceShareOneNewToken()
    {
        var grants = 0;
        Server.AnswerGrant = _ => (200, $$"""{"access_token":"t{{Interlocked.Increment(ref grants)}}"}""");
        Server.Answer = request => request.Headers["Authorization"] == "Bearer t1" ? (401, "forgotten") : (200, "{}");
        Connect();
        // This call alone takes t1, is refused and fetches t2, so the four below start with t2 in
        // hand and add no grant.
        await Send("/db");

        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("/db")));
        Assert.All(answers, answer => Assert.True(answer.Success));
        Assert.Equal(2, grants);
    }

    // The interleaving that the renewal guards against, forced: one request's refusal of the old token comes back only
    // after another request has renewed it and been answered with the new one.
    [Fact]
    public async Task ARequestRefusedAfterAnotherRenewedTheTokenTakesTheNewOne()
    {
        var (grants, refusals) = (0, 0);
        using var firstArrived = new ManualResetEventSlim();
        using var renewed = new ManualResetEventSlim();
        Server.AnswerGrant = _ => (200, $$"""{"access_token":"t{{Interlocked.Increment(ref grants)}}"}""");
        Server.Answer = request =>
        {
            if (request.Headers["Authorization"] != "Bearer t1")
            {
                renewed.Set();
                return (200, "{}");
            }
            // Only the first request with t1 is held. The second is refused at once and fetches
            // t2, whose arrival sets renewed and lets the first refusal out.
            if (Interlocked.Increment(ref refusals) == 1)
            {
                firstArrived.Set();
                renewed.Wait(TimeSpan.FromSeconds(30));
            }
            return (401, "forgotten");
        };
        Connect();

        var first = Send("/db");
        // Without this wait the second request could arrive first and be held in its place.
        Assert.True(firstArrived.Wait(TimeSpan.FromSeconds(30)));
        var second = await Send("/db");

        Assert.True(second.Success);
        Assert.True((await first).Success);
        // The late refusal concerns t1 while the client already holds t2, so the request is
        // repeated with t2 and no third grant is asked for.
        Assert.Equal(2, grants);
        // The renewed answer and the held refusal are recorded as each thread gets there, in either order.
        Assert.Equal(["Bearer t1", "Bearer t1", "Bearer t2", "Bearer t2"],
            Server.Asked("/db").Select(request => request.Headers["Authorization"]).Order());
    }

    /// <summary>
    /// An empty token counts as a failed login, and in both cases the error text is the client's
    /// own, not the server's.
    /// </summary>
    [Theory]
    [InlineData(400, "refused")]
    [InlineData(200, """{"access_token":""}""")]
    public async Task WithoutATokenNothingIsSent(int status, string body)
    {
        Server.AnswerGrant = _ => (status, body);
        Connect();

        Assert.Equal("登陆FireBase API失败", (await Api.Request("a.json", "1", RequestMethod.Put)).ErrorMsg);
        Assert.Empty(Server.Asked("/db"));
    }

    /// <summary>A device whose clock runs ten minutes ahead of the back end's, which refuses assertions from its future.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AssertionsAreSignedByTheBackEndsClock(bool toldByNetworkTime)
    {
        // Read once, so the back end's time stands still while the test runs.
        var serverNow = Clock.Utc - TimeSpan.FromMinutes(10);
        Server.UtcNow = () => serverNow;
        Server.Answer = request => (200, "{}");
        Server.AnswerGrant = request => IssuedAt(request) <= serverNow ? (200, """{"access_token":"t"}""") : (400, "issued in the future");
        Connect();
        // The fetch can learn the time only from the Date header, as the body is just "{}".
        if (toldByNetworkTime)
            Routines.Start(NetworkTime.Fetch(Server.Address + "/time", null));
        Settle();

        Assert.True((await Api.Request("a.json", null, RequestMethod.Get)).Success);
        Assert.True((await GoogleCloudApi.Instance.Post(Config.GoogleCloudApiUrl, "{}")).Success);
        // Told in advance, each client needs one request for its token. Otherwise the first
        // assertion is refused, the Date of that refusal gives the right time and a second one is
        // signed, after which the other client succeeds at once: 2 + 1 = 3.
        Assert.Equal(toldByNetworkTime ? 2 : 3, Server.Asked("/token").Count);
    }

    [Fact]
    public async Task ARefusalThatTellsNoOtherTimeIsNotSignedAgain()
    {
        // The Date header agrees with the device's clock, so an assertion signed again would be no
        // different.
        Server.UtcNow = () => Clock.Utc;
        Server.AnswerGrant = _ => (400, "refused");
        Connect();

        Assert.False((await Api.Request("a.json", null, RequestMethod.Get)).Success);
        Assert.Single(Server.Asked("/token"));
    }

    [Fact]
    public async Task OfflineNoTokenIsAskedForAndNothingIsSent()
    {
        Connect();
        // Cleared only after Connect, so the clients are set up and just the address is missing.
        Settings.Server = null;

        Assert.False((await Api.Request("a.json", null, RequestMethod.Get)).Success);
        Assert.False((await GoogleCloudApi.Instance.Post(Config.GoogleCloudApiUrl, "{}")).Success);
        Assert.False(HttpHelper.Request("", null, RequestMethod.Get, null, 5).Success);
        // The prefix "/" matches every path, so this covers token requests and start-up as well.
        Assert.Empty(Server.Asked("/"));
        Assert.DoesNotContain(Logged, line => line.Contains("Exception"));
    }

    static DateTime IssuedAt(ScriptedServer.Request request)
    {
        // The assertion is the last form value, and unpadded base 64 has no equals sign, so the
        // last piece is the whole token. Its second segment holds the claims.
        var claims = Encoding.UTF8.GetString(FireBaseApi.Base64UrlDecode(request.Body.Split('=')[^1].Split('.')[1]));
        var issued = System.Text.Json.JsonDocument.Parse(claims).RootElement.GetProperty("iat").GetInt64();
        return DateTimeOffset.FromUnixTimeSeconds(issued).UtcDateTime;
    }

    [Fact]
    public void AMissingKeyStoreLeavesItsClientOffAndTheBackEndReady()
    {
        Directory.Delete(Host.StreamingAssetsFolder, recursive: true);
        var told = 0;
        // Both handlers are added before Connect, as the event is raised during it. It must reach
        // them although neither client could be set up.
        Database.InitialCompletedAcion += () => told++;
        Database.InitialCompletedAcion += () => told++;
        Connect();

        Assert.False(Api.IsInitialezed || Api.Login() || GoogleCloudApi.Instance.IsInitialized);
        Assert.Equal(["读取证书fbi失败", "读取证书gci失败"], Events.Select(e => e.Remark));
        Assert.Equal(2, told);
    }

    [Fact]
    public async Task NoKeyOrTokenReachesALogOrAFailureTextEvenWhenTheServerQuotesIt()
    {
        Connect();
        var grant = Server.AnswerGrant;
        // The refusal quotes the signed assertion back. This login comes before any other request,
        // so entry 0 of /token below is its assertion.
        Server.AnswerGrant = request => (400, request.Body);
        Api.Login();
        Server.AnswerGrant = grant;
        Server.Answer = request => request.Target == "/config"
            ? (200, """{"GoogleApiKey_Android":"remote-secret"}""")
            : (403, $"{request.Target} {request.Headers["Authorization"]}");

        var read = await Api.Request("a.json", null, RequestMethod.Get);
        var insert = await GoogleCloudApi.Instance.Post(Config.GoogleCloudApiUrl, "{}");
        Dictionary<string, string>? remote = null;
        FireBaseHelper.Instance.FetchRemoteConfigAsync(values => remote = values);
        Settle();

        // These two checks show that the secrets really travelled; without them, their absence
        // from the log would prove little.
        Assert.Equal("remote-secret", remote?["GoogleApiKey_Android"]);
        Assert.EndsWith("?key=" + Config.GoogleApiKey, Server.Asked("/bigquery").Single().Target);
        var written = string.Join('\n', [.. Logged, read.ErrorMsg, insert.ErrorMsg]);
        var assertion = Server.Asked("/token")[0].Body.Split('=')[^1];
        Assert.All([assertion, "secret-token", "remote-secret", Config.GoogleApiKey, ServiceKeys.ReadPassword()],
            secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>
    /// Anything but "/db" goes to the table client, whose requests arrive under /bigquery.
    /// </summary>
    static Task<ResultEntity> Send(string service) => service == "/db"
        ? Api.Request("a.json", null, RequestMethod.Get)
        : GoogleCloudApi.Instance.Post(Config.GoogleCloudApiUrl, "{}");
}
