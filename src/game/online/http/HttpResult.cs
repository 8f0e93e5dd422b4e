using System.Net;

namespace Nimbro.Tools;

/// <summary>The outcome of an exchange that got an answer, with the answer's status.</summary>
public sealed class HttpResult : ResultEntity
{
    public HttpStatusCode? Status { get; init; }

    /// <summary>The answering server's time, from its Date header.</summary>
    public DateTimeOffset? Date { get; init; }
}
