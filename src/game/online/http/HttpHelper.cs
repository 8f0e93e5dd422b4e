/*
 * Turns a URL with a JSON or form body into one exchange on a worker, and folds the answer, or
 * whatever went wrong, into a result entity. The public forms hand Exchange a builder for the
 * request, a reader for the body and the secrets to mask in failure texts. Those secrets are
 * collected before the builder runs, since the JSON builder takes Authorization out of the
 * caller's map. The builder runs on the worker, so a caller must leave its maps alone until the
 * task ends.
 */
using System.Net;
using System.Text;
using System.Web;

namespace Nimbro.Tools;

/// <summary>
/// The game's HTTP exchanges. Every outcome is an <see cref="HttpResult"/>: nothing is thrown and nothing is retried.
/// Time-outs are in seconds. The blocking forms are for worker threads only.
/// </summary>
public static class HttpHelper
{
    const string LogTag = nameof(HttpHelper);
    const string JsonType = "application/json";
    const int DownloadTimeOut = 60;
    /// <summary>
    /// 16 × 1,048,576 = 16,777,216 bytes. A longer body makes the send throw and so ends as a
    /// failure; file downloads are bound by this too, as they are held in memory whole.
    /// </summary>
    const int MaxAnswerBytes = 16 << 20;

    static readonly string[] SpecialHeaders = ["Host", "Connection", "Authorization", "User-Agent", "Referer"];

    // No proxy: the server is normally on this machine, and a proxy would carry its traffic off it.
    static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false })
    {
        // Each exchange brings its own time-out token; the client's default of 100 seconds would
        // cut longer ones short.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public static Encoding DefaultEncoding { get; set; } = Encoding.UTF8;

    public static ResultEntity Request(
        string url, string? json, RequestMethod method, Dictionary<string, string>? headers, int timeOut) =>
        RequestAsync(url, json, method, headers, timeOut).Result;

    /// <summary>"ContentType" and the headers that the client treats specially are taken out of the caller's map.</summary>
    public static Task<ResultEntity> RequestAsync(
        string url, string? json, RequestMethod method, Dictionary<string, string>? headers, int timeOut) =>
        Exchange(url, () => JsonRequest(url, json, method, headers), timeOut, ReadText, SecretsOf(url, headers));

    public static ResultEntity Post(
        string url, Dictionary<string, object?>? parameters, Dictionary<string, string>? headers, int timeOut) =>
        PostAsync(url, parameters, headers, timeOut).Result;

    /// <summary>The parameters are sent as they are, without percent-encoding.</summary>
    public static Task<ResultEntity> PostAsync(
        string url, Dictionary<string, object?>? parameters, Dictionary<string, string>? headers, int timeOut) =>
        Exchange(url, () => FormRequest(url, parameters, headers), timeOut, ReadText,
            [.. SecretsOf(url, headers), parameters?.GetValueOrDefault("assertion") as string]);

    /// <summary>
    /// Only an answer with a status below 400 reaches the writer, so an error page does not land in
    /// the file. An exception while writing becomes a failure like one from the network.
    /// </summary>
    public static ResultEntity DownLoadFile(string url, string? json, RequestMethod method, string fname) =>
        Exchange(url, () => JsonRequest(url, json, method, null), DownloadTimeOut, body =>
        {
            FileHelper.WriteBytes(fname, body);
            return null;
        }, SecretsOf(url, null)).Result;

    static string ReadText(byte[] body) => DefaultEncoding.GetString(body);

    static HttpRequestMessage JsonRequest(string url, string? json, RequestMethod method, Dictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(new HttpMethod(method.ToString().ToUpperInvariant()), url);
        // Taken out even when there is no body, or WithHeaders would send it as a header named
        // ContentType.
        var contentType = headers is not null && headers.Remove("ContentType", out var chosen) ? chosen : JsonType;
        if (!string.IsNullOrEmpty(json))
        {
            // The content must be set before the headers: without it, AddHeader drops a content
            // header silently.
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            AddHeader(request, "Content-Type", contentType);
        }
        foreach (var name in SpecialHeaders)
        {
            if (headers is not null && headers.Remove(name, out var value))
                AddHeader(request, name, value);
        }
        return WithHeaders(request, headers);
    }

    static HttpRequestMessage FormRequest(string url, Dictionary<string, object?>? parameters, Dictionary<string, string>? headers)
    {
        // The entries a = 1 and b = null give "a=1&b="; a null map gives an empty body.
        var form = string.Join('&', (parameters ?? []).Select(entry => $"{entry.Key}={entry.Value}"));
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(DefaultEncoding.GetBytes(form)) };
        AddHeader(request, "Content-Type", "application/x-www-form-urlencoded");
        AddHeader(request, "Accept", JsonType);
        return WithHeaders(request, headers);
    }

    static HttpRequestMessage WithHeaders(HttpRequestMessage request, Dictionary<string, string>? headers)
    {
        foreach (var (name, value) in headers ?? [])
            AddHeader(request, name, value);
        return request;
    }

    static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        // A line break could begin a further header. The throw happens inside Exchange's try, so
        // the caller gets a failure, and the message leaves the value out.
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new FormatException($"The header {name} holds a line break.");
        // The request's own headers refuse content headers such as Content-Type. Those go to the
        // content, where the earlier value is removed first so that the last one wins.
        if (!request.Headers.TryAddWithoutValidation(name, value))
        {
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
    }

    // No address, as with no back end, is no fault of the request: nothing is asked, and the failure says so briefly.
    static Task<ResultEntity> Exchange(
        string url, Func<HttpRequestMessage> build, int timeOut, Func<byte[], string?> read, string?[] secrets) =>
        !Uri.TryCreate(url, UriKind.Absolute, out _)
            ? Task.FromResult(Unaddressed(url, secrets))
            : Workers.Run(async () =>
        {
            try
            {
                // One limit spans both the sending and the reading of the body. Zero cancels at
                // once, and a negative number throws, which also ends as a failure.
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(timeOut), Host.Clock);
                using var request = build();
                using var response = await Client.SendAsync(request, patience.Token);
                var body = await response.Content.ReadAsByteArrayAsync(patience.Token);
                return response.StatusCode < HttpStatusCode.BadRequest
                    ? new HttpResult { Data = read(body), Status = response.StatusCode, Date = response.Headers.Date }
                    : Failure(Encoding.UTF8.GetString(body), secrets, response.StatusCode, response.Headers.Date);
            }
            catch (Exception error)
            {
                return ParseException(error, secrets);
            }
        });

    static ResultEntity Unaddressed(string url, string?[] secrets)
    {
        var text = $"No address to ask: [{Hidden(url, secrets)}]";
        Log.Warn(LogTag, text);
        return new HttpResult().SetValue(false, text);
    }

    /// <summary>
    /// Status stays null here, even if the server did answer and the reader of its body threw.
    /// </summary>
    static ResultEntity ParseException(Exception error, string?[] secrets) => Failure(error.ToString(), secrets);

    /// <summary>Servers and proxies like to quote the request in their errors, and failure texts end up in logs.</summary>
    static ResultEntity Failure(string text, string?[] secrets, HttpStatusCode? status = null, DateTimeOffset? date = null)
    {
        text = Hidden(text, secrets);
        Log.Error(LogTag, text);
        return new HttpResult { Status = status, Date = date }.SetValue(false, text);
    }

    /// <summary>
    /// Masks each secret both raw and percent-encoded, as a URL may quote it: "a/b" is also sought
    /// as "a%2Fb". Empty secrets are skipped because Replace throws on an empty search text.
    /// </summary>
    static string Hidden(string text, string?[] secrets)
    {
        foreach (var secret in secrets.OfType<string>().Where(secret => secret != ""))
            text = text.Replace(secret, "***").Replace(Uri.EscapeDataString(secret), "***");
        return text;
    }

    /// <summary>
    /// Yields the decoded "key" of the query and the credential after the scheme: "Bearer abc"
    /// gives "abc", and a value without a space is taken whole. What is absent is null, which
    /// Hidden passes over.
    /// </summary>
    static string?[] SecretsOf(string url, Dictionary<string, string>? headers) =>
    [
        url.Split('?', 2) is [_, var query] ? HttpUtility.ParseQueryString(query)["key"] : null,
        headers?.GetValueOrDefault("Authorization")?.Split(' ', 2)[^1],
    ];
}
