/*
 * Maps each fall direction to its key and back through one array.
 */
using Kessa.Core.Level;

namespace Kessa.Editor.Painting;

/// <summary>The keys of the fall directions.</summary>
public static class Falls
{
    /// <summary>
    /// Indexed by the enum's value, so the order must follow DropDirection.
    /// </summary>
    private static readonly string[] Keys = ["DD", "DR", "DL", "DU"];

    public static string KeyOf(DropDirection direction) => Keys[(int)direction];

    public static DropDirection? DirectionOf(string key) =>
        Array.IndexOf(Keys, key) is var index and >= 0 ? (DropDirection)index : null;
}
