namespace Kessa.App.Services.Analytics;

/// <summary>An object that has just been built or restyled.</summary>
/// <param name="Episode">The episode that it stands in.</param>
/// <param name="ObjectIndex">Which of its objects.</param>
/// <param name="Variant">From 1 to 3.</param>
/// <param name="SoftCoinPrice">After any discount.</param>
/// <param name="PremiumValue">The variant's price in jewels; 0 for none, and less for an ad.</param>
public sealed record BuiltProp(int Episode, int ObjectIndex, int Variant, int SoftCoinPrice, int PremiumValue)
{
    public bool IsFirstBuild { get; init; }

    public bool CompletesEpisode { get; init; }

    public bool IsDiscount { get; init; }
}
