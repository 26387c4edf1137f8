namespace Kessa.App.Services.Analytics;

/// <summary>How a level came to its end.</summary>
public enum LevelEnding
{
    Cleared,
    Failed,
    Quit,

    /// <summary>Left in order to start it again.</summary>
    Retried,
}
