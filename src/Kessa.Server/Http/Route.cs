namespace Kessa.Server.Http;

/// <summary>An endpoint. A path that ends in a slash takes everything below it.</summary>
public sealed record Route(string Method, string Path, Func<ServerRequest, ServerReply> Answer)
{
    public bool NeedsDesignerKey { get; init; }

    public static Route Post(string path, Func<Form, ServerReply> answer) =>
        new("POST", path, request => answer(request.ReadForm()));

    internal bool Takes(string path) => Path.EndsWith('/') ? path.StartsWith(Path, StringComparison.Ordinal) : path == Path;
}
