namespace Kessa.App.Services.Social;

/// <summary>How a login ended.</summary>
/// <param name="Error">The SDK's own failure, if any.</param>
/// <param name="RawResult">The network's reply, a JSON object.</param>
public sealed record LoginResult(string? Error, string RawResult);
