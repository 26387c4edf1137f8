using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Editor.Controls;

/// <summary>
/// The editor's message boxes and its veil, in the editor's own plain look. Enter agrees and Escape declines.
/// </summary>
internal sealed class EditorDialogs : Component, IEditorPrompts, IUpdate
{
    private const float FadeSeconds = 0.12f;
    private const float ButtonWidth = 96;

    private static readonly Vector2 BoxSize = new(460, 190);

    private readonly HoldCounter veils = new();
    private readonly Queue<(string Title, string Text, Action? Yes)> waiting = new();
    private Node veil = null!;
    private Node? box;

    public void Inform(string title, string text) => waiting.Enqueue((title, text, null));

    public void Confirm(string title, string text, Action yes) => waiting.Enqueue((title, text, yes));

    public IDisposable Veil() => veils.Hold();

    public void Update()
    {
        veil.Active = veils.IsHeld;
        if (box is null && waiting.TryPeek(out var next))
        {
            Open(next.Title, next.Text, asks: next.Yes is not null);
        }
    }

    protected override void Awake()
    {
        veil = AddCover("Veil");
        var spinner = veil.AddSprite("editor/turn").Node;
        veil.AddChild("Text", new Vector2(0, -50)).Add(new Label("Talking to the server…", EditorTheme.Text));
        spinner.Add(new Spinner());
    }

    protected override void OnEnable()
    {
        World.Input.Keyboard.BackPressed += Decline;
        World.Input.Keyboard.KeyPressed += OnKey;
    }

    protected override void OnDisable()
    {
        World.Input.Keyboard.BackPressed -= Decline;
        World.Input.Keyboard.KeyPressed -= OnKey;
    }

    private void Open(string title, string text, bool asks)
    {
        box = AddCover("Dialog");
        box.Alpha = 0;
        box.FadeTo(1, FadeSeconds);
        var column = Column.Card(new ChangeFeed(), box, BoxSize, title);
        column.Row(90).Rest().Label(text, EditorTheme.LeftText with { Size = 15, Wraps = true }).Tint = EditorTheme.Ink;
        var buttons = column.Row(30).Skip(column.Width - ButtonWidth - (asks ? ButtonWidth + EditorTheme.Gap : 0));
        if (asks)
        {
            buttons.Take(ButtonWidth).Button("No", Decline);
        }

        buttons.Rest().Button(asks ? "Yes" : "OK", () => Close(agrees: true), EditorTheme.Accent);
    }

    private Node AddCover(string name)
    {
        var cover = Node.AddChild(name);
        (cover.Stretch, cover.Layer) = (Vector2.One, EditorTheme.DialogLayer);
        cover.Add(new SpriteRenderer(World.Content.Sprites["ui/white"]) { Tint = Rgba.Black with { A = 0.55f } });
        cover.Add(new HitArea());
        return cover;
    }

    private void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Enter)
        {
            Close(agrees: true);
        }
    }

    private void Decline() => Close(agrees: false);

    private void Close(bool agrees)
    {
        if (box is null)
        {
            return;
        }

        box.Destroy();
        box = null;
        if (waiting.Dequeue().Yes is { } yes && agrees)
        {
            yes();
        }
    }

    private sealed class Spinner : Component, IUpdate
    {
        private const float DegreesPerSecond = -360;

        public void Update() => Node.Rotation += DegreesPerSecond * World.Time.Delta;
    }
}
