namespace Kessa.Server.Http;

/// <summary>An endpoint. A path that ends in a slash takes everything below it.</summary>
public sealed record Route(string Method, string Path, Func<ServerRequest, ServerReply> Answer)
{
    public bool NeedsDesignerKey { get; init; }

    /// <summary>
    /// Whether it reads or writes the database, and so waits its turn for it. One that does not is answered at once, beside
    /// any other request: a flood of downloads must not make a ping so slow that the game thinks it is offline.
    /// </summary>
    public bool UsesDatabase { get; init; } = true;

    public static Route Post(string path, Func<Form, ServerReply> answer) =>
        new("POST", path, request => answer(request.ReadForm()));

    /// <summary>For the routes of a host that keeps nothing in the database.</summary>
    public static Route WithoutDatabase(Route route) => route with { UsesDatabase = false };

    internal bool Takes(string path) => Path.EndsWith('/') ? path.StartsWith(Path, StringComparison.Ordinal) : path == Path;
}
