namespace Kessa.Core.Level;

/// <summary>
/// The values of a sub-map's chip grid. A level counts colours from 1 and uses 0 for "any"; the first fill draws
/// those and leaves every colour counted from 0, which is how the board counts.
/// </summary>
public static class ChipValue
{
    public const int Empty = -1;
    public const int Random = 0;

    /// <summary>Values that are not colours: the first fill leaves them, and the board makes no piece for them.</summary>
    public static bool IsReserved(int value) => value is 9 or 10;
}
