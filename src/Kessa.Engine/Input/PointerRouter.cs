/*
 * Turns the state in the shared Pointer into calls on the nearest running handler at or above a
 * node. InputSystem writes the position and calls Refresh before Move, so that Over is current.
 * Press remembers who may be clicked, pressed or dragged, Move may turn the press into a drag, and
 * Release or Cancel ends it.
 */
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

/// <summary>Turns the pointer's moves and buttons into hovers, presses, clicks, drags and drops on nodes.</summary>
internal sealed class PointerRouter(Pointer pointer, Picker picker)
{
    private Component? hovered;
    private Component? pressed;
    private Component? clickable;
    private Component? dragging;
    private Node? dragCandidate;

    /// <summary>Looks again at what is under the pointer, since things move under a pointer at rest.</summary>
    public void Refresh(bool isLocked)
    {
        pointer.Over = pointer.IsInWindow && !isLocked ? picker.Pick(pointer.Position) : null;
        var next = dragging is null ? Nearest<IHoverHandler>(pointer.Over) : null;
        if (next != hovered)
        {
            var previous = hovered;
            // Stored before the calls, so a handler that throws is not told the same again at the
            // next refresh.
            hovered = next;
            Running<IHoverHandler>(previous)?.OnHover(false);
            Running<IHoverHandler>(next)?.OnHover(true);
        }
    }

    public void Press()
    {
        clickable = Nearest<IClickHandler>(pointer.Over);
        if (pointer.IsDown)
        {
            dragCandidate = pointer.Over;
            pressed = Nearest<IPressHandler>(pointer.Over);
            Running<IPressHandler>(pressed)?.OnPress(pointer);
        }
    }

    public void Move()
    {
        if (dragCandidate is { } start && Vector2.Distance(pointer.Position, pointer.PressPosition) > Pointer.DragThreshold)
        {
            // Cleared first, so a press offers its drag only once, even if every handler refuses.
            dragCandidate = null;
            StartDrag(start);
        }

        Running<IDragHandler>(dragging)?.OnDrag(pointer);
    }

    public void Release()
    {
        // Worked out before Cancel clears the field. A click needs the same handler under press
        // and release, and a drag that was taken has already set it to null.
        var clicked = clickable == Nearest<IClickHandler>(pointer.Over) ? clickable : null;
        if (dragging is { IsRunning: true, Node: var dragged })
        {
            // The dragged node is left out of the pick, or it could hide the target beneath it.
            Running<IDropHandler>(Nearest<IDropHandler>(picker.Pick(pointer.Position, dragged)))?.OnDrop(dragged);
        }

        Cancel();
        if (pointer.Button == PointerButton.Left)
        {
            Running<IClickHandler>(clicked)?.OnClick();
        }
    }

    public void Wheel(float notches) => Running<IWheelHandler>(Nearest<IWheelHandler>(pointer.Over))?.OnWheel(notches);

    /// <summary>Ends the press, if there is one, without a click or a drop.</summary>
    public void Cancel()
    {
        // The fields are emptied before the handlers run, so a handler that leads back here cannot
        // end the press twice.
        var (wasPressed, wasDragging) = (pressed, dragging);
        (pressed, clickable, dragging, dragCandidate) = (null, null, null, null);
        Running<IPressHandler>(wasPressed)?.OnRelease();
        Running<IDragHandler>(wasDragging)?.OnDragEnd(pointer);
    }

    /// <summary>
    /// A remembered component may have stopped since; it then yields null and its call is skipped.
    /// </summary>
    private static T? Running<T>(Component? component)
        where T : class => component is { IsRunning: true } ? component as T : null;

    private static Component? Nearest<T>(Node? start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsRunning && component is T)
                {
                    return component;
                }
            }
        }

        return null;
    }

    private void StartDrag(Node start)
    {
        dragging = Nearest<IDragHandler>(start);
        while (dragging is IDragHandler handler && !handler.OnDragStart(pointer))
        {
            // A refusal moves the search to the parent node, so a second drag handler on the same
            // node is not asked.
            dragging = Nearest<IDragHandler>(dragging.Node.Parent);
        }

        if (dragging is null)
        {
            return;
        }

        clickable = null;
        // A press handler on the dragged node itself keeps its press until Cancel.
        if (pressed?.Node != dragging.Node)
        {
            Running<IPressHandler>(pressed)?.OnRelease();
            pressed = null;
        }
    }
}
