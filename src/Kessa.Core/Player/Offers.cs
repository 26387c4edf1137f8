using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>The timed offers: the one starter pack, and the special offers that give way to it.</summary>
public sealed class Offers
{
    public const int MaxSpecialOffer = 4;

    private const string StarterPackEndKey = "StarterPackEndTime";
    private const string SpecialOffersKey = "SpecialOfferSaveData";
    private const int StarterPackHours = 24;
    private const int SpecialOfferHours = 12;
    private const int QuietLevelsAfterStart = 30;
    private const int QuietLevelsAfterPurchase = 20;

    private readonly PlayerContext context;
    private readonly LevelProgress levels;
    private readonly StoredFlag starterPack;
    private readonly StoredInt restartLevel;
    private readonly SpecialOfferSaveData[] specialOffers;

    internal Offers(PlayerContext context, LevelProgress levels)
    {
        (this.context, this.levels) = (context, levels);
        starterPack = context.Flag("EnableStarterPack", true);
        restartLevel = context.Int("SpecialOfferRestartPlayableLevel");
        specialOffers = StoredJson.Read(context.Store, SpecialOffersKey, StoredJson.Default.Offers) ?? [];
        if (specialOffers.Length != MaxSpecialOffer)
        {
            Array.Resize(ref specialOffers, MaxSpecialOffer);
            SaveSpecialOffers(SpecialOfferRestartPlayableLevel);
        }
    }

    /// <summary>Whether the starter pack may still be offered, which it may until it is bought.</summary>
    public bool EnableStarterPack => starterPack.Value;

    /// <summary>Local time; long ago if the pack was never started.</summary>
    public DateTime StarterPackEndDateTime => context.Store.GetTimestamp(StarterPackEndKey) ?? DateTime.UnixEpoch;

    public IReadOnlyList<SpecialOfferSaveData> SpecialOffers => specialOffers;

    /// <summary>The level from which another special offer may start.</summary>
    public int SpecialOfferRestartPlayableLevel => restartLevel.Value;

    public bool IsStarterPackAvailable() => EnableStarterPack && StarterPackEndDateTime > context.LocalNow;

    public void StartStarterPack() => context.Store.SetTimestamp(StarterPackEndKey, context.LocalNow.AddHours(StarterPackHours));

    public void PurchasedStarterPack() => starterPack.Value = false;

    /// <summary>The first special offer that is running and not bought; -1 when there is none or the starter pack runs.</summary>
    public int GetAvailableSpecialOfferIndex()
    {
        for (var index = 0; index < specialOffers.Length; index++)
        {
            if (!specialOffers[index].AlreadyPurchased && specialOffers[index].EndDateTime > context.LocalNow)
            {
                return IsStarterPackAvailable() ? -1 : index;
            }
        }

        return -1;
    }

    public void StartSpecialOffer(int index)
    {
        var end = Timestamps.ConvertToTimestamp(context.LocalNow.AddHours(SpecialOfferHours));
        specialOffers[index] = new SpecialOfferSaveData(end, AlreadyPurchased: false);
        SaveSpecialOffers(levels.CurrentLevelNo + QuietLevelsAfterStart);
    }

    public void PurchasedSpecialOffer(int index)
    {
        specialOffers[index] = specialOffers[index] with { AlreadyPurchased = true };
        SaveSpecialOffers(levels.CurrentLevelNo + QuietLevelsAfterPurchase);
    }

    private void SaveSpecialOffers(int nextOfferLevel)
    {
        restartLevel.Value = nextOfferLevel;
        StoredJson.Write(context.Store, SpecialOffersKey, specialOffers, StoredJson.Default.Offers);
    }
}
