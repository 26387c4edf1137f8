using System.Collections.Frozen;
using Kessa.Play.Art;

namespace Kessa.Play.Effects;

/// <summary>
/// A table from keys to template names. A key without a row of its own goes by its own name, so that every effect the
/// game asks for finds its template, unless it is one of the keys that nothing spawns: those have the empty name.
/// </summary>
internal sealed class TemplateNames<TKey>(IEnumerable<(TKey Key, string Name)> rows, IEnumerable<TKey>? unnamed = null)
    where TKey : struct, Enum
{
    private readonly FrozenDictionary<TKey, string> names = rows
        .Concat((unnamed ?? []).Select(key => (Key: key, Name: "")))
        .Concat(Enum.GetValues<TKey>().Select(key => (Key: key, Name: key.ToString())))
        .DistinctBy(row => row.Key)
        .ToFrozenDictionary(row => row.Key, row => row.Name);

    /// <summary>Empty for a number that is no key.</summary>
    public string this[TKey key] => names.GetValueOrDefault(key, "");

    /// <summary>Six rows, from a red key on, that end in the colour's initial.</summary>
    public static IEnumerable<(TKey, string)> Lettered(TKey red, string stem) => Coloured(red, word => stem + word[0]);

    /// <summary>Six rows, from a red key on, that end in the colour's name.</summary>
    public static IEnumerable<(TKey, string)> Worded(TKey red, string stem) => Coloured(red, word => stem + word);

    private static IEnumerable<(TKey, string)> Coloured(TKey red, Func<string, string> name) => Enum.GetValues<TKey>()
        .SkipWhile(key => !key.Equals(red))
        .Zip(PieceColours.Names, (key, colour) => (key, name(char.ToUpperInvariant(colour[0]) + colour[1..])));
}
