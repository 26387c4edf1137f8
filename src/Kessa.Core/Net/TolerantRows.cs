using System.Text.Json;
using System.Text.Json.Serialization;
using Kessa.Core.Level;

namespace Kessa.Core.Net;

/// <summary>Gives the level and sub-map rows their tolerant converters, wherever they appear in a reply or a table.</summary>
internal sealed class TolerantRows : JsonConverterFactory
{
    /// <summary>
    /// What a level cannot be played without: with no moves it is lost at once, and with no count of sub-maps it has none.
    /// A sub-map's cells are text, whose absence the sub-map's reader sees for itself.
    /// </summary>
    private static readonly string[] LevelNeeds = ["move_count", "map_count"];

    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert == typeof(PacketGameLevelData) || typeToConvert == typeof(PacketGameMapData);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(PacketGameLevelData)
            ? new TolerantRowConverter<PacketGameLevelData>(
                RowFieldJson.Default.PacketGameLevelData, LevelNeeds, row => row.DamagedFields, (row, fields) => row with { DamagedFields = fields })
            : new TolerantRowConverter<PacketGameMapData>(
                RowFieldJson.Default.PacketGameMapData, [], row => row.DamagedFields, (row, fields) => row with { DamagedFields = fields });
}
