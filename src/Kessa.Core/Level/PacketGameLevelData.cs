using System.Text.Json.Serialization;

namespace Kessa.Core.Level;

/// <summary>One row of the server's "game" table. A missing or null text reads as empty.</summary>
[JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
public sealed record PacketGameLevelData
{
    [JsonPropertyName("ab_test")]
    public string AbTest { get; init => field = value ?? ""; } = "a";

    /// <summary>The goals.</summary>
    [JsonPropertyName("collect_data")]
    public string CollectData { get; init => field = value ?? ""; } = "";

    [JsonPropertyName("game_mode")]
    public int GameMode { get; init; }

    /// <summary>The level number.</summary>
    [JsonPropertyName("gid")]
    public int Gid { get; init; }

    [JsonPropertyName("map_count")]
    public int MapCount { get; init; }

    /// <summary>The parameters of the mode.</summary>
    [JsonPropertyName("map_mode")]
    public string MapMode { get; init => field = value ?? ""; } = "";

    [JsonPropertyName("move_count")]
    public int MoveCount { get; init; }

    [JsonPropertyName("res_level")]
    public int ResLevel { get; init; }

    [JsonPropertyName("res_star")]
    public int ResStar { get; init; }

    [JsonPropertyName("star_point_1")]
    public int StarPoint1 { get; init; }

    [JsonPropertyName("star_point_2")]
    public int StarPoint2 { get; init; }

    [JsonPropertyName("star_point_3")]
    public int StarPoint3 { get; init; }

    /// <summary>The fields whose values were not of their kind. A level with any of them cannot be built.</summary>
    [JsonIgnore]
    public IReadOnlyList<DamagedField> DamagedFields { get; init; } = [];
}
