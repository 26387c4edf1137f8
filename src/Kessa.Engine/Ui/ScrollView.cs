using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// A window onto a longer <see cref="Content"/>, moved by the wheel or by a drag, after which it coasts and
/// springs back from beyond its ends. The content's size along the axis says how far it goes.
/// </summary>
public class ScrollView(Axis axis, Node content) : Component, IDragHandler, IWheelHandler, ILateUpdate
{
    private const float WheelStep = 90;
    private const float OverscrollGive = 0.35f;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.25f;

    // Rates of exponential approach, for each second.
    private const float Friction = 3;
    private const float GlideRate = 14;
    private const float VelocitySmoothing = 20;

    private float offset;
    private float offsetAtPress;
    private float offsetLastFrame;
    private float? goal;
    private bool isDragged;

    public event Action? DragStarted;

    public Axis Axis { get; } = axis;

    public Node Content { get; } = content;

    /// <summary>How far the content has moved from its top or left. Setting it stops any motion.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (offset, goal, Velocity) = (Math.Clamp(value, 0, MaxOffset), null, 0);
            PlaceContent();
        }
    }

    public float MaxOffset => Math.Max(0, Axis.Length(Content.FullSize) - WindowLength);

    /// <summary>How fast the offset changes through a drag and the coasting after it, in units a second.</summary>
    public float Velocity { get; protected set; }

    public float WindowLength => Axis.Length(Node.FullSize);

    /// <summary>Brings a child of the content as near to the middle as it can come.</summary>
    public void ScrollTo(Node item)
    {
        Content.Get<Layout>()?.Arrange();
        Offset = OffsetThatCentres(item);
    }

    public void GlideTo(float target) => (goal, Velocity) = (Math.Clamp(target, 0, MaxOffset), 0);

    public virtual void OnWheel(float notches) => GlideTo((goal ?? offset) - (notches * WheelStep));

    public bool OnDragStart(Pointer pointer)
    {
        if (MaxOffset <= 0)
        {
            return false;
        }

        (isDragged, goal, Velocity, offsetAtPress) = (true, null, 0, offset);
        DragStarted?.Invoke();
        return true;
    }

    public void OnDrag(Pointer pointer)
    {
        var pulled = Node.FromWorld(pointer.Position) - Node.FromWorld(pointer.PressPosition);
        var wanted = offsetAtPress - Vector2.Dot(pulled, Axis.Forward());
        offset = float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, OverscrollGive);
    }

    public virtual void OnDragEnd(Pointer pointer) => isDragged = false;

    public void LateUpdate()
    {
        var seconds = World.Time.UnscaledDelta;
        if (!isDragged)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            Velocity = float.Lerp(Velocity, (offset - offsetLastFrame) / seconds, Approach(VelocitySmoothing, seconds));
        }

        offsetLastFrame = offset;
        PlaceContent();
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, 0);

    protected float OffsetThatCentres(Node item) =>
        Vector2.Dot(item.Position, Axis.Forward()) + ((Axis.Length(Content.FullSize) - WindowLength) / 2);

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void Coast(float seconds)
    {
        if (goal is { } target)
        {
            offset = float.Lerp(offset, target, Approach(GlideRate, seconds));
            if (Math.Abs(target - offset) < RestDistance)
            {
                Offset = target;
            }
        }
        else if (offset < 0 || offset > MaxOffset)
        {
            GlideTo(offset);
        }
        else
        {
            offset += Velocity * seconds;
            Velocity = Math.Abs(Velocity) < RestSpeed ? 0 : Velocity * (1 - Approach(Friction, seconds));
        }
    }

    private void PlaceContent() =>
        Content.Position = Axis.Forward() * (((Axis.Length(Content.FullSize) - WindowLength) / 2) - offset);
}
