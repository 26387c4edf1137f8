using Kessa.Core.Tables;

namespace Kessa.App.Services.Ads;

/// <summary>
/// Decides at each exit from a level whether an interstitial follows. Every run starts counting afresh.
/// </summary>
public sealed class InterstitialRule
{
    private int exits;
    private double playSeconds;

    public void AddPlayTime(float seconds) => playSeconds += seconds;

    public void Reset() => (exits, playSeconds) = (0, 0);

    /// <summary>
    /// Counts an exit. When an ad is due, the count and the timer start again, whether or not one is loaded.
    /// </summary>
    public bool CountExit(AdOptions options, int level, bool isLowTier, bool isPayer)
    {
        exits += level > options.InterstitialAdGameLevelStep1 ? 1 : 0;

        // The low-tier rule holds for payers too.
        var isDue = (isLowTier && IsDueInLowTier(options, level)) || (!isPayer && IsDueByStep(options, level));
        if (isDue)
        {
            Reset();
        }

        return isDue;
    }

    private bool IsDueInLowTier(AdOptions options, int level) => level > options.LowTierCountryInterstitialAdGameLevel
        && (exits >= options.LowTierCountryInterstitialAdGameClearCount
            || playSeconds >= options.LowTierCountryInterstitialAdTimeIntervalSec);

    private bool IsDueByStep(AdOptions options, int level)
    {
        if (level > options.InterstitialAdGameLevelStep3)
        {
            return exits >= options.InterstitialAdGameClearCountStep3
                || playSeconds >= options.InterstitialAdTimeIntervalSec;
        }

        return level > options.InterstitialAdGameLevelStep2
            ? exits >= options.InterstitialAdGameClearCountStep2
            : level > options.InterstitialAdGameLevelStep1 && exits >= options.InterstitialAdGameClearCountStep1;
    }
}
