namespace Kessa.Core.Level;

/// <summary>The way pieces fall through a cell.</summary>
public enum DropDirection
{
    Down = 0,
    Right = 1,
    Left = 2,
    Up = 3,
}
