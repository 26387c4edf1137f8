using System.Text;

namespace Kessa.Core.Net;

/// <summary>How an exchange ended: with the whole body of a successful response, or with the reason why not.</summary>
public sealed record HttpReply(byte[]? Body, string? Failure)
{
    /// <summary>What a server that refused had to say. It may repeat the request's secrets, so it is not for a log.</summary>
    public string? Explanation { get; init; }

    /// <summary>No server took the request at all.</summary>
    public bool IsUnreachable { get; init; }

    public string? Text => Body is null ? null : Encoding.UTF8.GetString(Body);

    internal static HttpReply Failed(string reason) => new(null, reason);
}
