namespace Kessa.Engine.Input;

/// <summary>Follows a left press that has moved further than <see cref="Pointer.DragThreshold"/>.</summary>
public interface IDragHandler
{
    /// <summary>Says whether it takes this drag. If not, the handlers further up the tree are asked.</summary>
    bool OnDragStart(Pointer pointer);

    void OnDrag(Pointer pointer);

    /// <summary>Comes after the drop, if there was one, and also when the drag is cancelled.</summary>
    void OnDragEnd(Pointer pointer);
}
