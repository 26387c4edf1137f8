/*
 * Checks what a run of the game finds in the store: a first start, a later start, a save full of
 * known values, and damaged or oddly written ones. Tests put text under the stored keys through
 * `game.Store`, usually call `game.Restart` so that the player's state is loaded again, and read
 * it through `Player`. Most expected times are worked out from `Installed`, the moment at which
 * the test clock starts.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kessa.Core.Diagnostics;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Player;

public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// The same moment as `TestPlayer.Local`, written as a date, so stored seconds and loaded dates
    /// can be checked against each other.
    /// </summary>
    private static readonly DateTime Installed = new(2026, 3, 4, 21, 0, 0);

    private readonly TestPlayer game = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_server_client_hears_of_each_save_of_the_players_state_once_it_is_written()
    {
        // Lets the saves left from starting the game happen before the client exists. Otherwise
        // they could raise its flag and the test would pass without the coins.
        game.World.Run();
        var client = game.World.Set(new NetworkManager(null));

        Player.Wallet.IncreaseCoin(5);
        // The change alone is not enough: the client is told when the state is written, which
        // takes a frame.
        Assert.False(client.SyncToServer);

        game.World.Run();
        Assert.True(client.SyncToServer);
    }

    [Fact]
    public void Only_the_first_run_is_a_first_run_and_has_rent_waiting()
    {
        var id = PlayerDataManager.GetDeviceId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The rent was last claimed two hours before the install, which is why a new player
        // already finds some waiting.
        Assert.Equal((true, true, Installed, Installed.AddHours(-2)), State());
        Assert.Equal($"{id} {id} True", Reported());
        Assert.Equal((TestPlayer.Local, 4), (game.Store.GetLong("D1CheckDay"), OffersStored()));

        game.Restart(90);

        // On the second run, 90 minutes later, the last login is that of the first run and not the
        // present one, and the claim time no longer lies two hours back.
        Assert.Equal((false, false, Installed, Installed), State());
        Assert.Equal((id, TestPlayer.Local), (PlayerDataManager.GetDeviceId(), game.Store.GetLong("InstallDate")));
        Assert.Equal($"{id} {id} False", Reported());

        int OffersStored() => JsonNode.Parse(game.Store.GetString("SpecialOfferSaveData"))!.AsArray().Count;

        static string Reported()
        {
            var report = CrashReport.Instance;
            return $"{report.UserId} {report.CustomKeys["DeviceID"]} {report.CustomKeys["FirstPlayer"]}";
        }

        static (bool, bool, DateTime, DateTime) State() => (
            Player.History.IsFirstPlayer,
            Player.History.IsFirstSession,
            Player.History.LastLoginDateTime,
            Player.Rental.EpisodeRentalFeeClaimTime);
    }

    [Fact]
    public void A_session_keeps_its_start_and_end_and_the_next_run_is_no_new_install()
    {
        // The last daily bonus is put a day before the install, so a new player is not treated as
        // having had today's.
        Assert.Equal((true, Installed.AddDays(-1)), (Player.History.IsFirstAppInstall, Player.History.LastRecvDailyBonusDateTime));
        game.Store.SetString("LastDailyBonus", "2026-03-01T08:00:00");
        // The text was stored behind the loaded state's back, so it has to be loaded again to
        // count.
        Player.History.LoadLastDailyBonusDate();
        Assert.Equal(new DateTime(2026, 3, 1, 8, 0, 0), Player.History.LastRecvDailyBonusDateTime);
        Player.History.SetSessionStartDateTime();
        game.Wait(25);
        Player.History.SetSessionEndDateTime();

        // The new run has not set a start of its own, so it still shows the session before: begun
        // at install, ended 25 minutes later.
        game.Restart(5);

        Assert.Equal(
            (Installed, Installed.AddMinutes(25), false),
            (Player.History.SessionStartDateTime, Player.History.SessionEndDateTime, Player.History.IsFirstAppInstall));
    }

    [Fact]
    public void A_name_is_kept_to_what_the_name_popup_takes_whether_set_or_found_stored()
    {
        // One visible character made of three emoji and two joiners, eight UTF-16 units in all. A
        // limit that counted units would keep far fewer of them or cut one in half.
        const string Family = "👨‍👩‍👧";
        var name = string.Concat(Enumerable.Repeat(Family, PlayerDataManager.MaxNameLength + 4));
        var kept = string.Concat(Enumerable.Repeat(Family, PlayerDataManager.MaxNameLength));

        Player.UserName = name;
        Assert.Equal(kept, Player.UserName);

        // Goes around the setter, as an edited or old save would, so the name has to be cut on
        // loading too.
        game.Store.SetString("UserName", new string('x', 5000));
        game.Restart();
        Assert.Equal(new string('x', PlayerDataManager.MaxNameLength), Player.UserName);
        // The cut name is also written back, so the long one does not stay in the store.
        Assert.Equal(Player.UserName, game.Store.GetString("UserName"));
    }

    [Fact]
    public void A_game_saved_by_an_earlier_version_is_read_by_its_keys()
    {
        // Two of the daily limits below are stored with the number of their day. With today's
        // number they still hold: 2 ads left and no heart charge to buy.
        var today = Installed.DayOfYear.ToString(CultureInfo.InvariantCulture);
        (string Key, object Value)[] saved =
        [
            ("CCC", 250), ("SOFT_CCC", 4321), ("UndeliveredCoin", 30),
            ("HeartCount", 2), ("HeartTick", TestPlayer.Unix - 600), ("UnlimitHeartEndTime", TestPlayer.Local + 3600),
            .. Enumerable.Range(0, 8).Select(number => ($"Booster_{number}", (object)(10 + number))),
            ("LocalGid", 33), ("AllClearedLevel", 1), ("lastLevelStreakFailCount", 4),
            ("CurrentEpisode", 2), ("AllClearedEpisode", 1), ("EpisodePurchaseJson", """{"1":true,"2":true}"""),
            ("PurchasedEpisodeProbJson", "[100402]"), ("CurrentPremiumRewardIndex", 3),
            ("RentalFeeJsonData", "[5000,7000]"), ("RentalClaimCount", 6), ("EpisodeRentalFeeClaimTime", TestPlayer.Local - 1800),
            ("PiggyBankStep", 1), ("PiggyBankJewel", 350), ("PiggyBankClearedStage", 12),
            ("FirstPiggyBank", 0), ("FirstPiggyBankFull", 0),
            ("EnableStarterPack", 0), ("StarterPackEndTime", TestPlayer.Local + 7200), ("SpecialOfferRestartPlayableLevel", 60),
            ("RemainCountAdViewByCoinShop", 2), ("PrevDayOfYearAdViewByCoinShop", today), ("HeartChargePackDayOfYear", today),
            ("WinningStreakCount", 2), ("P_Count", 3), ("P_Total", "12.97"), ("P_Date", TestPlayer.Unix - 100),
            ("FirstPlay", 0), ("InstallDate", TestPlayer.Local - 86400), ("LastLoginDateTime", "2026-03-03T10:00:00"),
            ("SessionStartDateTime", "2026-03-03T10:00:05"), ("SessionEndDateTime", "2026-03-03T10:20:00"),
            ("SoundBGM", 0), ("SoundEffect", 0), ("Device", "d3v1c3"), ("UserName", "Ada"),
        ];
        foreach (var (key, value) in saved)
        {
            // Numbers are stored as text too, so loading must parse them. The invariant format
            // keeps `12.97` from changing with the machine's culture.
            game.Store.SetString(key, FormattableString.Invariant($"{value}"));
        }

        game.Restart();

        // Two values are not simply read back: the 30 undelivered jewels join the 250 and are
        // cleared, and a period begun 600 seconds ago leaves 1200 to the next heart.
        Assert.Equal(
            "jewels 280, gold 4321, undelivered 0, hearts 2 next 1200 unlimited until 22:00, boosters 10 11 12 13 14 15 16 17",
            $"jewels {Player.Wallet.Coin}, gold {Player.Wallet.SoftCoin}, undelivered {game.Store.GetInt("UndeliveredCoin")}, "
            + $"hearts {Player.Hearts.HeartCount} next {Player.Hearts.GetHeartRemainTimeSec()} "
            + $"unlimited until {Player.Hearts.UnlimitHeartEndDateTime:HH:mm}, "
            + $"boosters {string.Join(' ', Enumerable.Range(0, 8).Select(number => Player.Boosters.BoosterCount((BoosterType)number)))}");
        // The fee for episode 2 is the second entry of the stored list, 7000, and the stored
        // 100402 answers for the arguments 1, 4, 2. A claim 1800 seconds before 21:00 reads as
        // 20:30.
        Assert.Equal(
            "level 33 all True fails 4, episode 2 all True playing 2 bought True, prop True rewards 3, "
            + "fees 7000 claims 6 claimed 20:30",
            $"level {Player.Levels.CurrentLevelNo} all {Player.Levels.AllLevelCleared} fails {Player.Levels.LastLevelStreakFailCount}, "
            + $"episode {Player.Episodes.CurrentEpisodeNo} all {Player.Episodes.AllClearedEpisode} "
            + $"playing {Player.Episodes.PlayingEpisodeNo} bought {Player.Episodes.DidEpisodePurchased(2)}, "
            + $"prop {Player.Props.IsPurchaseEpisodeProb(1, 4, 2)} rewards {Player.Props.CurrentPremiumRewardIndex}, "
            + $"fees {Player.Rental.GetEpisodeRentalFee(2)} claims {Player.Rental.RentalClaimCount} "
            + $"claimed {Player.Rental.EpisodeRentalFeeClaimTime:HH:mm}");
        var bank = Player.PiggyBank;
        var offers = Player.Offers;
        // The starter pack's end is stored in local seconds: 7200 after 21:00 gives 23:00.
        Assert.Equal(
            "bank 1 350 12 hints False False, starter False until 23:00, offers from 60, ads 2 charge False, streak 2",
            $"bank {bank.PiggyBankStep} {bank.PiggyBankJewel} {bank.PiggyBankClearedStageCount} "
            + $"hints {bank.FirstPiggyBank} {bank.FirstPiggyBankFull}, "
            + $"starter {offers.EnableStarterPack} until {offers.StarterPackEndDateTime:HH:mm}, "
            + $"offers from {offers.SpecialOfferRestartPlayableLevel}, "
            + $"ads {Player.DailyLimits.RemainAdViewByCoinShop} charge {Player.DailyLimits.CanBuyHeartCharge2HourProduct()}, "
            + $"streak {Player.Streak.WinningStreakCount}");
        var history = Player.History;
        // The last payment is given relative to the start of the test clock, so -100 is the stored
        // `P_Date` unchanged.
        Assert.Equal(
            "paid 3 12.97 at -100, first False installed 03-03 21:00, login 03-03 10:00, session 10:00:05-10:20:00, "
            + "music False effects False, device d3v1c3, name Ada",
            FormattableString.Invariant(
                $"paid {Player.Payments.PayCount} {Player.Payments.PayTotalDollar} at {Player.Payments.LastPayUnixTimeStamp - TestPlayer.Unix}, ")
            + $"first {history.IsFirstPlayer} installed {history.InstallDateTime:MM-dd HH:mm}, "
            + $"login {history.LastLoginDateTime:MM-dd HH:mm}, "
            + $"session {history.SessionStartDateTime:HH:mm:ss}-{history.SessionEndDateTime:HH:mm:ss}, "
            + $"music {Player.Options.IsOnSoundBgm} effects {Player.Options.IsOnSoundEffect}, "
            + $"device {PlayerDataManager.GetDeviceId()}, name {Player.UserName}");
    }

    /// <summary>
    /// The values fail in different ways: no number, below the range, too large for an `int` or a
    /// date, a JSON null, and a list with a bad entry and an empty one.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("-7")]
    [InlineData("99999999999999999")]
    [InlineData("null")]
    [InlineData("""[{"EndTimeStamp":"soon"},null]""")]
    public void Unreadable_values_give_their_defaults_and_the_others_stand(string value)
    {
        // One jewel more than the starting 100, so that 101 later proves the value was kept and is
        // not the default.
        Player.Wallet.IncreaseCoin(1);
        game.Restart();
        // The file gives the keys this player has written so far; the list adds keys that must be
        // tried whether or not they are in it.
        string[] keys =
        [
            .. JsonNode.Parse(game.World.Data.ReadText("preferences.json")!)!.AsObject().Select(entry => entry.Key),
            "SOFT_CCC", "HeartCount", "UnlimitHeartEndTime", "Booster_0", "LocalGid", "CurrentEpisode", "PiggyBankStep",
            "RentalFeeJsonData", "PurchasedEpisodeProbJson", "StarterPackEndTime", "SoundBGM",
        ];
        // `CCC` alone is spared, as the readable value that must survive among the damaged ones.
        Array.ForEach([.. keys.Except(["CCC"])], key => game.Store.SetString(key, value));
        game.Restart();

        Assert.Equal((101, 1000, 5), (Player.Wallet.Coin, Player.Wallet.SoftCoin, Player.Hearts.HeartCount));
        Assert.Equal((1, 1), (Player.Levels.CurrentLevelNo, Player.Episodes.CurrentEpisodeNo));
        Assert.Equal((1, 400), (Player.Boosters.BoosterCount(0), Player.PiggyBank.GetCurrentPiggyBankMaxJewel()));
        // Damaged offer data falls back to four offers, of which none is open, hence -1.
        Assert.Equal((4, -1), (Player.Offers.SpecialOffers.Count, Player.Offers.GetAvailableSpecialOfferIndex()));
        Assert.Equal(100_000, Player.Rental.GetTotalEpisodeRentalFee());
        Assert.True(Player.Episodes.DidEpisodePurchased(1) && Player.Options.IsOnSoundBgm);
        Assert.False(Player.Hearts.IsUnlimitHeart() || Player.Offers.IsStarterPackAvailable());
    }

    [Fact]
    public void A_date_in_the_users_own_format_is_read_and_the_next_one_outlasts_a_change_of_format()
    {
        var original = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its date pattern can be changed only on a clone.
        var dayFirst = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        try
        {
            CultureInfo.CurrentCulture = dayFirst;
            game.Store.SetString("LastLoginDateTime", "01/02/2026 08:30:00");
            // 01/02 is 1 February only with the day first; the invariant culture would make it 2
            // January.
            Assert.Equal(new DateTime(2026, 2, 1, 8, 30, 0), Player.History.LastLoginDateTime);

            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            game.Restart(5);
            // This date was written under the day-first culture and is read under the invariant
            // one, so its stored form must not depend on either.
            Assert.Equal(Installed, Player.History.LastLoginDateTime);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use next, so it is put back
            // even when an assertion fails.
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void A_stored_offer_is_read_by_its_stamp_whatever_its_date_says()
    {
        // The two fields disagree on purpose: the date says 1970, long over, while the stamp lies
        // 60 seconds ahead.
        game.Store.SetString(
            "SpecialOfferSaveData",
            $$"""[{"EndDateTime":"\/Date(0)\/","EndTimeStamp":{{TestPlayer.Local + 60}},"AlreadyPurchased":false}]""");

        Assert.Equal(0, Player.Offers.GetAvailableSpecialOfferIndex());
        // The end date is worked out from the stamp as well, so it is a minute after the start and
        // not 1970.
        Assert.Equal(Installed.AddMinutes(1), Player.Offers.SpecialOffers[0].EndDateTime);
    }
}
