using System.Text.Unicode;

namespace Lexora.Server;

/// <summary>JSON in and out of a request. A <see cref="BadHttpRequestException"/> becomes a 4xx answer.</summary>
static class HttpJson
{
    const int BufferBytes = 16 * 1024;

    static readonly JsonDocumentOptions Strict = JsonValues.Strict with { MaxDepth = 32 };

    /// <summary>
    /// Reads the body before any route sees it, so that its limits hold on every route, also on those that ignore it:
    /// one over <see cref="BackendServer.MaxBodyBytes"/> gets 413, and one that is not UTF-8 text 400.
    /// </summary>
    public static async Task TakeWholeBody(this HttpContext context)
    {
        if (context.Request.ContentLength > BackendServer.MaxBodyBytes)
            throw TooLarge();
        var body = new MemoryStream();
        var buffer = new byte[BufferBytes];
        int read;
        while ((read = await context.Request.Body.ReadAsync(buffer, context.RequestAborted)) > 0)
        {
            // Counts what the body holds, not the framing of its chunks.
            if (body.Length + read > BackendServer.MaxBodyBytes)
                throw TooLarge();
            body.Write(buffer, 0, read);
        }
        if (!Utf8.IsValid(body.GetBuffer().AsSpan(0, (int)body.Length)))
            throw new BadHttpRequestException("The body is not UTF-8 text.");
        body.Position = 0;
        context.Request.Body = body;
    }

    static BadHttpRequestException TooLarge() =>
        new($"The body holds more than {BackendServer.MaxBodyBytes} bytes.", StatusCodes.Status413PayloadTooLarge);

    public static async Task<JsonNode?> ReadJson(this HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        return JsonValues.TryParse(() => JsonNode.Parse(body.ToArray(), documentOptions: Strict), out var json)
            ? json
            : throw new BadHttpRequestException("The body is not valid JSON.");
    }

    public static Task WriteJson(this HttpContext context, JsonNode? json) => context.WriteJsonText(json.ToText());

    public static Task WriteJsonText(this HttpContext context, string json)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(json, context.RequestAborted);
    }

    public static Task WriteError(this HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        return context.WriteJson(new JsonObject { ["error"] = message });
    }

    /// <summary>The base address under which the client reached this server.</summary>
    public static string Origin(this HttpContext context) => $"{context.Request.Scheme}://{context.Request.Host}";

    public static string RouteValue(this HttpContext context, string name) => context.Request.RouteValues[name] as string ?? "";
}
