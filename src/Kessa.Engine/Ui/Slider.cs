/*
 * Pointer input and code both set Value, whose setter clamps it, fills the bar and places the
 * knob. OnDrag, which a press also runs, compares the value before and after, and raises Changed
 * only if it differs.
 */
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>A number between two limits, set by pressing or dragging along the node.</summary>
public sealed class Slider(ProgressBar bar, Node knob) : Control, IDragHandler
{
    /// <summary>The player has moved it. Code that sets it is not echoed.</summary>
    public event Action<float>? Changed;

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            bar.Value = Max > Min ? (field - Min) / (Max - Min) : 0;
            knob.Position = new Vector2((bar.Value - 0.5f) * Travel, 0);
        }
    }

    private float Travel => Node.FullSize.X - knob.Size.X;

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Runs the setter again, so the old value is clamped to the new limits and the bar and
        // knob follow.
        Value = Value;
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool OnDragStart(Pointer pointer) => Interactable;

    public void OnDrag(Pointer pointer)
    {
        if (!Interactable)
        {
            return;
        }

        var before = Value;
        // X counts from the node's middle: with a Travel of 200, X = 50 gives 0.75 of the range.
        // Beyond the ends, the setter clamps.
        Value = float.Lerp(Min, Max, (Node.FromWorld(pointer.Position).X / Travel) + 0.5f);
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }

    public void OnDragEnd(Pointer pointer) => Sound?.Invoke();
}
