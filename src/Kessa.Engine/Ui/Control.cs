using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Something that the pointer operates. It knows its state; how that looks is up to whoever listens.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    private bool isHovered;
    private bool isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    /// <summary>A control that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Plays when the control is operated.</summary>
    public Action? Sound { get; set; }

    public void OnHover(bool isOver)
    {
        isHovered = isOver;
        RefreshState();
    }

    public virtual void OnPress(Pointer pointer)
    {
        isPressed = true;
        RefreshState();
    }

    public void OnRelease()
    {
        isPressed = false;
        RefreshState();
    }

    protected override void Awake() => _ = Node.Get<HitArea>() ?? Node.Add(new HitArea());

    /// <summary>Shows the state it comes back with at once, with no transition.</summary>
    protected override void OnEnable() => DoStateTransition(State, instant: true);

    protected override void OnDisable()
    {
        (isHovered, isPressed) = (false, false);
        RefreshState();
    }

    /// <summary>Lets a control of its own kind show a state; the plain control leaves that to its listeners.</summary>
    protected virtual void DoStateTransition(ControlState state, bool instant)
    {
    }

    private void RefreshState()
    {
        var state = (Interactable, isHovered, isPressed) switch
        {
            (false, _, _) => ControlState.Disabled,
            (_, true, true) => ControlState.Pressed,
            (_, true, false) => ControlState.Hovered,
            _ => ControlState.Normal,
        };
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
            DoStateTransition(state, instant: false);
        }
    }
}
