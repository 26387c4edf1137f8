using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// A button whose normal and disabled looks are whole objects of their own, one shown at a time, in place of a face
/// that tints and fades. Hovering and pressing leave the look as it is.
/// </summary>
public sealed class ButtonActiveGameobject : Button
{
    public Node? ObjNormalState { get; set; }

    public Node? ObjDisabledState { get; set; }

    protected override void Start()
    {
        base.Start();
        if (Face is not null)
        {
            Face.ColourTransition = false;
        }
    }

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        if (state is not (ControlState.Normal or ControlState.Disabled))
        {
            return;
        }

        var isNormal = state == ControlState.Normal;
        if (ObjNormalState is not null)
        {
            ObjNormalState.Active = isNormal;
        }

        if (ObjDisabledState is not null)
        {
            ObjDisabledState.Active = !isNormal;
        }
    }
}
