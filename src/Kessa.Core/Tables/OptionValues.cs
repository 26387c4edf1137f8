using System.Globalization;
using Kessa.Core.Settings;
using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Tables;

/// <summary>Reads option rows by key. Each reader answers with <c>absent</c> for a key that the rows lack.</summary>
internal sealed class OptionValues(IEnumerable<PacketDataOption> rows)
{
    private readonly Dictionary<string, string?> values =
        rows.DistinctBy(row => row.OptionId).ToDictionary(row => row.OptionId, row => row.OptionValue);

    public string? Text(string key, string? absent) => values.GetValueOrDefault(key, absent);

    public int Number(string key, int absent) => values.TryGetValue(key, out var text) ? Parse(text) ?? 0 : absent;

    public bool Flag(string key, bool absent) => values.TryGetValue(key, out var text) ? text == "1" : absent;

    /// <summary>A comma-separated list, where a piece that is no number counts 0; empty when the key is absent.</summary>
    public int[] Numbers(string key) => [.. Text(key, null)?.Split(',').Select(piece => Parse(piece) ?? 0) ?? []];

    /// <summary>"major.minor.patch" as one number. Any other text counts as absent.</summary>
    public int Version(string key, int absent) =>
        Text(key, null)?.Split('.').Select(Parse).ToArray() is [int major, int minor, int patch]
            ? new ConfigJson(major, minor, patch).AppVersionNumber
            : absent;

    private static int? Parse(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
