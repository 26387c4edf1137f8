namespace Kessa.Engine.Input;

/// <summary>One thing that the player did. Points are in the world's units: see <see cref="Screen.FromPixels"/>.</summary>
public readonly record struct InputEvent
{
    private InputEvent(InputEventKind kind) => Kind = kind;

    internal InputEventKind Kind { get; }

    internal Vector2 Point { get; private init; }

    internal PointerButton Button { get; private init; }

    internal float Notches { get; private init; }

    internal Key Key { get; private init; }

    internal KeyModifiers Modifiers { get; private init; }

    internal string? Text { get; private init; }

    internal bool IsOn { get; private init; }

    public static InputEvent Move(Vector2 point) => new(InputEventKind.Move) { Point = point };

    /// <summary>The pointer has left the window, or a finger the screen.</summary>
    public static InputEvent Leave() => new(InputEventKind.Leave);

    public static InputEvent Press(Vector2 point, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.Press) { Point = point, Button = button };

    public static InputEvent Release(Vector2 point, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.Release) { Point = point, Button = button };

    /// <summary>The wheel has turned; away from the player is positive.</summary>
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel) { Notches = notches };

    /// <summary>A key has gone down, or repeats.</summary>
    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputEventKind.Key) { Key = key, Modifiers = modifiers };

    /// <summary>These are the modifier keys that are down from now on.</summary>
    public static InputEvent Holding(KeyModifiers modifiers) => new(InputEventKind.Modifiers) { Modifiers = modifiers };

    public static InputEvent Typed(string text) => new(InputEventKind.Text) { Text = text };

    public static InputEvent Focus(bool hasFocus) => new(InputEventKind.Focus) { IsOn = hasFocus };

    public static InputEvent Minimise(bool isMinimised) => new(InputEventKind.Minimise) { IsOn = isMinimised };

    /// <summary>The player has asked to close the window.</summary>
    public static InputEvent Close() => new(InputEventKind.Close);
}
