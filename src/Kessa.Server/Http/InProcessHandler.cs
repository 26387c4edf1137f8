using System.Net.Http.Headers;

namespace Kessa.Server.Http;

/// <summary>Puts a server behind an <see cref="HttpClient"/> without opening a port.</summary>
public sealed class InProcessHandler(LocalServer server) : HttpMessageHandler
{
    /// <summary>
    /// Keeps the disk out of a player's frames. Otherwise each answer is ready before the send returns, which makes a
    /// simulated run repeatable.
    /// </summary>
    public bool AnswersInBackground { get; init; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null
            ? []
            : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        var received = new ServerRequest(request.Method.Method, request.RequestUri!.AbsolutePath[1..], Header, body);
        var answer = AnswersInBackground
            ? await Task.Run(() => server.Answer(received), cancellationToken).ConfigureAwait(false)
            : server.Answer(received);

        // A file is handed over as a stream, so that the server holds none of it whole.
        var (reply, stream) = answer.Open();
        var content = new StreamContent(new ReadsInPlace(stream));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(reply.ContentType);
        content.Headers.ContentLength = stream.Length;
        return new HttpResponseMessage(reply.Status) { Content = content };

        string? Header(string name) => ValueOf(request.Headers, name) ?? ValueOf(request.Content?.Headers, name);
    }

    private static string? ValueOf(HttpHeaders? headers, string name) =>
        headers is not null && headers.NonValidated.TryGetValues(name, out var values) ? values.ToString() : null;
}
