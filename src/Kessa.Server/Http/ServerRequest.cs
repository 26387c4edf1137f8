using System.Net;

namespace Kessa.Server.Http;

/// <summary>A request, however it arrived.</summary>
/// <param name="Method">"GET", "POST" and so on.</param>
/// <param name="Path">From the server's root, without the leading slash and the query.</param>
/// <param name="Header">Gives the value of a header, or null.</param>
/// <param name="Body">Whole, or cut off somewhere beyond <see cref="LocalServer.MaxBodyBytes"/>.</param>
public sealed record ServerRequest(string Method, string Path, Func<string, string?> Header, byte[] Body)
{
    private const string FormType = "application/x-www-form-urlencoded";

    /// <exception cref="RefusalException">The body is not a form.</exception>
    public Form ReadForm() =>
        Body.Length == 0 || Header("Content-Type")?.StartsWith(FormType, StringComparison.OrdinalIgnoreCase) is true
            ? new Form(Body)
            : throw new RefusalException($"The body must be {FormType}.", HttpStatusCode.UnsupportedMediaType);
}
