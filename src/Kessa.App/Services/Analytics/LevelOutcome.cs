namespace Kessa.App.Services.Analytics;

/// <summary>A level as it stood at its end.</summary>
public sealed record LevelOutcome(int Gid, LevelEnding Ending)
{
    public int Score { get; init; }

    public int MovesLeft { get; init; }

    /// <summary>The sum of what the goals still asked for.</summary>
    public int ObjectivesLeft { get; init; }

    public int Shuffles { get; init; }

    /// <summary>Whether the player got something in the level: a booster was used, or a prize gave moves.</summary>
    public bool IsGettingItem { get; init; }
}
