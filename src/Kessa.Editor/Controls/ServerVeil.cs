using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>"Talking to the server…": covers the editor and takes its input away while anyone holds it.</summary>
internal sealed class ServerVeil : Component, IUpdate
{
    // The designers' test hand waits for the server while a node of this name is shown.
    private const string NodeName = "Server veil";

    private readonly HoldCounter holds = new();
    private Node cover = null!;

    public IDisposable Hold() => holds.Hold();

    public void Update() => cover.Active = holds.IsHeld;

    protected override void Awake()
    {
        cover = Node.AddChild(NodeName);
        (cover.Stretch, cover.Layer, cover.Active) = (Vector2.One, EditorTheme.VeilLayer, false);
        cover.Add(new SpriteRenderer(World.Content.Sprites["ui/white"]) { Tint = Rgba.Black with { A = 0.55f } });
        cover.Add(new HitArea());
        cover.AddSprite("editor/turn").Node.Add(new Spinner());
        cover.AddChild("Text", new Vector2(0, -50)).Add(new Label("Talking to the server…", EditorTheme.Text));
    }

    private sealed class Spinner : Component, IUpdate
    {
        private const float DegreesPerSecond = -360;

        public void Update() => Node.Rotation += DegreesPerSecond * World.Time.Delta;
    }
}
