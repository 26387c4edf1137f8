namespace Kessa.Engine.Scenes;

/// <summary>
/// The scenes that can be loaded, by name. Loading adds to what is there; a scene ends when its node is destroyed.
/// </summary>
public sealed class SceneLibrary(Node root)
{
    private readonly Dictionary<string, Action<Node>> builders = [];

    public void Register(string name, Action<Node> build) => builders[name] = build;

    /// <summary>Builds a scene on a node the size of the screen. Nothing in it wakes before all of it is built.</summary>
    public Node Load(string name)
    {
        var build = builders.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");
        var scene = root.AddChild(new Node(name) { Stretch = Vector2.One, Active = false });
        build(scene);
        scene.Active = true;
        return scene;
    }
}
