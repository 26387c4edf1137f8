using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

/// <summary>
/// The mouse or the first finger, as this frame sees it. A press and its release never share a frame, and the last
/// move before a release is seen while the button is still down, so code that polls misses neither a click nor a flick.
/// </summary>
public sealed class Pointer
{
    /// <summary>How far a press must move, in design units, to become a drag.</summary>
    public const float DragThreshold = 10;

    public Vector2 Position { get; internal set; }

    /// <summary>Where the latest press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button that is down, or that was down last. While one is down the other is ignored.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Whether the left button is down.</summary>
    public bool IsDown => IsHeld && Button == PointerButton.Left;

    public bool IsRightDown => IsHeld && Button == PointerButton.Right;

    /// <summary>Whether the left button went down in this frame.</summary>
    public bool WasPressed { get; internal set; }

    /// <summary>The node of the foremost <see cref="HitArea"/> under the pointer; null while input is locked.</summary>
    public Node? Over { get; internal set; }

    /// <summary>Whether the interface covers the point. In the frame of a press, whether it took that press.</summary>
    public bool IsOverUi => Over is not null;

    internal bool IsHeld { get; set; }

    internal bool IsInWindow { get; set; }
}
