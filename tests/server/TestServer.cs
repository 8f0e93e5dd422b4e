/*
 * Runs a BackendServer inside the test process and talks to it over HTTP. Before each test
 * InitializeAsync starts it and signs in the database account; afterwards DisposeAsync stops it
 * and deletes the folder. Settings such as Keys, LockWait and DataFolder reach the server only
 * through Restart, so a test sets them first and then restarts. Token, HostHeader and Address are
 * read at each request instead. Assertion signs with the key files in Keys, Grant trades the
 * result for a token, and SignIn keeps that token for later calls to Send.
 */
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Lexora.Server.Tests;

/// <summary>A real server on a free port with a clock of its own, and a client that signs in as a game does.</summary>
public abstract class TestServer : IAsyncLifetime
{
    protected const string Table = "/bigquery/v2/projects/lexora/datasets/game/tables/t_game_log/insertAll";

    /// <summary>
    /// Shared by the tests, so the token and the host are set on each request and not as defaults
    /// here. Without a proxy, a proxy set on the machine cannot come between test and server.
    /// </summary>
    protected static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    // Making keys is the slow part of a first start, so all tests share one set.
    static readonly Lazy<string> SharedKeys = new(() =>
    {
        // Beside the test assembly and not in a test's own folder, so the set outlasts the test
        // that first asked for it.
        var folder = Path.Combine(AppContext.BaseDirectory, "test-keys");
        KeyStores.OpenOrCreate(folder);
        return folder;
    });

    /// <summary>
    /// Handed to each server that Restart makes, so a time set through Now holds across restarts.
    /// </summary>
    readonly ManualClock clock = new();
    BackendServer? server;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("lexora-server-").FullName;
    /// <summary>
    /// A test that damages keys must first point this at a folder of its own, or it spoils the
    /// shared set for the others.
    /// </summary>
    protected string Keys { get; set; } = SharedKeys.Value;
    protected string Address { get; set; } = "";
    /// <summary>
    /// Null sends no Authorization header at all.
    /// </summary>
    protected string? Token { get; set; }
    protected string? HostHeader { get; set; }
    protected bool RenewDamagedKeys { get; set; }
    protected TimeSpan LockWait { get; set; } = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Empty means Folder.
    /// </summary>
    protected string DataFolder { get; set; } = "";

    /// <summary>What the server warned of, and the failures it reported.</summary>
    protected ConcurrentQueue<string> Warnings { get; } = [];
    /// <summary>
    /// Concurrent because the server may report from its own threads while the test reads. Restart
    /// does not empty it, so reports of earlier servers in the same test remain.
    /// </summary>
    protected ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>Starts on a Wednesday.</summary>
    protected DateTimeOffset Now { get => clock.Now; set => clock.Now = value; }

    public async Task InitializeAsync()
    {
        await Restart();
        await SignIn(ServiceAccount.Database);
    }

    public async Task DisposeAsync()
    {
        await Stop();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Before the first start there is no server, and the default ValueTask is already complete.
    /// The field keeps a stopped server, so a second Stop disposes it again, and BackendServer has
    /// to bear that.
    /// </summary>
    protected async Task Stop() => await (server?.DisposeAsync() ?? default);

    protected async Task Restart()
    {
        // The old server must let go of the data folder before a new one opens it. If making the
        // new one throws, the field still holds the old one for DisposeAsync.
        await Stop();
        var bundled = Path.Combine(Folder, "bundled");
        server = new BackendServer(
            new(DataFolder is "" ? Folder : DataFolder)
            {
                LockWait = LockWait,
                Clock = clock,
                KeysFolder = Keys,
                RenewDamagedKeys = RenewDamagedKeys,
                BundledStorageFolder = bundled,
                ReportError = Errors.Enqueue,
                ReportWarning = Warnings.Enqueue,
            });
        // Assertion puts this address into the audience, so it is taken anew from each server.
        Address = server.Address;
        await server.StartAsync();
    }

    protected async Task SignIn(ServiceAccount account) =>
        Token = (string)JsonNode.Parse((await Grant(Assertion(account))).Body)!["access_token"]!;

    /// <summary>
    /// The change is applied after the defaults and before signing, so altered claims still carry a
    /// signature that matches them. The algorithm alters only the header; the signature is made
    /// with RSA and SHA-256 whatever it says.
    /// </summary>
    protected string Assertion(ServiceAccount signer, Action<JsonObject>? change = null, string algorithm = "RS256")
    {
        var issued = Now.ToUnixTimeSeconds();
        // With Now at second 1000, iat is 1000 and exp is 4500.
        var claims = new JsonObject { ["iss"] = signer.Email, ["aud"] = Address + "/token", ["iat"] = issued, ["exp"] = issued + 3500 };
        change?.Invoke(claims);
        var signed = $"{Encode(new { alg = algorithm, typ = "JWT" })}.{Encode(claims)}";
        var password = File.ReadAllText(Path.Combine(Keys, KeyStores.PasswordFile));
        using var certificate = X509CertificateLoader.LoadPkcs12FromFile(Path.Combine(Keys, signer.KeyStoreFile), password);
        using var key = certificate.GetRSAPrivateKey()!;
        // The signature covers the exact text of both encoded parts and the dot between them, so
        // that same text must be sent.
        var signature = key.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64Url.EncodeToString(signature)}";
    }

    /// <summary>
    /// The assertion goes in unescaped: base64url and dots hold nothing that a form would read
    /// differently.
    /// </summary>
    protected Task<(HttpStatusCode Status, string Body)> Grant(string assertion) => Send("POST", "/token",
        $"grant_type=urn:ietf:params:oauth:grant-type:jwt-bearer&assertion={assertion}", "application/x-www-form-urlencoded");

    protected Task<(HttpStatusCode Status, string Body)> Send(
        string method, string path, string? body = null, string type = "application/json") =>
        Send(method, path, body == null ? null : Encoding.UTF8.GetBytes(body), type);

    /// <param name="chunk">When set, the body goes in chunks of this size, without a Content-Length.</param>
    protected async Task<(HttpStatusCode Status, string Body)> Send(
        string method, string path, byte[]? body, string type, int? chunk = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), Address + path);
        // ByteArrayContent knows its length and so sends a Content-Length. An empty body is still
        // a body; only null sends none.
        request.Content = body == null ? null : chunk is { } size ? new ChunkedContent(body, size) : new ByteArrayContent(body);
        request.Content?.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        request.Headers.Host = HostHeader;
        request.Headers.Authorization = Token == null ? null : new("Bearer", Token);
        // Lets the server refuse an oversized body before it is sent, instead of cutting the upload short.
        request.Headers.ExpectContinue = body?.Length > BackendServer.MaxBodyBytes;
        using var response = await Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A database request that must succeed.</summary>
    protected async Task<string> Db(string method, string node, string? body = null)
    {
        var (status, answer) = await Send(method, $"/db/lexora/{node}.json", body);
        Assert.Equal(HttpStatusCode.OK, status);
        return answer;
    }

    /// <summary>Runs SQL on the file as another program would, while the server runs or not.</summary>
    protected void Sql(string sql)
    {
        // Opening the connection would by default create a missing file, so with nothing to run it
        // is not opened.
        if (sql.Length == 0)
            return;
        // A pooled connection would keep the file open after Dispose, which on Windows stops the
        // folder from being deleted.
        using var other = new SqliteConnection($"Data Source={Path.Combine(Folder, Store.FileName)};Pooling=false");
        other.Open();
        using var command = new SqliteCommand(sql, other);
        command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row that the query answers, read as another program would.</summary>
    protected object? SqlValue(string sql)
    {
        using var other = new SqliteConnection($"Data Source={Path.Combine(Folder, Store.FileName)};Pooling=false");
        other.Open();
        using var command = new SqliteCommand(sql, other);
        // Null when there is no row, DBNull when the value itself is NULL.
        return command.ExecuteScalar();
    }

    /// <summary>
    /// A node that holds nothing answers the JSON text null, which parses to a null reference and
    /// becomes an empty list here.
    /// </summary>
    protected async Task<JsonArray> Rows(string board) => JsonNode.Parse(await Db("GET", $"LeaderBoard/{board}/Data")) as JsonArray ?? [];

    protected async Task<JsonNode?> Row(string board, string player) =>
        (await Rows(board)).FirstOrDefault(row => row.Text("UserId") == player);

    /// <summary>
    /// Adds up GameScore over the records whose key contains "sample-": with sample-1 at 100,
    /// sample-2 at 50 and ann at 70 it gives 150. A UserInfo that holds nothing makes it throw.
    /// </summary>
    protected async Task<int> SampleTotal() => JsonNode.Parse(await Db("GET", "UserInfo"))!.AsObject()
        .Where(record => record.Key.Contains("sample-", StringComparison.Ordinal))
        .Sum(record => (int)record.Value!["GameScore"]!);

    /// <summary>
    /// Taking an object makes the serializer go by the runtime type, so the anonymous header and
    /// the JsonObject of claims both work.
    /// </summary>
    static string Encode(object json) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(json));
}
