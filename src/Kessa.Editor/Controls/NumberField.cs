/*
 * Edits a short text in place and commits it when the field loses focus. A press takes the
 * keyboard focus, OnText and OnKey build up the typed text, and OnFocusLost passes it on. While
 * typed is null the label shows the current value, and losing focus commits nothing.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// A field for one short number. A press selects all of it, so typing replaces it; Enter or a press elsewhere commits,
/// and Escape gives up.
/// </summary>
internal sealed class NumberField(Func<string> value, Action<string> commit) : Component, IPressHandler, IKeyboardTarget
{
    private const int MaxLength = 9;
    private const string Caret = "|";

    private readonly Label label = new("", EditorTheme.Text) { Tint = EditorTheme.Ink };
    private readonly SpriteRenderer plate = new(null);
    private SpriteRenderer frame = null!;

    /// <summary>Null until the designer has changed something.</summary>
    private string? typed;

    private bool HasFocus => World.Input.Keyboard.Focused == this;

    public void OnPress(Pointer pointer)
    {
        World.Input.Keyboard.Focused = this;
        World.Input.TextInput?.Start(Node.Bounds.Transform(Node.LocalToWorld));
        Show();
    }

    public void OnText(string text)
    {
        // A null typed counts as empty, so the first letters replace the old value. What goes past
        // nine characters is dropped.
        typed = string.Concat((typed + text).Take(MaxLength));
        Show();
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        // Backspace turns "12" into "1". On an untouched value it gives an empty text, not null,
        // so that the deletion is committed too.
        typed = key switch
        {
            Key.Escape => null,
            Key.Backspace or Key.Delete => typed is [.. var kept, _] ? kept : "",
            _ => typed,
        };
        if (key is Key.Escape or Key.Enter or Key.Tab)
        {
            World.Input.Keyboard.Focused = null;
        }

        Show();
    }

    public void OnFocusLost()
    {
        World.Input.TextInput?.Stop();
        if (typed is { } text)
        {
            // Cleared before the commit, so that a Show during it reads the value and not the old
            // typing.
            typed = null;
            commit(text.Trim());
        }

        Show();
    }

    /// <summary>
    /// Needs Awake to have run, since the frame is made there.
    /// </summary>
    public void Show()
    {
        label.Text = typed is null ? value() : typed + Caret;
        // The accent plate marks the whole value as selected, until the first edit.
        plate.Tint = HasFocus && typed is null ? EditorTheme.Accent : EditorTheme.Well;
        frame.Enabled = HasFocus;
    }

    protected override void Awake()
    {
        Node.Add(plate).Sprite = World.Content.Sprites["editor/plate"];
        frame = Node.AddSprite("editor/frame", size: Node.Size);
        frame.Tint = EditorTheme.Accent;
        Node.AddChild("Text", size: Node.Size - new Vector2(EditorTheme.Gap, 0)).Add(label).Node.Order = EditorTheme.TextOrder;
        Node.Add(new HitArea());
        Show();
    }

    protected override void OnDisable()
    {
        if (HasFocus)
        {
            // Dropped before the focus goes, so that disabling the field discards the edit instead
            // of committing it.
            typed = null;
            World.Input.Keyboard.Focused = null;
        }
    }
}
