namespace Kessa.Editor.Painting;

/// <summary>The keys of the palette items that are neither a piece's nor an obstacle's code.</summary>
public static class ItemKeys
{
    public const string Eraser = "Eraser";
    public const string Slot = "SLOT";
    public const string Jelly = "J";
    public const string Milk = "MK";
    public const string Generator = "G";
    public const string WeightedGenerator = "GS";
    public const string GateEnter = "GateEnter";
    public const string GateExit = "GateExit";
    public const string BringDownStart = "BDS";
    public const string BringDownEnd = "BDE";
    public const string Yarn = "YARN";
    public const string Rail = "Rail";
    public const string Tutorial = "Tutorial";
    public const string Safe = "Safe";
    public const string WallH = "WH";
    public const string WallV = "WV";
    public const string MovingArea = "Moving";
    public const string RotatingArea = "Rotation";

    // These are followed by a number.
    public const string RockCandy = "B";
    public const string Ribbon = "RBN";
    public const string Knot = "KNOT.";
    public const string Button = "CBTN.";
    public const string RailPicture = "RI";
    public const string Tunnel = "TN";
    public const string Gingerbread = "RB";

    /// <summary>The cells that a gingerbread's key covers; null when the key is anything else.</summary>
    public static (int Width, int Height)? GingerbreadSize(this string key) =>
        key.NumberAfter(Gingerbread) is { } digits ? Math.DivRem(digits, 10) : null;

    /// <summary>The number that follows a prefix; null when the key is anything else.</summary>
    public static int? NumberAfter(this string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), out var number)
            ? number
            : null;
}
