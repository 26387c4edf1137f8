using Kessa.Engine.Input;

namespace Kessa.Engine.Ui;

public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Null on a button that is only a hit area.</summary>
    public ControlFace? Face { get; set; }

    public virtual void OnClick()
    {
        if (Interactable)
        {
            Sound?.Invoke();
            Clicked?.Invoke();
        }
    }
}
