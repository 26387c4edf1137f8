/*
 * Checks the top bar as its callers see it: reward flights, the plane it is drawn on, the heart
 * timer and the heart's shake, and what closing popups does to held counters. Where counters
 * matter, a test rewards the player with the counter held, so that the wallet changes while the
 * reading waits, and then starts a flight or opens a popup. A flight of n coins gives input back
 * about 1.817 + 0.2n seconds after its start, and the run lengths here are chosen around that.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class TopBarTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TopBar bar = TopBar.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(29, 1, false)]
    [InlineData(60, 2, true)]
    [InlineData(5000, 10, true)]
    public void A_flight_holds_input_counts_up_and_puts_the_bar_back(int jewels, int coins, bool wasShown)
    {
        if (wasShown)
        {
            bar.SetCoinCurrencyMenuLayer(overPopups: false);
        }

        var ends = 0;
        game.Player.RewardServerItem(ServerItemIndex.Coin, jewels, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        bar.ShowGetCoinEffect(game.World.Root, default, jewels, () => ends++);
        game.Run(1.4f);
        Assert.Equal((100, Planes.TopBar, true), (bar.Jewels.Shown, Plane, game.World.Input.Lock.IsHeld));

        // For 60 jewels and two coins this stops at 1.4 + 0.35 + 0.4 = 2.15 s, inside the count,
        // and the next run ends at 2.45 s, past it.
        game.Run(0.35f + (0.2f * coins));
        Assert.InRange(bar.Jewels.Shown, 101, 100 + jewels - 1);
        Assert.Equal(0, ends);

        game.Run(0.3f);
        Assert.Equal((100 + jewels, 1, false), (bar.Jewels.Shown, ends, game.World.Input.Lock.IsHeld));
        // A bar that was up before the flight stays up but leaves the top plane; a bar that was
        // hidden hides again, and its plane is then not judged.
        Assert.Equal((wasShown, false), (bar.IsActive, bar.IsActive && Plane == Planes.TopBar));
    }

    [Fact]
    public void Overlapping_flights_keep_the_bar_up_until_the_last_ends_and_no_longer()
    {
        var ends = new List<string>();
        bar.ShowGetCoinEffect(game.World.Root, default, 1, () => ends.Add("jewels"));
        bar.ShowGetSoftCoinEffect(game.World.Root, default, 1000, () => ends.Add("gold"));
        bar.ShowGetSoftCoinEffect(game.World.Root, default, 0, () => ends.Add("no gold"));
        Assert.Equal(["no gold"], ends);

        // One jewel flies as one coin and ends near 2.017 s, while 1000 gold fly as ten and end
        // near 3.817 s. At 3 s only the gold flight is left, and it alone must keep the bar and
        // the lock; at 4.2 s both are over.
        game.Run(3);
        Assert.Equal((true, true), (bar.IsActive, game.World.Input.Lock.IsHeld));
        Assert.Equal(["no gold", "jewels"], ends);
        game.Run(1.2f);
        Assert.Equal((false, false), (bar.IsActive, game.World.Input.Lock.IsHeld));
        Assert.Equal(["no gold", "jewels", "gold"], ends);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    public void A_gold_flight_calls_back_once_its_coins_are_in_or_at_once_when_there_are_none(int gold)
    {
        var ends = 0;
        bar.ShowGetSoftCoinEffect(game.World.Root, default, gold, () => ends++);
        var endsAtOnce = gold == 0 ? 1 : 0;
        Assert.Equal(endsAtOnce, ends);

        // For 250 gold the two coins end near 2.217 s, between the checks at 2.1 s and 2.3 s. With
        // no gold the number of calls stays at 1, so the callback is not repeated.
        game.Run(2.1f);
        Assert.Equal(endsAtOnce, ends);
        game.Run(0.2f);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Over_the_popups_the_lobby_buttons_go_except_under_the_reward_popup(bool fromReward, bool keepsThem)
    {
        game.EnterLobby();
        Assert.True(ShowsFanPage);
        game.Player.RewardServerItem(ServerItemIndex.Coin, 30, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        if (fromReward)
        {
            PopupRewardItems.Show(ServerItemIndex.Coin, 30);
        }
        else
        {
            game.Popups.Open(PopupType.PopupCommonInfo);
            bar.ShowGetCoinEffect(game.World.Root, default, 30);
        }

        game.Run(1);
        Assert.Equal((true, keepsThem), (bar.IsCoinCurrencyMenuLayerOverPopup, ShowsFanPage));

        game.Run(1.5f);
        game.Popups.CloseAllPopup();
        Assert.Equal((false, true), (bar.IsCoinCurrencyMenuLayerOverPopup, ShowsFanPage));
    }

    [Fact]
    public void Closing_a_reward_popup_lets_go_of_jewels_that_no_flight_brings_and_leaves_gold_counting_up()
    {
        var wallet = game.Player.Wallet;
        game.Player.RewardServerItem(ServerItemIndex.Coin, 30, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        game.Player.RewardServerItem(ServerItemIndex.SoftCoin, 900, ItemEarnedBy.RentalFee, holdOnUpdateCoin: true);
        var popup = PopupRewardItems.Show(ServerItemIndex.SoftCoin, 900);
        game.Run(2.5f);
        var counted = bar.Gold.Shown;

        // The popup was shown for gold only. Its nine coins are still being counted 2.5 s in, so
        // closing has to release the jewels, which no flight would bring, without making the gold
        // jump to the balance.
        popup.OnEventClose();
        game.Run();

        Assert.Equal(wallet.Coin, bar.Jewels.Shown);
        Assert.InRange(bar.Gold.Shown, counted, wallet.SoftCoin - 1);
        game.Run(3);
        Assert.Equal(wallet.SoftCoin, bar.Gold.Shown);
    }

    [Fact]
    public void The_heart_timer_tells_full_refilling_and_unlimited_apart()
    {
        var hearts = game.Player.Hearts;
        bar.SetCoinCurrencyMenuLayer(overPopups: false);
        Assert.Contains("FULL", TextsAfter(TimeSpan.Zero));

        hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        // A heart takes 30 minutes to refill: after 28:45 there is 1:15 left.
        Assert.Contains("01:15", TextsAfter(new TimeSpan(0, 28, 45)));

        Assert.False(ShowsHeartPlus);
        hearts.HeartCount = 0;
        TextsAfter(TimeSpan.Zero);
        Assert.True(ShowsHeartPlus);

        // 7200 seconds are two hours, shown with an hour field, unlike the refill. Unlimited
        // hearts also take the plus away, although HeartCount was set to 0.
        hearts.SetUnlimitHeart(7200, ItemEarnedBy.Other_Reward);
        Assert.Contains("01:58:59", TextsAfter(TimeSpan.FromMinutes(1)));
        Assert.False(ShowsHeartPlus);

        IEnumerable<string> TextsAfter(TimeSpan time)
        {
            game.Clock.Advance(time);
            game.Run();
            return game.Texts;
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Hopping_coins_call_back_once_each_and_bounce_and_ring_only_as_asked(bool bounces, bool rings)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        var target = game.World.Root.AddChild("Heap", new Vector2(300, 0));
        var bouncer = game.World.Root.AddChild("Counter");
        var landings = 0;
        new CoinHops(CurrencyLook.Gold, 4, Vector2.Zero, target)
        {
            TargetTweenObject = bounces ? bouncer : null,
            EnableEndSound = rings,
            OnLanding = () => landings++,
        }.Play(game.World.Root);

        game.Run(0.9f);
        Assert.Equal(bounces, bouncer.Scale != Vector2.One);
        game.Run(1);

        Assert.Equal(4, landings);
        Assert.Equal(rings ? 4 : 0, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.GetCoinEnd]));
    }

    [Fact]
    public void Closing_the_jewel_shop_lets_go_of_held_jewels_and_of_no_gold()
    {
        var wallet = game.Player.Wallet;
        var gold = wallet.SoftCoin;
        game.Player.RewardServerItem(ServerItemIndex.Coin, 30, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        game.Player.RewardServerItem(ServerItemIndex.SoftCoin, 900, ItemEarnedBy.RentalFee, holdOnUpdateCoin: true);
        var shop = game.Popups.Open(PopupType.PopupShopCoin)!;
        game.Run(1);
        Assert.Equal((wallet.Coin - 30, gold), (bar.Jewels.Shown, bar.Gold.Shown));

        shop.OnEventClose();
        game.Run(1);

        // Nothing flies in this test, so both counters stand at their old readings until the shop
        // closes. The gold must stay held, since closing this shop answers only for jewels.
        Assert.Equal((wallet.Coin, gold), (bar.Jewels.Shown, bar.Gold.Shown));
    }

    [Fact]
    public void The_heart_shakes_in_ever_new_directions_of_its_own_chance_and_stops_exactly_where_it_stood()
    {
        var (rules, looks, path) = Shake(game, shakes: true);
        using var calm = new TestGame();
        var (calmRules, calmLooks, _) = Shake(calm, shakes: false);

        // Both games have to give the same next number from Random, so the shake drew nothing from
        // it; the cosmetic numbers differ because it drew from that generator instead.
        Assert.Equal(calmRules, rules);
        Assert.NotEqual(calmLooks, looks);
        var farthest = path.MaxBy(offset => offset.Length());
        Assert.InRange(farthest.Length(), 4, 5.001f);
        // The cross product is 0 for offsets on one line. With offsets of at most about 5 it can
        // reach 25, and for (5, 0) and (0, 3) it is 15, so a value of 4 or more shows that the
        // direction turned.
        Assert.InRange(path.Max(offset => MathF.Abs(Cross(farthest, offset))), 4, 25);

        static (float Rules, float Looks, List<Vector2> Path) Shake(TestGame game, bool shakes)
        {
            // TopBar.Instance is asked for after this, so that each call works on the bar of the
            // game passed in and not on the other one's.
            game.World.MakeCurrent();
            var hearts = TopBar.Instance.Hearts;
            var icon = hearts.Node.Get<Button>()!.Face!.Node.Children[0];
            var home = icon.Position;
            var path = new List<Vector2>();
            if (shakes)
            {
                hearts.ShakeStartIcon();
            }

            for (var frame = 0; frame < 60 * 5; frame++)
            {
                game.Run();
                path.Add(icon.Position - home);
            }

            Assert.Equal(shakes, hearts.IsShaking);
            // The extra 0.37 s keeps the stop from falling on a whole second of shaking; the icon
            // then has 0.5 s to be exactly home again.
            game.Run(0.37f);
            hearts.ShakeStopIcon();
            game.Run(0.5f);
            Assert.Equal(home, icon.Position);
            return (game.World.Random.NextFloat(), game.World.CosmeticRandom.NextFloat(), path.GetRange(0, 60 * 2));
        }

        // Not along one line: the swings turn.
        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }

    private bool ShowsHeartPlus =>
        game.All<SpriteRenderer>().Any(sprite => sprite.Node.Name == "ui/plus" && sprite.Node.IsWithin(bar.Hearts.Node));

    private bool ShowsFanPage => game.All<Button>().Any(button => button.Node.Name == "ui/icons/like");

    /// <summary>The plane that the bar is drawn on: over the popups or under them.</summary>
    private int Plane => bar.Node.Get<Camera>()!.Depth;
}
