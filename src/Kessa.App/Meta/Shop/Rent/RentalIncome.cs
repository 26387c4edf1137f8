/*
 * Works out the rent, says how long until it is due and pays it as gold. All state is in the
 * player's Rental, so the amount and the wait are computed afresh at each reading.
 */
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Notifications;
using Kessa.Core.Player;
using Kessa.Engine;

namespace Kessa.App.Meta.Shop.Rent;

/// <summary>The gold that the player's homes pay every two hours.</summary>
public static class RentalIncome
{
    private const int FeePerCoin = 100;

    /// <summary>
    /// Whole division drops the remainder: a total fee of 250 pays 2, and one below 100 pays 0.
    /// </summary>
    public static int Amount => Rental.GetTotalEpisodeRentalFee() / FeePerCoin;

    /// <summary>Zero when the rent is due.</summary>
    public static int SecondsToWait =>
        World.Current.Time.SecondsUntil(Rental.EpisodeRentalFeeClaimTime + Rental.ClaimInterval);

    public static bool WasEverClaimed => Rental.RentalClaimCount > 0;

    private static Rental Rental => PlayerDataManager.Instance.Rental;

    /// <summary>Pays the rent and starts the next wait.</summary>
    public static void Claim()
    {
        // Measured before the claim is saved, since saving starts the next wait and the old claim
        // time is needed here.
        var minutesWaited = (int)(World.Current.Time.LocalNow - Rental.EpisodeRentalFeeClaimTime).TotalMinutes;
        PlayerDataManager.Instance.RewardServerItem(
            ServerItemIndex.SoftCoin, Amount, ItemEarnedBy.RentalFee, holdOnUpdateCoin: true);
        Rental.SaveEpisodeRentalFeeClaimData();
        AppEventManager.Instance.SendAppEventRentalClaim(
            Rental.GetTotalEpisodeRentalFee(), Rental.RentalClaimCount, Amount, minutesWaited);
        LocalNotifications.SetRentalFeeLocalNotification();
    }
}
