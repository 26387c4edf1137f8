namespace Kessa.Core.Level;

/// <summary>A level that cannot be read or written. The message says where, from the level down to the cell, and why.</summary>
public sealed class LevelFormatException(string message) : Exception(message)
{
    /// <summary>Runs a step, and puts <paramref name="place"/> in front of whatever it refuses.</summary>
    internal static T At<T>(string place, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (LevelFormatException refusal)
        {
            throw new LevelFormatException($"{place}: {refusal.Message}");
        }
    }

    internal static void At(string place, Action step) => At(place, () =>
    {
        step();
        return true;
    });
}
