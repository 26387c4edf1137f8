namespace Kessa.Core.Player;

/// <summary>The variants of episode objects that the player has bought, and the rewards paid for the premium ones.</summary>
public sealed class PurchasedProps
{
    private const string IdsKey = "PurchasedEpisodeProbJson";

    // A stored id is episode x 100000 + object x 100 + variant.
    private const int EpisodeWeight = 100_000;
    private const int ObjectWeight = 100;

    private readonly PlayerContext context;
    private readonly EpisodeProgress episodes;
    private readonly StoredInt rewardIndex;
    private readonly List<int> ids;

    internal PurchasedProps(PlayerContext context, EpisodeProgress episodes)
    {
        (this.context, this.episodes) = (context, episodes);
        rewardIndex = context.Int("CurrentPremiumRewardIndex");
        ids = StoredJson.Read(context.Store, IdsKey, StoredJson.Default.Numbers) ?? [];
    }

    /// <summary>How many rewards of the premium track have been paid.</summary>
    public int CurrentPremiumRewardIndex { get => rewardIndex.Value; set => rewardIndex.Value = value; }

    public bool IsPurchaseEpisodeProb(int episodeNo, int probIndex, int probSubIndex) =>
        ids.Contains(IdOf(episodeNo, probIndex, probSubIndex));

    public void PurchaseEpisodeProb(int episodeNo, int probIndex, int probSubIndex)
    {
        if (!IsPurchaseEpisodeProb(episodeNo, probIndex, probSubIndex))
        {
            ids.Add(IdOf(episodeNo, probIndex, probSubIndex));
            StoredJson.Write(context.Store, IdsKey, ids, StoredJson.Default.Numbers);
        }
    }

    public int GetPurchasedPremiumProbCount(int episodeNo) => CountPremium(episodeNo, episodeNo);

    public int GetPurchasedPremiumProbTotalCount() => CountPremium(1, episodes.CurrentEpisodeNo);

    private static int IdOf(int episodeNo, int probIndex, int probSubIndex) =>
        (episodeNo * EpisodeWeight) + (probIndex * ObjectWeight) + probSubIndex;

    // A plain loop, because the lobby asks in every frame.
    private int CountPremium(int firstEpisode, int lastEpisode)
    {
        var count = 0;
        foreach (var id in ids)
        {
            var (episode, rest) = Math.DivRem(id, EpisodeWeight);
            if (episode >= firstEpisode && episode <= lastEpisode
                && context.Rules.GetPremiumProbValue(episode, rest / ObjectWeight, rest % ObjectWeight) != 0)
            {
                count++;
            }
        }

        return count;
    }
}
