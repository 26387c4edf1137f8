using Kessa.Core.Net;
using Kessa.Engine.Routines;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>One file being fetched from an asset host, for a routine to wait on.</summary>
internal sealed class AssetDownload
{
    private bool isDone;

    public AssetDownload(string? baseAddress, string name)
    {
        var address = baseAddress is null
            ? null
            : NetworkManager.AddressOf($"{baseAddress.TrimEnd('/')}/{Uri.EscapeDataString(name)}");
        NetworkManager.Instance.Send(
            new HttpRequestMessage(HttpMethod.Get, address), reply => (Body, isDone) = (reply.Body, true), progress: Progress);
    }

    public DownloadProgress Progress { get; } = new();

    /// <summary>Null after a failure.</summary>
    public byte[]? Body { get; private set; }

    public Wait Finished => Wait.Until(() => isDone);
}
