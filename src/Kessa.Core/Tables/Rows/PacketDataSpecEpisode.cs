using System.Text.Json.Serialization;

namespace Kessa.Core.Tables.Rows;

/// <summary>One row of the "episode" table.</summary>
public sealed record PacketDataSpecEpisode
{
    public int Episode { get; init; }

    public string? Title { get; init; }
    public string? City { get; init; }
    public string? Description { get; init; }
    public string? ClientName { get; init; }

    [JsonPropertyName("client_1")]
    public string? Client1 { get; init; }

    [JsonPropertyName("client_2")]
    public string? Client2 { get; init; }

    public int SoundId { get; init; }

    /// <summary>Names the episode's bundle, and ties the premium rows to the episode.</summary>
    public int EpisodeBundleId { get; init; }

    public string? TitleKo { get; init; }
    public string? TitleJa { get; init; }
    public string? TitleDe { get; init; }
    public string? TitleEs { get; init; }
    public string? TitleIt { get; init; }
    public string? TitlePt { get; init; }
    public string? TitleFr { get; init; }

    public string? CityKo { get; init; }
    public string? CityJa { get; init; }
    public string? CityDe { get; init; }
    public string? CityEs { get; init; }
    public string? CityIt { get; init; }
    public string? CityPt { get; init; }
    public string? CityFr { get; init; }

    public string? DescKo { get; init; }
    public string? DescJa { get; init; }
    public string? DescDe { get; init; }
    public string? DescEs { get; init; }
    public string? DescIt { get; init; }
    public string? DescPt { get; init; }
    public string? DescFr { get; init; }

    /// <summary>The price in gold coins.</summary>
    public int Value { get; init; }

    /// <summary>The value of the finished episode, from which its rent is reckoned.</summary>
    public int ExpectedValue { get; init; }
}
