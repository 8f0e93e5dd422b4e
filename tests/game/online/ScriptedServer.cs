using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quillory.Tests;

/// <summary>An HTTP server that records what it is asked and answers as the test says.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly WebApplication app;
    readonly List<Request> requests = [];

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Serve);
        Task.Run(() => app.StartAsync()).Wait();
    }

    public string Address => app.Urls.Single();

    /// <summary>Before base 64 in an answer, it stands for the bytes that the text encodes.</summary>
    public const string BytesPrefix = "bytes:";

    public Func<Request, (int Status, string Body)> Answer { get; set; } = _ => (200, "null");

    public Func<Request, (int Status, string Body)> AnswerGrant { get; set; } = _ => (200, """{"access_token":"secret-token"}""");

    /// <summary>The time that answers carry; the machine's by default.</summary>
    public Func<DateTime>? UtcNow { get; set; }

    /// <summary>The requests answered so far whose path starts this way, in the order of their answers.</summary>
    public List<Request> Asked(string prefix)
    {
        lock (requests)
            return requests.FindAll(request => request.Target.StartsWith(prefix));
    }

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();

    async Task Serve(HttpContext context)
    {
        var request = new Request(
            context.Request.Method,
            context.Features.Get<IHttpRequestFeature>()!.RawTarget,
            context.Request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString()),
            await new StreamReader(context.Request.Body).ReadToEndAsync());
        var (status, body) = request.Target == "/token" ? AnswerGrant(request) : Answer(request);
        lock (requests)
            requests.Add(request);
        if (UtcNow is not null)
            context.Response.Headers.Date = UtcNow().ToString("R");
        context.Response.StatusCode = status;
        if (body.StartsWith(BytesPrefix))
            await context.Response.Body.WriteAsync(Convert.FromBase64String(body[BytesPrefix.Length..]));
        else
            await context.Response.WriteAsync(body);
    }

    public sealed record Request(string Method, string Target, Dictionary<string, string> Headers, string Body);
}
