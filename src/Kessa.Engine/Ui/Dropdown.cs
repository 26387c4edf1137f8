using Kessa.Engine.Drawing;

namespace Kessa.Engine.Ui;

/// <summary>Shows one of several options, and a list of them all when clicked.</summary>
public sealed class Dropdown(Label caption, WidgetSkin skin) : Button
{
    private DropdownList? list;

    /// <summary>The player has picked another option. Code that sets it is not echoed.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            CloseList();
            Value = Value;
        }
    } = [];

    /// <summary>The index of the option shown.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.Count > 0 ? Options[field] : "";
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        if (Interactable && Options.Count > 0)
        {
            list = DropdownList.Open(this, skin);
        }
    }

    internal void Pick(int index)
    {
        CloseList();
        if (index != Value)
        {
            Value = index;
            Changed?.Invoke(index);
        }
    }

    internal void CloseList()
    {
        list?.Node.Destroy();
        list = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CloseList();
    }
}
