using System.Net;

namespace Lexora.Server.Tests;

/// <summary>A body of unknown length, which the client sends in chunks of the size that each write has.</summary>
sealed class ChunkedContent(byte[] body, int chunk) : HttpContent
{
    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        for (var start = 0; start < body.Length; start += chunk)
            await stream.WriteAsync(body.AsMemory(start, Math.Min(chunk, body.Length - start)));
    }

    protected override bool TryComputeLength(out long length)
    {
        length = 0;
        return false;
    }
}
