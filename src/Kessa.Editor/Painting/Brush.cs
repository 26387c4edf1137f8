using Kessa.Core.Level;
using Kessa.Editor.Areas;

namespace Kessa.Editor.Painting;

/// <summary>The selected palette item and the settings that it paints with.</summary>
public sealed class Brush
{
    public MenuType Menu { get; private set; }

    /// <summary>Empty when nothing is selected.</summary>
    public string Key { get; private set; } = "";

    /// <summary>The generator lists and the pastry bag's numbers fold away when their item is chosen again.</summary>
    public bool IsFolded { get; private set; }

    public bool LocksFall { get; set; }

    /// <summary>The turns between a pastry bag's throws.</summary>
    public int BagTurnCount { get; set; } = 3;

    /// <summary>How many a pastry bag throws.</summary>
    public int BagNumCount { get; set; } = 1;

    public MovingAreas Moving { get; } = new();

    public RotatingAreas Rotating { get; } = new();

    /// <summary>The rail cell that waits for its next cell. It joins the level only together with that link.</summary>
    public BoardPosition? PendingRail { get; set; }

    /// <summary>The kind of area that this brush places, if it places one.</summary>
    public IAreaTool? AreaTool => Key switch
    {
        ItemKeys.MovingArea => Moving,
        ItemKeys.RotatingArea => Rotating,
        _ => null,
    };

    public void Select(MenuType menu, string key) =>
        (Menu, Key, IsFolded) = (menu, key, (menu, key) == (Menu, Key) && !IsFolded);
}
