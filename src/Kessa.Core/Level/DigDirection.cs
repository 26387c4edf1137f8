namespace Kessa.Core.Level;

/// <summary>The way a digging board scrolls. The numbers are stored in the level rows.</summary>
public enum DigDirection
{
    Up = 1,
    Down = 2,
    Right = 3,
    Left = 4,
}
