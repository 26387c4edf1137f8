namespace Kessa.Core.Level;

/// <summary>
/// A field of a level or sub-map row whose value is not of its kind, or that is missing though its level needs it. It is
/// kept as it came, to be written back so.
/// </summary>
/// <param name="Name">The field's key.</param>
/// <param name="Json">The value as it came; null when the row has no such field.</param>
/// <param name="Kind">What the value should have been, as in "a whole number".</param>
public sealed record DamagedField(string Name, string? Json, string Kind)
{
    /// <exception cref="LevelFormatException">There is a damaged field; the first is named.</exception>
    internal static void Refuse(IReadOnlyList<DamagedField> fields)
    {
        if (fields is [var first, ..])
        {
            throw new LevelFormatException(
                first.Json is null ? $"{first.Name}: it is missing" : $"{first.Name}: {first.Json} is not {first.Kind}");
        }
    }
}
