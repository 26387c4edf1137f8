using System.Collections.Concurrent;
using Kessa.Engine.Drawing;

namespace Kessa.Engine.Storage;

/// <summary>The baked content that ships with the game. It is read-only, so all worlds of a process can share it.</summary>
public sealed class ContentFolder(string root)
{
    public static readonly ContentFolder Shipped = new(Path.Combine(AppContext.BaseDirectory, "content"));

    private readonly ConcurrentDictionary<Type, object> parsed = [];

    public SpriteLibrary Sprites { get; } = new(Path.Combine(root, "atlases"));

    public string PathOf(string resource) => Path.Combine(root, resource);

    /// <summary>The text of a resource, or the empty text when there is none.</summary>
    public string ReadText(string resource) => File.Exists(PathOf(resource)) ? File.ReadAllText(PathOf(resource)) : "";

    /// <summary>The folder's one <typeparamref name="T"/>, parsed on first use. Worlds share it, so it must not change.</summary>
    public T Shared<T>(Func<ContentFolder, T> parse)
        where T : class => (T)parsed.GetOrAdd(typeof(T), _ => parse(this));
}
