/*
 * Writes a byte array as an HTTP body in 64 KB pieces and calls back after each piece has been
 * written.
 */
using System.Net;
using System.Net.Http;

namespace Anatomy.Platform.Web;

/// <summary>A request body sent in chunks, reporting each one so that upload progress and the stall watch move.</summary>
internal sealed class SendingContent(byte[] body, Action<int> sent) : HttpContent
{
    protected override async Task SerializeToStreamAsync(
        Stream stream,
        TransportContext? context,
        CancellationToken token
    )
    {
        const int chunk = 64 * 1024;
        for (var offset = 0; offset < body.Length; offset += chunk)
        {
            // The last piece may be shorter: 150,000 bytes go as 65,536, 65,536 and 18,928. An
            // empty body never enters the loop, so nothing is reported.
            var n = Math.Min(chunk, body.Length - offset);
            await stream.WriteAsync(body.AsMemory(offset, n), token);
            sent(n);
        }
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    /// <summary>
    /// A known length lets the request carry Content-Length instead of chunked encoding.
    /// </summary>
    protected override bool TryComputeLength(out long length)
    {
        length = body.Length;
        return true;
    }
}
