using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// One line of editable text. The click that focuses it selects everything, so typing replaces the old value.
/// </summary>
public sealed class TextField : Control, IKeyboardTarget, IDragHandler, IUpdate
{
    private const double BlinkSeconds = 1;

    private readonly TextBuffer buffer;
    private readonly TextFieldView view;
    private string textBeforeEdit = "";
    private double touchedAt;

    internal TextField(TextFieldView view, TextContent content) => (this.view, buffer) = (view, new(content));

    /// <summary>The player has changed the text. Code that sets it is not echoed.</summary>
    public event Action<string>? Changed;

    /// <summary>
    /// The field has lost the keyboard: by Enter, Tab, a press elsewhere, or Escape, which first restores the text.
    /// </summary>
    public event Action<string>? EditEnded;

    /// <summary>The player typed or pasted more than <see cref="MaxLength"/> allows, and what did not fit was left out.</summary>
    public event Action? Overflowed;

    /// <summary>Enter was pressed; follows <see cref="EditEnded"/>.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => buffer.Text;
        set
        {
            buffer.Reset(value);
            Show();
        }
    }

    /// <summary>The most letters that the player can enter.</summary>
    public int MaxLength
    {
        get => buffer.MaxLength;
        set => buffer.MaxLength = value;
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public Label Placeholder => view.Placeholder;

    public bool IsFocused => World.Input.Keyboard.Focused == this;

    public void Focus()
    {
        if (IsFocused || !Interactable || !IsRunning)
        {
            return;
        }

        World.Input.Keyboard.Focused = this;
        World.Input.TextInput?.Start(Node.Bounds.Transform(Node.LocalToWorld));
        textBeforeEdit = Text;
        buffer.SelectAll();
        Show();
    }

    public void Update() => view.Blink((World.Time.UnscaledElapsed - touchedAt) % BlinkSeconds < BlinkSeconds / 2);

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (IsFocused)
        {
            PutCaret(pointer.Position, selects: false);
        }

        Focus();
    }

    public bool OnDragStart(Pointer pointer)
    {
        PutCaret(pointer.PressPosition, selects: false);
        return IsFocused;
    }

    public void OnDrag(Pointer pointer) => PutCaret(pointer.Position, selects: true);

    public void OnDragEnd(Pointer pointer)
    {
    }

    public void OnText(string text) => Type(() => buffer.Insert(text));

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
        {
            Edit(() => buffer.Reset(textBeforeEdit));
        }

        if (key is Key.Escape or Key.Enter or Key.Tab)
        {
            World.Input.Keyboard.Release(this);
        }
        else
        {
            Type(() => buffer.Apply(key, modifiers, World.Input.Clipboard));
        }

        if (key == Key.Enter)
        {
            Submitted?.Invoke();
        }
    }

    public void OnFocusLost()
    {
        World.Input.TextInput?.Stop();
        Show();
        EditEnded?.Invoke(Text);
    }

    protected override void Start() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Input.Keyboard.Release(this);
    }

    private void PutCaret(Vector2 point, bool selects) =>
        Edit(() => buffer.MoveTo(view.IndexAt(buffer, point), selects));

    private void Edit(Action change)
    {
        var before = Text;
        change();
        Show();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    /// <summary>An edit that may bring in more than fits.</summary>
    private void Type(Func<bool> change)
    {
        var fits = true;
        Edit(() => fits = change());
        if (!fits)
        {
            Overflowed?.Invoke();
        }
    }

    private void Show()
    {
        touchedAt = World.Time.UnscaledElapsed;
        view.Show(buffer, IsFocused);
    }
}
