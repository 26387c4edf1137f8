using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>One special offer's window, as it is stored. The end is in local seconds.</summary>
public readonly record struct SpecialOfferSaveData(long EndTimeStamp, bool AlreadyPurchased)
{
    public DateTime EndDateTime => StoredDates.FromTimestamp(EndTimeStamp) ?? DateTime.UnixEpoch;
}
