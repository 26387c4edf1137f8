namespace Kessa.Core.Net;

/// <summary>Carries requests to the local server or over the network, and turns every failure into a reply.</summary>
/// <param name="localServer">Answers <see cref="LocalHost"/>. It belongs to the caller.</param>
internal sealed class HttpTransport(HttpMessageHandler? localServer) : IDisposable
{
    /// <summary>No name server ever resolves this name, so a request for it cannot leave the machine.</summary>
    public const string LocalHost = "local.invalid";

    private const int MaxReplyBytes = 64 << 20;
    private const int ChunkBytes = 16 << 10;
    private const int MaxReasonLength = 300;

    private readonly HttpClient? local = localServer is null ? null : NewClient(localServer, ownsHandler: false);
    private HttpClient? remote;

    /// <summary>Ends on the calling thread, before it returns, when the local server answers so.</summary>
    public async Task<HttpReply> SendAsync(HttpRequestMessage request, DownloadProgress? progress, CancellationToken cancel)
    {
        try
        {
            if (ClientFor(request.RequestUri) is not { } client)
            {
                return HttpReply.Failed("There is no server at that address.");
            }

            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel)
                .ConfigureAwait(false);
            var reply = new HttpReply(await ReadBody(response.Content, progress, cancel).ConfigureAwait(false), null);
            return response.IsSuccessStatusCode ? reply : Refusal(response, reply.Text!);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            return HttpReply.Failed(error.Message) with { IsUnreachable = error is HttpRequestException };
        }
        finally
        {
            request.Dispose();
        }
    }

    public void Dispose()
    {
        local?.Dispose();
        remote?.Dispose();
    }

    // The world's clock ends a request that takes too long, not the client's.
    private static HttpClient NewClient(HttpMessageHandler handler, bool ownsHandler) =>
        new(handler, ownsHandler) { Timeout = Timeout.InfiniteTimeSpan };

    private static async Task<byte[]> ReadBody(HttpContent content, DownloadProgress? progress, CancellationToken cancel)
    {
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancel).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(chunk, 0, body.Length + count <= MaxReplyBytes ? count : throw new IOException("The reply is too long."));
            progress?.Report((int)body.Length, content.Headers.ContentLength);
        }

        return body.ToArray();
    }

    private static HttpReply Refusal(HttpResponseMessage response, string body)
    {
        var isReadable = response.Content.Headers.ContentType?.MediaType == "text/plain" && body.Length <= MaxReasonLength;
        return HttpReply.Failed($"HTTP {(int)response.StatusCode}") with { Explanation = isReadable ? body.Trim() : null };
    }

    private HttpClient? ClientFor(Uri? address) => address switch
    {
        not { IsAbsoluteUri: true, Scheme: "http" or "https" } => null,
        { Host: LocalHost } => local,

        // A redirect would carry the designer key to another host.
        _ => remote ??= NewClient(new SocketsHttpHandler { AllowAutoRedirect = false }, ownsHandler: true),
    };
}
