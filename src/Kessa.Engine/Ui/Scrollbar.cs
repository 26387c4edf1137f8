/*
 * Late updates size and place the thumb from the view's offset, and dragging the thumb writes that
 * offset back, so the view alone holds the scroll position.
 */
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// The thumb at a scroll view's edge. It shows where the window is, can be dragged, and hides when all is in sight.
/// </summary>
internal sealed class Scrollbar(ScrollView view) : Component, IDragHandler, ILateUpdate
{
    private const float MinLength = 32;

    private float offsetAtPress;

    private float Travel => view.WindowLength - view.Axis.Length(Node.Size);

    public void LateUpdate()
    {
        var (window, hidden) = (view.WindowLength, view.MaxOffset);
        Node.Alpha = hidden > 0 ? 1 : 0;
        if (hidden > 0)
        {
            // The thumb takes the share of the window that the window takes of the content: a
            // window of 300 with 600 hidden gives 300 * 300 / 900 = 100.
            Node.Size = view.Axis.WithLength(Node.Size, Math.Max(MinLength, window * window / (window + hidden)));
            var along = view.Axis.Forward() * Travel * (Math.Clamp(view.Offset / hidden, 0, 1) - 0.5f);
            Node.Position = view.Axis.WithLength(Node.Position, view.Axis.Length(along));
        }
    }

    public bool OnDragStart(Pointer pointer)
    {
        offsetAtPress = view.Offset;
        return Travel > 0;
    }

    public void OnDrag(Pointer pointer)
    {
        // Measured in the view's node, because the thumb's own node moves during the drag.
        var pulled = view.Node.FromWorld(pointer.Position) - view.Node.FromWorld(pointer.PressPosition);
        view.Offset = offsetAtPress + (Vector2.Dot(pulled, view.Axis.Forward()) * view.MaxOffset / Travel);
    }

    public void OnDragEnd(Pointer pointer)
    {
    }
}
