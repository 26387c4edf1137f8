using System.Globalization;
using System.Text.Json.Nodes;
using Kessa.Core.Player;

namespace Kessa.Tests.Core.Player;

public sealed class LoadingTests : IDisposable
{
    private static readonly DateTime Installed = new(2026, 3, 4, 21, 0, 0);

    private readonly TestPlayer game = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_first_run_is_a_first_run_and_has_rent_waiting()
    {
        var id = PlayerDataManager.GetDeviceId();
        Assert.Equal((true, true, Installed, Installed.AddHours(-2)), State());

        game.Restart(90);

        Assert.Equal((false, false, Installed, Installed), State());
        Assert.Equal((id, TestPlayer.Local), (PlayerDataManager.GetDeviceId(), game.Store.GetLong("InstallDate")));

        static (bool, bool, DateTime, DateTime) State() => (
            Player.History.IsFirstPlayer,
            Player.History.IsFirstSession,
            Player.History.LastLoginDateTime,
            Player.Rental.EpisodeRentalFeeClaimTime);
    }

    [Fact]
    public void A_name_is_kept_to_what_the_name_popup_takes_whether_set_or_found_stored()
    {
        const string Family = "👨‍👩‍👧";
        var name = string.Concat(Enumerable.Repeat(Family, PlayerDataManager.MaxNameLength + 4));
        var kept = string.Concat(Enumerable.Repeat(Family, PlayerDataManager.MaxNameLength));

        Player.UserName = name;
        Assert.Equal(kept, Player.UserName);

        game.Store.SetString("UserName", new string('x', 5000));
        game.Restart();
        Assert.Equal(new string('x', PlayerDataManager.MaxNameLength), Player.UserName);
        Assert.Equal(Player.UserName, game.Store.GetString("UserName"));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("-7")]
    [InlineData("99999999999999999")]
    [InlineData("null")]
    [InlineData("""[{"EndTimeStamp":"soon"},null]""")]
    public void Unreadable_values_give_their_defaults_and_the_others_stand(string value)
    {
        Player.Wallet.IncreaseCoin(1);
        game.Restart();
        string[] keys =
        [
            .. JsonNode.Parse(game.World.Data.ReadText("preferences.json")!)!.AsObject().Select(entry => entry.Key),
            "SOFT_CCC", "HeartCount", "UnlimitHeartEndTime", "Booster_0", "LocalGid", "CurrentEpisode", "PiggyBankStep",
            "RentalFeeJsonData", "PurchasedEpisodeProbJson", "StarterPackEndTime", "SoundBGM",
        ];
        Array.ForEach([.. keys.Except(["CCC"])], key => game.Store.SetString(key, value));
        game.Restart();

        Assert.Equal((101, 1000, 5), (Player.Wallet.Coin, Player.Wallet.SoftCoin, Player.Hearts.HeartCount));
        Assert.Equal((1, 1), (Player.Levels.CurrentLevelNo, Player.Episodes.CurrentEpisodeNo));
        Assert.Equal((1, 400), (Player.Boosters.BoosterCount(0), Player.PiggyBank.GetCurrentPiggyBankMaxJewel()));
        Assert.Equal((4, -1), (Player.Offers.SpecialOffers.Count, Player.Offers.GetAvailableSpecialOfferIndex()));
        Assert.Equal(100_000, Player.Rental.GetTotalEpisodeRentalFee());
        Assert.True(Player.Episodes.DidEpisodePurchased(1) && Player.Options.IsOnSoundBgm);
        Assert.False(Player.Hearts.IsUnlimitHeart() || Player.Offers.IsStarterPackAvailable());
    }

    [Fact]
    public void A_date_in_the_users_own_format_is_read_and_the_next_one_outlasts_a_change_of_format()
    {
        var original = CultureInfo.CurrentCulture;
        var dayFirst = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        try
        {
            CultureInfo.CurrentCulture = dayFirst;
            game.Store.SetString("LastLoginDateTime", "01/02/2026 08:30:00");
            Assert.Equal(new DateTime(2026, 2, 1, 8, 30, 0), Player.History.LastLoginDateTime);

            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            game.Restart(5);
            Assert.Equal(Installed, Player.History.LastLoginDateTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void A_stored_offer_is_read_by_its_stamp_whatever_its_date_says()
    {
        game.Store.SetString(
            "SpecialOfferSaveData",
            $$"""[{"EndDateTime":"\/Date(0)\/","EndTimeStamp":{{TestPlayer.Local + 60}},"AlreadyPurchased":false}]""");

        Assert.Equal(0, Player.Offers.GetAvailableSpecialOfferIndex());
        Assert.Equal(Installed.AddMinutes(1), Player.Offers.SpecialOffers[0].EndDateTime);
    }
}
