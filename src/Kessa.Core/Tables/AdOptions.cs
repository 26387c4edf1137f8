/*
 * Holds the ad thresholds and lays option rows over them. With reads each value from an
 * OptionValues by its key and falls back on this record where the key is absent, so the record it
 * is called on supplies the defaults and stays unchanged. A number that nothing has set is 0.
 */
namespace Kessa.Core.Tables;

/// <summary>
/// When ads are offered. Above each step's level an interstitial follows that step's count of level exits; above the third
/// it also follows the interval. Players in the low-tier countries have a rule of their own.
/// </summary>
public sealed record AdOptions
{
    /// <summary>The first level with rewarded ads; 0 turns them off.</summary>
    public int RewardedAdGameLevel { get; init; }

    public int InterstitialAdGameLevelStep1 { get; init; }
    public int InterstitialAdGameClearCountStep1 { get; init; }
    public int InterstitialAdGameLevelStep2 { get; init; }
    public int InterstitialAdGameClearCountStep2 { get; init; }
    public int InterstitialAdGameLevelStep3 { get; init; }
    public int InterstitialAdGameClearCountStep3 { get; init; }
    /// <summary>
    /// In seconds. It is filled from a STEP3 key, as it belongs to the third step alone.
    /// </summary>
    public int InterstitialAdTimeIntervalSec { get; init; }

    /// <summary>Comma-separated country codes.</summary>
    public string? LowTierCountryList { get; init; }

    /// <summary>
    /// One level and one count take the place of the three steps here. A missing LOW_TIER row keeps
    /// the earlier low-tier value and does not fall back on the general one.
    /// </summary>
    public int LowTierCountryRewardedAdGameLevel { get; init; }
    public int LowTierCountryInterstitialAdGameLevel { get; init; }
    public int LowTierCountryInterstitialAdGameClearCount { get; init; }
    public int LowTierCountryInterstitialAdTimeIntervalSec { get; init; }

    /// <summary>
    /// The new record starts empty, not as a copy, so a property left out of this list would drop
    /// to 0 or null. A key that is present wins even if its text is no number: from a count of 3, a
    /// row "5" gives 5, a row "x" gives 0, and no row keeps 3.
    /// </summary>
    internal AdOptions With(OptionValues values) => new()
    {
        RewardedAdGameLevel = values.Number("AD_REWARD_GAME_LEVEL", RewardedAdGameLevel),
        InterstitialAdGameLevelStep1 = values.Number("STEP1_INT_GAME_LEVEL", InterstitialAdGameLevelStep1),
        InterstitialAdGameClearCountStep1 = values.Number("STEP1_INT_COUNT_ALL", InterstitialAdGameClearCountStep1),
        InterstitialAdGameLevelStep2 = values.Number("STEP2_INT_GAME_LEVEL", InterstitialAdGameLevelStep2),
        InterstitialAdGameClearCountStep2 = values.Number("STEP2_INT_COUNT_ALL", InterstitialAdGameClearCountStep2),
        InterstitialAdGameLevelStep3 = values.Number("STEP3_INT_GAME_LEVEL", InterstitialAdGameLevelStep3),
        InterstitialAdGameClearCountStep3 = values.Number("STEP3_INT_COUNT_ALL", InterstitialAdGameClearCountStep3),
        InterstitialAdTimeIntervalSec = values.Number("STEP3_INT_TIME_INTERVAL_SEC", InterstitialAdTimeIntervalSec),
        LowTierCountryList = values.Text("LOW_TIER_COUNTRY_CODE_LIST", LowTierCountryList),
        LowTierCountryRewardedAdGameLevel = values.Number("LOW_TIER_REWARD_GAME_LEVEL", LowTierCountryRewardedAdGameLevel),
        LowTierCountryInterstitialAdGameLevel = values.Number("LOW_TIER_INT_GAME_LEVEL", LowTierCountryInterstitialAdGameLevel),
        LowTierCountryInterstitialAdGameClearCount =
            values.Number("LOW_TIER_INT_COUNT", LowTierCountryInterstitialAdGameClearCount),
        LowTierCountryInterstitialAdTimeIntervalSec =
            values.Number("LOW_TIER_INT_TIME_INTERVAL_SEC", LowTierCountryInterstitialAdTimeIntervalSec),
    };
}
