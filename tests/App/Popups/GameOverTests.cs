/*
 * Follows a lost level through the chain of offers that starts with PopupGameOver: playing on for
 * jewels or for an ad, the refill of the last heart, the goals still missing, and the final loss.
 * Lose opens the popup with a callback that counts into losses, which tells a loss the player
 * accepted from a level that is played on. The fake level, the wallet and the server options
 * decide what is offered, so tests set them before they call Lose. Below searches the node tree
 * for pictures and prices, and HeartPlaces samples the top bar's heart to see whether it shakes.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Popups.Results;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class GameOverTests : IDisposable
{
    private const string PlayOn = "PopupGameOver_Continue";
    private const string GiveUp = "PopupGameOver_GiveUp";
    private const string BalanceBefore = "PLAYER_COIN_BALANCE_BEFORE_EVENT";
    private const string BalanceAfter = "PLAYER_COIN_BALANCE_AFTER_EVENT";
    private const string RefillOffer = "Today only: refills all hearts!";

    /// <summary>What each offer shows beside its words.</summary>
    private static readonly Dictionary<int, string> Pictures = new()
    {
        [5] = "popups/moves-5",
        [27] = "popups/streak-box",
        [6] = "popups/moves-3",
    };

    private readonly TestGame game = new();
    private readonly FakeLevel level;
    private int losses;

    public GameOverTests() => level = FakeLevel.In(game);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, false, new[] { 5, 6 })]
    [InlineData(true, false, false, new[] { 5, 27, 6 })]
    [InlineData(true, true, false, new[] { 5, 27 })]
    [InlineData(false, false, true, new[] { 5 })]
    public void Declining_walks_the_offers_that_apply_and_then_loses_once(
        bool streak, bool hasPaid, bool hadAd, int[] offers)
    {
        var table = ServerDataTable.Instance;
        // The event is on in all the rows, so it is the level's own flag that decides whether the
        // streak offer, 27, appears.
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        (level.WinningStreaking, level.AlreadyGotMovesByAd) = (streak, hadAd);
        if (hasPaid)
        {
            // A recorded payment takes the ad offer away: the row with both a streak and a payment
            // ends at 27 and has no 6.
            game.Player.Payments.SavePayInfo(1);
        }

        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;

        Lose();
        game.Run(1);
        // This click must not close or advance anything, since the loop still expects the first
        // offer.
        game.Click(new Vector2(600, -330));
        foreach (var (index, offer) in offers.Index())
        {
            Assert.Equal(((PopupType)offer, 0), (game.Popups.CurrentPopupType, losses));
            Assert.True(TopBar.Instance.IsCoinCurrencyMenuLayerOverPopup);
            // The count grows by one with each offer, so an offer that opens silently or sounds
            // twice fails here.
            Assert.Equal(index + 1, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.ZoomPopupShow]));
            Assert.Contains(Pictures[offer], Below(game.Popups.CurrentPopup!.Node).Select(node => node.Name));
            game.Click(GiveUp);
        }

        game.Run(1);
        Assert.Equal((PopupType.PopupNone, 1), (game.Popups.CurrentPopupType, losses));
        // With the popups gone, a back press must not run the loss callback a second time.
        game.PressBack();
        game.Run(1);
        Assert.Equal(1, losses);
    }

    [Theory]
    [InlineData(100, 50, 5)]
    [InlineData(50, 0, 5)]
    [InlineData(49, 49, 0)]
    public void A_continue_is_paid_once_and_only_by_those_who_can(int jewels, int jewelsLeft, int moves)
    {
        game.Player.Wallet.Coin = jewels;
        Lose();
        var popup = game.Popups.CurrentPopup!;

        // The price is written beside the jewel that it is paid in.
        var price = Below(popup.Node).Single(node => node.Name == "Price").Children;
        Assert.Equal(("ui/icons/jewel", "50"), (price[0].Name, price[1].Get<Label>()!.Text));
        Assert.True(price[0].Position.X < 0 && price[1].Position.X > 0);

        game.Click(PlayOn);
        // Confirms once more on the popup itself, past its button. The second call must not charge
        // again: 100 jewels leave 50, not 0.
        popup.OnEventOK();
        game.Run(1);

        Assert.Equal((jewelsLeft, moves, 0), (game.Player.Wallet.Coin, level.MovesLeft, losses));
        Assert.Equal(moves > 0 ? new[] { BoosterType.Move5 } : [], AppEventManager.Instance.TempBox.UsedBoosterOrder);
        // With 49 jewels, one short of the price, the popup stays alive beneath the jewel shop, so
        // the player can come back to it.
        Assert.Equal(moves > 0, popup.Node.IsDestroyed);
        Assert.Equal(moves > 0 ? PopupType.PopupNone : PopupType.PopupShopCoin, game.Popups.CurrentPopupType);
        var balances = $"{jewels}|{jewelsLeft}";
        // Both purchase events must carry the same balances, such as 100|50. Events of other names
        // become null and are dropped by OfType, so the row that cannot pay has to yield an empty
        // string.
        Assert.Equal(
            moves > 0
                ? $"Game Over Screen - Only 1 left|Just One|1|{balances}, Move+|Move+ Pack : 5 Moves (6)|{balances}, Move+5"
                : "",
            string.Join(", ", game.Events().Select(entry => entry.Name switch
            {
                "MOVE_PACK_PURCHASED_M" => entry.Read(
                    "THROUGH_WHERE", "MOVE_PACK_PURCHASED_POPUP_TYPE", "PURCHASE_COUNT_INCLUDING_THIS", BalanceBefore,
                    BalanceAfter),
                "COIN_CONSUMED_M" => entry.Read("CATEGORY", "SPECIFIC_TYPE", BalanceBefore, BalanceAfter),
                "ITEM_INGAME_USED_M" => entry.Read("ITEM_TYPE"),
                _ => null,
            }).OfType<string>()));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 50)]
    public void A_continue_that_was_never_played_is_refunded_after_a_kill(int movesPlayed, int jewels)
    {
        Lose();
        game.Click(PlayOn);
        // Moves the count on by hand in place of a real move. With none played, the 50 jewels come
        // back and the balance is 100 again; with one played, it stays at 50.
        level.UsedMoveCount += movesPlayed;
        game.Run();

        Assert.Equal(jewels, game.Kill().Player.Wallet.Coin);
        // A second kill must find the same balance, or the refund would be paid out at each
        // restart.
        game.Run();
        Assert.Equal(jewels, game.Kill().Player.Wallet.Coin);
    }

    [Fact]
    public void Only_an_ad_that_is_watched_to_its_end_pays_three_moves()
    {
        Lose();
        game.Click(GiveUp);
        game.Click("PopupGameOver_Watch");
        game.Click("HouseAd_Skip");
        game.Run(2);
        // Skipping leads back to the same offer with no moves gained, so the ad can be tried
        // again.
        Assert.Equal((PopupType.PopupGameOverAdView, 0), (game.Popups.CurrentPopupType, level.MovesLeft));

        Assert.Contains("Watch a video and play on with 3 free moves.", game.Texts);
        game.Click("PopupGameOver_Watch");
        game.RunUntil(() => game.Popups.CurrentPopup is null);

        // The ad pays in moves only: the jewels stay at 100, and the level remembers that its ad
        // has been used.
        Assert.Equal((3, true, 0, 100), (level.MovesLeft, level.AlreadyGotMovesByAd, losses, game.Player.Wallet.Coin));
        Assert.False(TopBar.Instance.IsActive);
    }

    [Fact]
    public void The_last_heart_is_refilled_with_the_first_continue_of_a_day()
    {
        // Three continues at 50 jewels take 150, so a lack of jewels cannot affect the outcome.
        game.Player.Wallet.Coin = 500;

        // The order of the calls matters: the first continue uses up the day's refill, the second
        // finds none, and the clock then moves on a day to bring it back.
        Assert.Equal((5, true), HeartsAfterContinue());
        Assert.Equal((1, false), HeartsAfterContinue());
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Run(0.1f);
        Assert.Equal((5, true), HeartsAfterContinue());

        (int Hearts, bool IsOffered) HeartsAfterContinue()
        {
            game.Player.Hearts.HeartCount = 1;
            // A single place means that the heart stands still. It is kept as home, to prove later
            // that the shaking leaves the heart exactly where it was.
            var home = Assert.Single(HeartPlaces());
            Lose();
            Assert.True(HeartPlaces().Count > 1);
            Assert.True(TopBar.Instance.Hearts.IsShaking);
            var isOffered = game.Texts.Contains(RefillOffer);
            game.Click(PlayOn);
            game.Run(1);
            Assert.Equal([home], HeartPlaces());
            Assert.False(TopBar.Instance.Hearts.IsShaking);
            return (game.Player.Hearts.HeartCount, isOffered);
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_player_with_hearts_to_spare_is_neither_warned_nor_refilled(int hearts, bool isUnlimited)
    {
        var player = game.Player;
        (player.Wallet.Coin, player.Hearts.HeartCount) = (100, hearts);
        if (isUnlimited)
        {
            player.Hearts.SetUnlimitHeart(3600, ItemEarnedBy.Other_Reward);
        }

        // Read after unlimited hearts are granted, so that the comparison covers the continue
        // alone.
        var before = player.Hearts.HeartCount;
        Lose();
        Assert.Equal((false, false), (TopBar.Instance.Hearts.IsShaking, game.Texts.Contains(RefillOffer)));
        game.Click(PlayOn);
        game.Run(1);

        Assert.Equal(before, player.Hearts.HeartCount);
    }

    [Fact]
    public void Every_continue_of_a_level_counts_towards_the_next_purchase_the_server_hears_of()
    {
        game.Player.Wallet.Coin = 100;
        Lose();
        game.Click(GiveUp);
        game.Click("PopupGameOver_Watch");
        game.RunUntil(() => game.Popups.CurrentPopup is null);

        Lose();
        game.Click(PlayOn);
        game.Run(1);

        // The continue won by the ad was the first of this level, so the first one that is paid
        // for counts as number 2.
        Assert.Equal("2", game.Event("MOVE_PACK_PURCHASED_M").Read("PURCHASE_COUNT_INCLUDING_THIS"));
    }

    [Fact]
    public void Missed_goals_are_listed_across_a_gap_and_finished_ones_are_not()
    {
        // The slots hold a goal with none set as left, an empty slot, a code that must not be
        // listed, and blue with 3 of 20 left. Only the last may show, so the popup has to read on
        // past the gap.
        MapDataCollectBlock[] goals = [new("N1", 15), MapDataCollectBlock.None, new("?", 9), new("N5", 20)];
        goals.CopyTo(MapData.Main.CollectBlocks, 0);
        level.GoalsLeft[CollectBlockType.NormalBlue] = 3;

        Lose();

        Assert.Equal(["/20"], game.Texts.Where(text => text.StartsWith('/')));
        Assert.Contains("3 ", game.Texts);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(1, 6, false)]
    [InlineData(0, 20, false)]
    public void Only_a_near_miss_is_called_close(int redLeft, int blueLeft, bool isClose)
    {
        // The bound holds for a single goal and not for the sum: 5 and 5 left is close, while 1
        // and 6 is not, although fewer are left in all.
        MapDataCollectBlock[] goals = [new("N1", 20), new("N5", 20)];
        goals.CopyTo(MapData.Main.CollectBlocks, 0);
        (level.GoalsLeft[CollectBlockType.NormalRed], level.GoalsLeft[CollectBlockType.NormalBlue]) = (redLeft, blueLeft);

        Lose();

        // One of the two wordings has to be there; otherwise the rows that expect no "So close!"
        // would also pass with no message at all.
        Assert.Contains(game.Texts, text => text.StartsWith("Keep going with 5 more moves", StringComparison.Ordinal)
            || text.StartsWith("So close! Keep going with 5 more moves", StringComparison.Ordinal));
        Assert.Equal(isClose, game.Texts.Any(text => text.StartsWith("So close!", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_dead_board_sells_nothing()
    {
        level.CanContinue = false;
        Lose();
        game.Run(1);
        Assert.Null(game.FindButton(PlayOn));

        game.Click("BUTTON_OK");
        game.Run(1);

        // Confirming goes straight to the loss, with no further offer in between.
        Assert.Equal((PopupType.PopupNone, 1), (game.Popups.CurrentPopupType, losses));
    }

    private void Lose() => PopupGameOver.Show(() => losses++);

    /// <summary>Where the heart of the top bar stands over a few frames.</summary>
    private HashSet<Vector2> HeartPlaces()
    {
        var heart = Below(TopBar.Instance.Hearts.Node).Single(node => node.Name == "ui/icons/heart");
        // Advances the game by six frames and notes the position after each. The set merges equal
        // positions, so one entry means still and more mean shaking.
        return [.. Enumerable.Range(0, 6).Select(_ =>
        {
            game.Run();
            return heart.Position;
        })];
    }

    /// <summary>
    /// Lists the descendants with a parent before its children and leaves out the node itself. A
    /// node without children gives an empty sequence, which ends the recursion.
    /// </summary>
    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
