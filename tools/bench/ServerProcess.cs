/*
 * Starts the server's assembly as a child process, learns its address from the first line it
 * prints, and signs in before the constructor returns, so that a finished object can send requests
 * at once. Signing in trades a signed assertion for a bearer token, which then goes with each
 * request that Send makes and times. The temporary folder holds the server's data and keys, and
 * belongs to this object: Dispose ends the process and then deletes it.
 */
using System.Buffers.Text;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Lexora.Server;

namespace Lexora.Bench;

/// <summary>The back end run alone in a process of its own on a fresh data folder, and a client signed in to its database.</summary>
sealed class ServerProcess : IDisposable
{
    const string KeyPassword = "password.txt";
    const int AssertionSeconds = 3500;

    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("lexora-bench-server-").FullName;
    readonly Process process;
    /// <summary>
    /// One client serves concurrent callers. The benchmark has at most five requests open at once,
    /// four readers and a writer, so none waits for a free connection and adds that wait to its
    /// time.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 })
    {
        Timeout = TimeSpan.FromMinutes(2),
    };

    public ServerProcess()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Port 0 lets the system choose a free port, so the address is only known once the server
        // prints it.
        string[] arguments = [typeof(BackendServer).Assembly.Location, "--data", folder, "--listen", "127.0.0.1:0"];
        process = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        try
        {
            using var patience = new CancellationTokenSource(StartTimeout);
            var first = process.StandardOutput.ReadLineAsync(patience.Token).AsTask().GetAwaiter().GetResult();
            http.BaseAddress = new Uri(first!.Split(' ')[^1] + "/");
            SignIn();
        }
        catch
        {
            // The caller gets no object to dispose when a constructor throws, so the process and
            // folder must be cleared away here.
            Dispose();
            throw;
        }
    }

    /// <summary>The server's resident memory.</summary>
    public double Megabytes
    {
        get
        {
            // Process keeps the figures it has read; without the refresh a later call could answer
            // with the old memory size.
            process.Refresh();
            return process.WorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>Sends one database request and answers how long it took; anything but success stops the benchmark.</summary>
    public async Task<double> Send(HttpMethod method, string node, string? json = null)
    {
        using var request = new HttpRequestMessage(method, $"db/lexora/{node}.json");
        request.Content = json == null ? null : new StringContent(json, Encoding.UTF8, "application/json");
        var watch = Stopwatch.StartNew();
        using var response = await http.SendAsync(request);
        await response.Content.ReadAsByteArrayAsync();
        // Taken after the body has been read, so the transfer counts, but the check of the status
        // does not.
        var elapsed = watch.Elapsed.TotalMilliseconds;
        return response.IsSuccessStatusCode ? elapsed : throw new HttpRequestException($"{method} {node}: {response.StatusCode}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        // Kill does not wait for the end. The folder can only be deleted reliably once the process
        // has let go of its files.
        process.WaitForExit();
        process.Dispose();
        http.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Needs the base address, because the token address is both where the form is posted and the
    /// audience named in the assertion.
    /// </summary>
    void SignIn()
    {
        var token = http.BaseAddress + "token";
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "urn:ietf:params:oauth:grant-type:jwt-bearer",
            ["assertion"] = Assertion(token),
        });
        using var answer = http.PostAsync(token, form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        using var grant = JsonDocument.Parse(answer.Content.ReadAsStream());
        http.DefaultRequestHeaders.Authorization = new("Bearer", grant.RootElement.GetProperty("access_token").GetString());
    }

    /// <summary>
    /// Builds a JWT: header and claims are encoded and joined by a dot, that text is signed with
    /// RSA and SHA-256, and the signature becomes the third part. The folder was created empty, so
    /// the key store and its password are there only because the server has written them before its
    /// first line.
    /// </summary>
    string Assertion(string audience)
    {
        var account = ServiceAccount.Database;
        var issued = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var claims = new { iss = account.Email, aud = audience, iat = issued, exp = issued + AssertionSeconds };
        var signed = $"{Segment(new { alg = "RS256", typ = "JWT" })}.{Segment(claims)}";
        var keys = Path.Combine(folder, "keys");
        var password = File.ReadAllText(Path.Combine(keys, KeyPassword)).Trim();
        using var keyStore = X509CertificateLoader.LoadPkcs12FromFile(Path.Combine(keys, account.KeyStoreFile), password);
        using var key = keyStore.GetRSAPrivateKey()!;
        var signature = key.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64Url.EncodeToString(signature)}";
    }

    /// <summary>
    /// Property names go into the JSON unchanged, so renaming a member of the anonymous objects
    /// above changes the token.
    /// </summary>
    static string Segment(object json) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(json));
}
