using System.Text.Json.Serialization;

namespace Kessa.Core.Level;

/// <summary>One row of the server's "game_map" table: a sub-map. A missing or null text reads as empty.</summary>
[JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
public sealed record PacketGameMapData
{
    private const string MidKey = "mid";

    /// <summary>The 81 cells.</summary>
    [JsonPropertyName("board_data")]
    public string BoardData { get; init => field = value ?? ""; } = "";

    /// <summary>The generators' drop lists.</summary>
    [JsonPropertyName("drop")]
    public string Drop { get; init => field = value ?? ""; } = "";

    /// <summary>The colour weights.</summary>
    [JsonPropertyName("drop_block_prob")]
    public string DropBlockProb { get; init => field = value ?? ""; } = "";

    /// <summary>The level number.</summary>
    [JsonPropertyName("gid")]
    public int Gid { get; init; }

    [JsonPropertyName("map_param")]
    public string MapParam { get; init => field = value ?? ""; } = "";

    /// <summary>The sub-map's number within its level, from 1.</summary>
    [JsonPropertyName(MidKey)]
    public int Mid { get; init; }

    [JsonPropertyName("moving")]
    public string Moving { get; init => field = value ?? ""; } = "";

    [JsonPropertyName("road")]
    public string Road { get; init => field = value ?? ""; } = "";

    [JsonPropertyName("rotation")]
    public string Rotation { get; init => field = value ?? ""; } = "";

    /// <summary>The fields whose values were not of their kind. A level with any of them cannot be built.</summary>
    [JsonIgnore]
    public IReadOnlyList<DamagedField> DamagedFields { get; init; } = [];

    /// <summary>Whether the sub-map's number could be read. One that could not has no place in its level.</summary>
    [JsonIgnore]
    public bool IsNumbered => !DamagedFields.Any(damaged => damaged.Name == MidKey);
}
