using Microsoft.Extensions.Logging;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Logs as an error every request that the server refuses. The game asks nothing that should be refused, so a refusal
/// means that the game reported something wrong, or that the server took a true report for a false one.
/// </summary>
internal sealed class RefusalLog(ILogger log, HttpMessageHandler server) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if ((int)response.StatusCode is >= 400 and < 500)
        {
            var reason = await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            log.LogError("The server refused {Path}: {Reason}", request.RequestUri?.AbsolutePath, reason.Trim());
        }

        return response;
    }
}
