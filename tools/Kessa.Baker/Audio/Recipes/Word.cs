using System.Globalization;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Audio.Recipes;

/// <summary>A piece of recipe text that remembers where it stood, so that an error can say so.</summary>
public readonly record struct Word(string Text, string File, int Line)
{
    public BakeException Error(string problem) => new(File, problem, Line);

    public Word[] Split(char separator)
    {
        var whole = this;
        return [.. Text.Split(separator).Select(part => whole with { Text = part })];
    }

    public double ToNumber(double min, double max) =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"'{Text}' is not a number from {min} to {max}"));
}
