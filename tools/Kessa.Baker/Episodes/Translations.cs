using System.Text.RegularExpressions;
using Kessa.Baker.Tables;

namespace Kessa.Baker.Episodes;

/// <summary>A text of the story in its eight languages.</summary>
internal sealed partial record Translations(
    string En, string Ko, string Ja, string De, string Es, string It, string Pt, string Fr)
{
    /// <summary>The placeholders that the game fills with the characters' and the player's names.</summary>
    public static readonly string[] Names = ["{MAIN}", "{MAIN_1}", "{MAIN_2}", "{CLIENT}"];

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder { get; }

    /// <summary>Reads <c>key</c>, <c>key.ko</c>, <c>key.ja</c> and so on.</summary>
    public static Translations Of(SourceSection source, string key, params string[] placeholders) =>
        Of(source.Require(key), language => source.Find($"{key}.{language}"), placeholders);

    public static Translations Of(SourceEntry english, Func<string, SourceEntry?> find, string[] placeholders)
    {
        return new(Checked(english), In("ko"), In("ja"), In("de"), In("es"), In("it"), In("pt"), In("fr"));

        string In(string language) => Checked(find(language) ?? throw english.Error($"The '{language}' text is missing."));

        string Checked(SourceEntry entry) =>
            entry.Value.Length == 0 ? throw entry.Error("The text is empty.")
            : Placeholder.Matches(entry.Value).FirstOrDefault(match => !placeholders.Contains(match.Value)) is { } unknown
                ? throw entry.Error($"'{unknown.Value}' is not a placeholder of this text.")
                : entry.Value;
    }
}
