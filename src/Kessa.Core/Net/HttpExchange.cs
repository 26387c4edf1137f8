using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Net;

/// <summary>One request in flight: a race between its reply and the world's clock, in which only the winner is heard.</summary>
internal sealed class HttpExchange(World world, Action<HttpReply> onComplete, DownloadProgress? progress = null)
{
    private readonly CancellationTokenSource abort = new();
    private Routine? timer;
    private bool isDone;

    public void Start(HttpTransport transport, HttpRequestMessage request, Node timers)
    {
        timer = timers.StartRoutine(GiveUpOnSilence());
        _ = AwaitReply(transport.SendAsync(request, progress, abort.Token));
    }

    private async Task AwaitReply(Task<HttpReply> sending)
    {
        await ((Task)sending).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // An unforeseen exception is thrown again on the world's thread, where it is reported; the timer then ends the wait.
        world.Post(() => Finish(sending.GetAwaiter().GetResult()));
    }

    private IEnumerator<Wait> GiveUpOnSilence()
    {
        int? received;
        do
        {
            received = progress?.Received;
            yield return Wait.UnscaledSeconds(NetworkManager.DefaultTimeoutSeconds);
        }
        while (progress?.Received > received);

        world.Post(() => Finish(HttpReply.Failed("The server did not answer in time.")));
    }

    private void Finish(HttpReply reply)
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        timer?.Stop();
        abort.Cancel();
        abort.Dispose();
        onComplete(reply);
    }
}
