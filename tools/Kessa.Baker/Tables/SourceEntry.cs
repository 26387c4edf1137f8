using System.Globalization;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Tables;

/// <summary>One <c>key = value</c> line of a table source.</summary>
public sealed record SourceEntry(string Key, string Value, string File, int Line)
{
    public int Number() => NumberOf(Value);

    public int NumberOf(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{text}' is not a whole number.");

    /// <summary>The value's comma-separated pieces.</summary>
    public string[] Pieces() => Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Where a word stands among the allowed ones, whatever its case.</summary>
    public int Choice(string word, params string[] allowed) =>
        Array.FindIndex(allowed, choice => choice.Equals(word, StringComparison.OrdinalIgnoreCase)) is >= 0 and var index
            ? index
            : throw Error($"'{word}' is not one of: {string.Join(", ", allowed)}.");

    public BakeException Error(string message) => new(File, message, Line);
}
