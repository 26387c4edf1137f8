using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

/// <summary>
/// The world's input: a queue of events that a window, a test or a bot feeds alike, and that the start of each frame
/// works off.
/// </summary>
public sealed class InputSystem
{
    private readonly Queue<InputEvent> queue = new();
    private readonly Faults faults;
    private readonly PointerRouter router;
    private readonly Action quit;

    internal InputSystem(Faults faults, Action quit)
    {
        this.faults = faults;
        this.quit = quit;
        router = new PointerRouter(Pointer, Picker);
    }

    /// <summary>The window has gained (true) or lost the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The window was minimised (true) or is back.</summary>
    public event Action<bool>? MinimisedChanged;

    public Pointer Pointer { get; } = new();

    public Keyboard Keyboard { get; } = new();

    /// <summary>While anyone holds this, buttons, the wheel and keys do nothing, and a press in progress is cancelled.</summary>
    public HoldCounter Lock { get; } = new();

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public ITextInput? TextInput { get; set; }

    public ILinkOpener? Links { get; set; }

    /// <summary>
    /// Asked when the player closes the window: true keeps the window open, as the guard has a question for the player
    /// first. Without a guard, or when it returns false, the world quits.
    /// </summary>
    public Func<bool>? CloseGuard { get; set; }

    /// <summary>Whether events are waiting for a frame, which should then come soon.</summary>
    public bool HasPending => queue.Count > 0;

    internal Picker Picker { get; } = new();

    public void Send(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    /// <summary>The node of the foremost <see cref="HitArea"/> at a world point.</summary>
    public Node? Pick(Vector2 point) => Picker.Pick(point);

    internal void Step() => faults.Guard(this, static self => self.WorkOffQueue());

    private void WorkOffQueue()
    {
        Pointer.WasPressed = false;
        if (Lock.IsHeld)
        {
            CancelPress();
        }

        router.Refresh(Lock.IsHeld);

        // A change of a button gets a frame of its own: see Pointer.
        var hasMoved = false;
        while (queue.TryPeek(out var next) && !(hasMoved && next.Kind == InputEventKind.Release))
        {
            Handle(queue.Dequeue());
            hasMoved |= next.Kind == InputEventKind.Move;
            if (next.Kind is InputEventKind.Press or InputEventKind.Release)
            {
                break;
            }
        }
    }

    private void Handle(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputEventKind.Move:
                MoveTo(happened.Point);
                break;
            case InputEventKind.Leave:
                Pointer.IsInWindow = false;
                break;
            case InputEventKind.Press when !Lock.IsHeld && !Pointer.IsHeld:
                Press(happened.Point, happened.Button);
                break;
            case InputEventKind.Release when Pointer.IsHeld && Pointer.Button == happened.Button:
                MoveTo(happened.Point);
                Pointer.IsHeld = false;
                router.Release();
                break;
            case InputEventKind.Wheel:
                router.Wheel(happened.Notches);
                break;
            case InputEventKind.Modifiers:
                Keyboard.Modifiers = happened.Modifiers;
                break;
            case InputEventKind.Key when !Lock.IsHeld:
                Keyboard.Press(happened.Key, happened.Modifiers);
                break;
            case InputEventKind.Text when !Lock.IsHeld:
                Keyboard.Focused?.OnText(happened.Text!);
                break;
            case InputEventKind.Focus:
                // The release of a button that is down now may go to another window.
                if (!happened.IsOn)
                {
                    CancelPress();
                }

                FocusChanged?.Invoke(happened.IsOn);
                break;
            case InputEventKind.Minimise:
                MinimisedChanged?.Invoke(happened.IsOn);
                break;
            case InputEventKind.Close when CloseGuard?.Invoke() != true:
                quit();
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        (Pointer.Position, Pointer.IsInWindow) = (point, true);
        router.Refresh(Lock.IsHeld);
        router.Move();
    }

    private void Press(Vector2 point, PointerButton button)
    {
        MoveTo(point);
        (Pointer.IsHeld, Pointer.Button, Pointer.PressPosition) = (true, button, point);
        Pointer.WasPressed = Pointer.IsDown;
        if (Keyboard.Focused is not Component focused || Pointer.Over?.IsWithin(focused.Node) != true)
        {
            var hadFocus = Keyboard.Focused is not null;
            Keyboard.Focused = null;

            // The edit that this press ends may switch on or off the very control that is pressed.
            if (hadFocus)
            {
                router.Refresh(Lock.IsHeld);
            }
        }

        router.Press();
    }

    private void CancelPress()
    {
        Pointer.IsHeld = false;
        router.Cancel();
    }
}
