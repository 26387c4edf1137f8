/*
 * Settles a finished episode in two steps, linked by the record's flags. Finish saves progress and
 * rent and marks the ending as pending; PayReward runs after the ending's replay, grants the items
 * and clears that mark.
 */
using Kessa.Core.Player;
using Kessa.Core.Tables;

namespace Kessa.App.Meta.BuildUp;

/// <summary>What finishing an episode does for the player: the next episode, the rent, and the ending's reward.</summary>
public static class EpisodeCompletion
{
    private const float RentSharePerPremium = 0.1f;
    private const int RewardGold = 100;
    private const int RewardHeartHours = 1;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static ServerDataTable Tables => ServerDataTable.Instance;

    public static void Finish(BuildRecord record)
    {
        var (episodes, episodeNo) = (Player.Episodes, record.EpisodeNo);
        var isLast = episodeNo >= Tables.MaxEpisode;
        // Finishing an episode other than the current one changes neither progress nor rent,
        // unless it is the last. The last has no successor, so the current number is saved
        // unchanged.
        if (isLast || episodeNo == episodes.CurrentEpisodeNo)
        {
            episodes.SaveCurrentEpisodeNo(isLast ? episodes.CurrentEpisodeNo : episodeNo + 1, allClearedEpisode: isLast);
            // Each premium variant bought adds a tenth: 5 of them and an expected value of 200
            // give 1.5 * 200 = 300. An episode without a table row gives 0.
            var factor = (Player.Props.GetPurchasedPremiumProbCount(episodeNo) * RentSharePerPremium) + 1;
            var value = Tables.Episodes.GetValueOrDefault(episodeNo)?.ExpectedValue ?? 0;
            Player.Rental.SaveEpisodeRentalFeeData((int)(factor * value));
        }

        (record.IsFinished, record.IsEndingPending) = (true, true);
    }

    /// <summary>Grants the ending's reward, which is owed no longer, and returns it to be shown.</summary>
    public static RewardItemData[] PayReward(BuildRecord record)
    {
        RewardItemData[] items =
            [new(ServerItemIndex.SoftCoin, RewardGold), new(ServerItemIndex.UnlimitHeartHour, RewardHeartHours)];
        foreach (var item in items)
        {
            Player.RewardServerItem(item.ItemIndex, item.Value, ItemEarnedBy.EpisodeClear);
        }

        record.IsEndingPending = false;
        return items;
    }
}
