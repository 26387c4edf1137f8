using System.Net;

namespace Kessa.Tools.Soak;

/// <summary>The way to a server, which can be made to fail.</summary>
public class FaultyWire : DelegatingHandler
{
    private readonly List<TaskCompletionSource> held = [];

    public ServerFault Fault { get; set; }

    /// <summary>Which requests the fault hits, by path.</summary>
    public Func<string, bool> FaultApplies { get; set; } = _ => true;

    public string Rubbish { get; set; } = "<html>Welcome to the hotel's network</html>";

    /// <summary>Lets the replies that <see cref="ServerFault.Slow"/> holds go. The world has them in its next frame.</summary>
    public void ReleaseReplies()
    {
        // Under a test runner's context the replies would carry on from another thread, at no certain frame.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        held.ForEach(reply => reply.SetResult());
        held.Clear();
        SynchronizationContext.SetSynchronizationContext(context);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var fault = FaultApplies(request.RequestUri!.PathAndQuery[1..]) ? Fault : ServerFault.None;
        var response = fault switch
        {
            ServerFault.Down => throw new HttpRequestException("Connection refused"),
            ServerFault.Rubbish => new HttpResponseMessage { Content = new StringContent(Rubbish) },
            ServerFault.Error =>
                new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("{}") },
            _ => await base.SendAsync(request, cancellationToken),
        };
        if (fault == ServerFault.Truncating)
        {
            var body = await response.Content.ReadAsByteArrayAsync(cancellationToken);
            response.Content = new ByteArrayContent(body[..(body.Length / 2)]);
        }
        else if (fault == ServerFault.Slow)
        {
            held.Add(new TaskCompletionSource());
            await held[^1].Task.ConfigureAwait(false);
        }

        return response;
    }
}
