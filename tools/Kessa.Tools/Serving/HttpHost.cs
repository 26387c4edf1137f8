using System.Buffers;
using System.Net;
using Kessa.Server;
using Kessa.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kessa.Tools.Serving;

/// <summary>Puts a server on a port.</summary>
public static class HttpHost
{
    /// <summary>
    /// How much of a file a reply reads at a time. A reader who is slow to take it holds no more than this, and the buffers
    /// of the host and of the socket.
    /// </summary>
    private const int ChunkBytes = 16 << 10;

    /// <summary>A host that is not started yet. It reads no configuration, so nothing can add another address to it.</summary>
    public static WebApplication Create(LocalServer server, IPEndPoint endPoint)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(endPoint));
        var host = builder.Build();
        host.Run(context => Answer(server, context));
        return host;
    }

    private static async Task Answer(LocalServer server, HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        ServerReply reply;
        try
        {
            var body = await ReadBody(request);
            reply = server.Answer(new ServerRequest(
                request.Method, request.Path.ToUriComponent().TrimStart('/'), name => request.Headers[name], body));
        }
        catch (BadHttpRequestException refusal)
        {
            reply = ServerReply.Text((HttpStatusCode)refusal.StatusCode, refusal.Message);
        }

        var (sent, stream) = reply.Open();
        await using (stream)
        {
            response.StatusCode = (int)sent.Status;
            response.ContentType = sent.ContentType;
            response.ContentLength = stream.Length;
            try
            {
                await stream.CopyToAsync(response.Body, ChunkBytes, context.RequestAborted);
            }
            catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
            {
                // The reader has gone; there is no one to tell.
            }
        }
    }

    /// <summary>
    /// Reads the body up to one byte more than the server takes, which is enough for it to refuse the body. A request
    /// without one, such as a download, costs no buffer.
    /// </summary>
    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        var reader = request.BodyReader;
        var read = await reader.ReadAsync();
        while (!read.IsCompleted && read.Buffer.Length <= LocalServer.MaxBodyBytes)
        {
            reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            read = await reader.ReadAsync();
        }

        var body = read.Buffer.Slice(0, Math.Min(read.Buffer.Length, LocalServer.MaxBodyBytes + 1)).ToArray();
        reader.AdvanceTo(read.Buffer.End);
        return body;
    }
}
