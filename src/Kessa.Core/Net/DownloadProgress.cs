namespace Kessa.Core.Net;

/// <summary>How much of a reply has arrived. The transport writes it on its own thread, and the game reads it.</summary>
public sealed class DownloadProgress
{
    private volatile int received;
    private volatile float share;

    public int Received => received;

    /// <summary>From 0 to 1. It stays 0 when the server does not say how long the reply is.</summary>
    public float Share => share;

    internal void Report(int bytes, long? total) =>
        (received, share) = (bytes, total > 0 ? Math.Min(1, (float)bytes / total.Value) : 0);
}
