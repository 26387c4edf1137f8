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
            // One byte too many is enough for the server to refuse the body.
            var body = new byte[Math.Min(request.ContentLength ?? long.MaxValue, LocalServer.MaxBodyBytes + 1)];
            var length = await request.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false);
            reply = server.Answer(new ServerRequest(
                request.Method, request.Path.ToUriComponent().TrimStart('/'), name => request.Headers[name], body[..length]));
        }
        catch (BadHttpRequestException refusal)
        {
            reply = ServerReply.Text((HttpStatusCode)refusal.StatusCode, refusal.Message);
        }

        response.StatusCode = (int)reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body);
    }
}
