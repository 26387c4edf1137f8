using System.Text.Json;
using System.Text.Json.Serialization;
using Kessa.Core.Level;

namespace Kessa.Core.Net;

/// <summary>Gives the level and sub-map rows their tolerant converters, wherever they appear in a reply or a table.</summary>
internal sealed class TolerantRows : JsonConverterFactory
{
    /// <summary>
    /// What a level cannot be played without. With no moves it is lost at once, with no count of sub-maps it has none, a
    /// sub-map without its number has no place in it, and one without its cells is not the board that was drawn. Every
    /// other field has a default that plays.
    /// </summary>
    private static readonly string[] LevelNeeds = ["move_count", "map_count"];

    private static readonly string[] SubMapNeeds = ["mid", "board_data"];

    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert == typeof(PacketGameLevelData) || typeToConvert == typeof(PacketGameMapData);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(PacketGameLevelData)
            ? new TolerantRowConverter<PacketGameLevelData>(
                RowFieldJson.Default.PacketGameLevelData, LevelNeeds, row => row.DamagedFields, (row, fields) => row with { DamagedFields = fields })
            : new TolerantRowConverter<PacketGameMapData>(
                RowFieldJson.Default.PacketGameMapData, SubMapNeeds, row => row.DamagedFields, (row, fields) => row with { DamagedFields = fields });
}
