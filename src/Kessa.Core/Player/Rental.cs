using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>The income from finished episodes, and when it was last claimed.</summary>
public sealed class Rental
{
    public static readonly TimeSpan ClaimInterval = TimeSpan.FromHours(2);

    private const string FeesKey = "RentalFeeJsonData";
    private const string ClaimTimeKey = "EpisodeRentalFeeClaimTime";
    private const int BaseFee = 100_000;

    private readonly PlayerContext context;
    private readonly StoredInt claims;
    private readonly List<int> fees;

    internal Rental(PlayerContext context)
    {
        this.context = context;
        claims = context.Int("RentalClaimCount");
        fees = StoredJson.Read(context.Store, FeesKey, StoredJson.Default.Numbers) ?? [];
        if (context.Store.GetTimestamp(ClaimTimeKey) is { } claimed)
        {
            EpisodeRentalFeeClaimTime = claimed;
        }
        else
        {
            // For this run only, so that the tutorial finds something to claim.
            EpisodeRentalFeeClaimTime = context.LocalNow - ClaimInterval;
            context.Store.SetTimestamp(ClaimTimeKey, context.LocalNow);
        }
    }

    public int RentalClaimCount => claims.Value;

    /// <summary>The local time of the last claim.</summary>
    public DateTime EpisodeRentalFeeClaimTime { get; private set; }

    /// <summary>An episode's fee, or 0 while it is not finished.</summary>
    public int GetEpisodeRentalFee(int episodeNo) => fees.ElementAtOrDefault(episodeNo - 1);

    // A plain loop, because the lobby asks in every frame.
    public int GetTotalEpisodeRentalFee()
    {
        long total = BaseFee;
        foreach (var fee in fees)
        {
            total += fee;
        }

        return int.CreateSaturating(total);
    }

    /// <summary>Adds the fee of the episode that was just finished.</summary>
    public void SaveEpisodeRentalFeeData(int fee)
    {
        fees.Add(fee);
        StoredJson.Write(context.Store, FeesKey, fees, StoredJson.Default.Numbers);
    }

    /// <summary>Counts a claim and starts the wait for the next.</summary>
    public void SaveEpisodeRentalFeeClaimData()
    {
        claims.Increase(1);
        EpisodeRentalFeeClaimTime = context.LocalNow;
        context.Store.SetTimestamp(ClaimTimeKey, EpisodeRentalFeeClaimTime);
    }
}
