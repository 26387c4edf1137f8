namespace Kessa.Core.Level;

/// <summary>The way a moving area slides.</summary>
public enum MovingDirection
{
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}
