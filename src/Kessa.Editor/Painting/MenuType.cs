namespace Kessa.Editor.Painting;

/// <summary>
/// The palette that an item comes from. The same key can mean different things in different palettes.
/// </summary>
public enum MenuType
{
    Slot,
    Direction,
    Block,
    Obstacle,
    Collect,
}
