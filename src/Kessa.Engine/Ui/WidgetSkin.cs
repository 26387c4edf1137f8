using Kessa.Engine.Drawing;

namespace Kessa.Engine.Ui;

/// <summary>What the widgets of <see cref="NodeWidgets"/> are made of.</summary>
public sealed record WidgetSkin
{
    /// <summary>The text of fields.</summary>
    public required TextStyle Text { get; init; }

    public required ControlFeel Feel { get; init; }

    /// <summary>The ground of text fields.</summary>
    public required Surface Field { get; init; }

    /// <summary>Lies over the field that has the keyboard.</summary>
    public required Surface FocusRing { get; init; }

    /// <summary>Lies behind selected text.</summary>
    public required Surface Highlight { get; init; }

    public required Surface Caret { get; init; }

    public required Surface Checkbox { get; init; }

    public required Surface Checkmark { get; init; }

    public required Surface Track { get; init; }

    public required Surface Fill { get; init; }

    public required Surface ScrollThumb { get; init; }

    public float ScrollThumbWidth { get; init; } = 12;

    /// <summary>Between a field's edge and its text.</summary>
    public float Padding { get; init; } = 14;

    /// <summary>Whether a text field's text stands in the middle, as suits a number between two buttons.</summary>
    public bool CentresFields { get; init; }

    public Action? ClickSound { get; init; }

    /// <summary>The tick of a list that is scrolled.</summary>
    public Action? ScrollSound { get; init; }
}
