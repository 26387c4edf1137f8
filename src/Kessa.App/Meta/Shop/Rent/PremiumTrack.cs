using Kessa.App.Services.Analytics;
using Kessa.Core.Player;

namespace Kessa.App.Meta.Shop.Rent;

/// <summary>How far the premium variants bought have carried the player towards the next reward.</summary>
/// <param name="GoalIndex">The step of the table that is being worked on.</param>
/// <param name="Progress">The variants bought since the last reward was earned. It may be beyond the goal.</param>
public readonly record struct PremiumTrack(int GoalIndex, int Progress)
{
    /// <summary>After the last step, the table repeats from here.</summary>
    private const int FirstRepeated = 5;

    private static readonly (int Goal, RewardItemData Reward)[] Steps =
    [
        (1, new(ServerItemIndex.UnlimitHeartMinute, 15)),
        (3, new(ServerItemIndex.Coin, 30)),
        (3, new(ServerItemIndex.PreBoosterHBomb, 1)),
        (5, new(ServerItemIndex.PreBoosterSimpleBomb, 2)),
        (7, new(ServerItemIndex.Coin, 50)),
        (5, new(ServerItemIndex.UnlimitHeartMinute, 30)),
        (5, new(ServerItemIndex.BoosterHammer, 1)),
        (7, new(ServerItemIndex.BoosterHBomb, 1)),
        (7, new(ServerItemIndex.Coin, 50)),
        (10, new(ServerItemIndex.BoosterCandyPack, 1)),
        (10, new(ServerItemIndex.PreBoosterHBomb, 3)),
        (10, new(ServerItemIndex.UnlimitHeartHour, 1)),
        (15, new(ServerItemIndex.Coin, 100)),
        (10, new(ServerItemIndex.BoosterHammer, 2)),
        (7, new(ServerItemIndex.PreBoosterSimpleBomb, 2)),
    ];

    public static PremiumTrack Current =>
        After(Props.CurrentPremiumRewardIndex, Props.GetPurchasedPremiumProbTotalCount());

    public int Goal => Steps[GoalIndex].Goal;

    public RewardItemData Reward => Steps[GoalIndex].Reward;

    public bool IsReached => Progress >= Goal;

    private static PurchasedProps Props => PlayerDataManager.Instance.Props;

    public static PremiumTrack After(int rewardsTaken, int variantsBought)
    {
        var track = new PremiumTrack(0, variantsBought);
        for (var taken = 0; taken < rewardsTaken; taken++)
        {
            var next = track.GoalIndex + 1;
            track = new PremiumTrack(next < Steps.Length ? next : FirstRepeated, track.Progress - track.Goal);
        }

        return track;
    }

    /// <summary>Grants the reward that has been reached and moves on to the next goal. Null if none has been.</summary>
    internal static RewardItemData? Claim()
    {
        if (Current is not { IsReached: true, GoalIndex: var goalIndex, Reward: var reward })
        {
            return null;
        }

        var player = PlayerDataManager.Instance;
        AppEventManager.Instance.SendAppEventPremiumProbReward(
            player.Episodes.PlayingEpisodeNo, goalIndex, reward.ItemIndex, reward.Value);
        player.RewardServerItem(reward.ItemIndex, reward.Value, ItemEarnedBy.PremiumProbReward);
        Props.CurrentPremiumRewardIndex++;
        return reward;
    }
}
