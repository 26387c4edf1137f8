using System.Text.RegularExpressions;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.Core.Tables.Rows;

/// <summary>The texts of episode and dialog rows in the player's language, or in English where a column is empty.</summary>
public static partial class StoryTexts
{
    private const string PlayerPlaceholder = "{CLIENT}";

    private static readonly CharacterName[] CharacterNames =
        [new("{MAIN}", "MAIN_CHAR_COUPLE_NAME"), new("{MAIN_1}", "MAIN_CHAR_NAME_1"), new("{MAIN_2}", "MAIN_CHAR_NAME_2")];

    public static string GetLocalizedTitle(this PacketDataSpecEpisode row) =>
        Pick(row.Title, row.TitleKo, row.TitleJa, row.TitleDe, row.TitleEs, row.TitleIt, row.TitlePt, row.TitleFr);

    public static string GetLocalizedCity(this PacketDataSpecEpisode row) =>
        Pick(row.City, row.CityKo, row.CityJa, row.CityDe, row.CityEs, row.CityIt, row.CityPt, row.CityFr);

    public static string GetLocalizedDesc(this PacketDataSpecEpisode row) =>
        WithNames(Pick(row.Description, row.DescKo, row.DescJa, row.DescDe, row.DescEs, row.DescIt, row.DescPt, row.DescFr))
            .Replace("{CITY}", row.GetLocalizedCity());

    /// <summary>A line as it is shown: with the names filled in, and without its commands in braces.</summary>
    public static string GetLocalizedText(this PacketDataSpecDialog row)
    {
        // The player's name goes in last, because whatever braces it holds are only text.
        var parts = Line(row).Split(PlayerPlaceholder);
        return string.Join(PlayerDataManager.Instance.UserName, parts.Select(part => Command().Replace(WithNames(part), "")));
    }

    /// <summary>Whether the line, as it is shown, holds the player's name.</summary>
    public static bool NamesThePlayer(this PacketDataSpecDialog row) =>
        Line(row).Contains(PlayerPlaceholder, StringComparison.Ordinal);

    [GeneratedRegex(@"\{.[^}]+\}")]
    private static partial Regex Command();

    private static string Line(PacketDataSpecDialog row) =>
        Pick(row.En, row.Ko, row.Ja, row.De, row.Es, row.It, row.Pt, row.Fr);

    private static string Pick(string? en, string? ko, string? ja, string? de, string? es, string? it, string? pt, string? fr)
    {
        var translated = Texts.Language switch
        {
            Language.Korean => ko,
            Language.Japanese => ja,
            Language.German => de,
            Language.Spanish => es,
            Language.Italian => it,
            Language.Portuguese => pt,
            Language.French => fr,
            _ => null,
        };
        return string.IsNullOrEmpty(translated) ? en ?? "" : translated;
    }

    private static string WithNames(string text) => CharacterNames
        .Aggregate(text, (filled, name) => filled.Replace(name.Placeholder, Texts.Get(name.Key)))
        .Replace(PlayerPlaceholder, PlayerDataManager.Instance.UserName);

    private sealed record CharacterName(string Placeholder, [TextKey] string Key);
}
