namespace Kessa.Core.Level;

/// <summary>The way a moving area slides.</summary>
public enum MovingDirection
{
    /// <summary>No way yet; the editor offers only the four ways that follow, each by its number.</summary>
    None = -1,
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}
