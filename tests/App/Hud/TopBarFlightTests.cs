/*
 * Runs the top bar's reward flights in a simulated game, stepping time by hand and comparing
 * nodes, sounds, counters and the input lock at chosen moments. A test pays a reward into the
 * wallet where the counters matter, starts a flight through Fly or the bar itself, and runs the
 * game to either side of an expected change. The last two tests leave flights aside: one slides
 * the bar in and out, the other plays CoinHops without the bar. The order of runs and assertions
 * is the timeline.
 */
using Kessa.App.Hud.Currency;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

/// <summary>Rewards flying into the top bar: how many coins fly, how long input waits, and what the counters read.</summary>
public sealed class TopBarFlightTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly TestGame game = new();
    private readonly TopBar bar = TopBar.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Jewels fly one coin for each full 30 and gold one for each full 100, with at least 1 and at
    /// most 10: 299 / 30 gives 9, 250 / 100 gives 2, and 4000 gold stops at 10.
    /// </summary>
    [Theory]
    [InlineData(ServerItemIndex.Coin, 30, 1)]
    [InlineData(ServerItemIndex.Coin, 59, 1)]
    [InlineData(ServerItemIndex.Coin, 60, 2)]
    [InlineData(ServerItemIndex.Coin, 299, 9)]
    [InlineData(ServerItemIndex.Coin, 300, 10)]
    [InlineData(ServerItemIndex.SoftCoin, 99, 1)]
    [InlineData(ServerItemIndex.SoftCoin, 100, 1)]
    [InlineData(ServerItemIndex.SoftCoin, 250, 2)]
    [InlineData(ServerItemIndex.SoftCoin, 1000, 10)]
    [InlineData(ServerItemIndex.SoftCoin, 4000, 10)]
    public void A_coin_flies_for_each_step_of_the_amount_and_input_waits_until_the_last_is_in(
        ServerItemIndex currency, int amount, int coins)
    {
        // Coins come and go during the flight, so both sets gather over the frames; counting nodes
        // at one moment would miss those already landed or not yet started.
        var (flown, looks) = (new HashSet<Node>(), new HashSet<Sprite>());
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        Fly(currency, amount);

        // One coin gives 0.817 + 0.2 + 1 = 2.017 s and ten give 3.817 s. The loop stops 0.05 s
        // short of that, and the run of 0.1 s after it steps over the end, so the release of the
        // lock is pinned to a narrow window.
        var lasts = 0.817f + (0.2f * coins) + 1;
        for (var time = 0f; time < lasts - 0.05f; time += Frame)
        {
            game.Run(Frame);
            flown.UnionWith(game.World.Named("Coin"));
            looks.UnionWith(game.World.Named("Coin").SelectMany(coin => coin.Children)
                .Select(child => child.Get<SpriteRenderer>()?.Sprite).OfType<Sprite>());
            Assert.True(game.World.Input.Lock.IsHeld, $"Input came back after {time} s.");
        }

        game.Run(0.1f);
        Assert.Equal((coins, false), (flown.Count, game.World.Input.Lock.IsHeld));
        Assert.Equal(
            (coins, coins),
            (speaker.Started.Count(clip => clip == "MLN_ingame_buy_coin_start"),
                speaker.Started.Count(clip => clip == "MLN_ingame_buy_coin_end")));

        Assert.Equal([Icon(currency)], looks);

        // Nothing of the flight is left behind.
        game.Run(1);
        Assert.Empty(game.World.Named("Coin").Concat(game.World.Named("Burst")));
    }

    [Theory]
    [InlineData(ServerItemIndex.Coin, 8)]
    [InlineData(ServerItemIndex.SoftCoin, 2)]
    public void A_reward_counts_up_only_its_own_counter_and_lands_on_the_exact_balance(ServerItemIndex currency, int coins)
    {
        game.Run();
        var wallet = game.Player.Wallet;
        var (jewels, gold) = (wallet.Coin, wallet.SoftCoin);
        var isGold = currency == ServerItemIndex.SoftCoin;
        var (counted, other) = isGold ? (bar.Gold, bar.Jewels) : (bar.Jewels, bar.Gold);
        var before = isGold ? gold : jewels;

        // The wallet has the 250 at once, while the hold keeps the counter at its old reading
        // until the flight makes it count.
        game.Player.RewardServerItem(currency, 250, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        Fly(currency, 250);
        var start = game.World.Time.Elapsed;
        game.Run(1.4f);
        Assert.Equal((before, true), (counted.Shown, counted.IsHeld));
        Assert.Equal((wallet.Coin, wallet.SoftCoin), (jewels + (isGold ? 0 : 250), gold + (isGold ? 250 : 0)));
        Assert.False(other.IsHeld);

        // The count starts as the first coin is on its way and takes as long as all of them.
        var countsFor = 0.6f + (0.2f * coins);
        // Eight coins count for 0.6 + 1.6 = 2.2 s and two for 1.0 s. Three quarters through, the
        // reading has to lie strictly between the old and the new balance, which rules out a jump
        // at either end.
        game.Run(0.017f + (countsFor * 0.75f));
        Assert.InRange(counted.Shown, before + 1, before + 249);
        game.Run((countsFor * 0.25f) + 0.05f);
        Assert.Equal(before + 250, counted.Shown);

        game.Run((float)(start + 0.817 + (0.2 * coins) + 1.05 - game.World.Time.Elapsed));
        Assert.Equal((before + 250, false, false), (counted.Shown, counted.IsHeld, game.World.Input.Lock.IsHeld));
        Assert.Contains(NumberTextOf(before + 250), game.Texts);
    }

    [Fact]
    public void A_reward_that_does_not_hold_its_counter_shows_at_once_and_still_flies()
    {
        var before = game.Player.Wallet.Coin;
        game.Player.RewardServerItem(ServerItemIndex.Coin, 90, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: false);
        bar.ShowGetCoinEffect(game.World.Root, default, 90);
        game.Run();

        // Without the hold the counter already reads the new balance, yet the input lock shows
        // that the flight is still going on.
        Assert.Equal((before + 90, false, true), (bar.Jewels.Shown, bar.Jewels.IsHeld, game.World.Input.Lock.IsHeld));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void An_amount_of_nothing_flies_nothing_and_ends_at_once(int amount)
    {
        var ends = 0;
        bar.ShowGetCoinEffect(game.World.Root, default, amount, () => ends++);
        // The callback has already run here, before a frame has passed, so a caller that waits for
        // it is not left hanging when there is nothing to fly.
        Assert.Equal(1, ends);

        game.Run();
        Assert.Equal((false, false), (game.World.Input.Lock.IsHeld, bar.IsActive));
        Assert.Empty(game.World.Named("Coin"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bar_slides_in_from_above_in_half_a_second_and_leaves_by_a_slide_or_at_once(bool slides)
    {
        var panel = bar.Node.Children.Single(node => node.Name == "Bar");
        var above = panel.Position;
        bar.SetCoinCurrencyMenuLayer(overPopups: false);
        game.Run(0.25f);
        var halfway = panel.Position;
        game.Run(0.3f);
        var shown = panel.Position;
        game.Run(0.5f);
        Assert.Equal((shown, true), (panel.Position, panel.Active));
        Assert.InRange(halfway.Y, Math.Min(above.Y, shown.Y) + 1, Math.Max(above.Y, shown.Y) - 1);

        bar.HideCoinCurrencyMenuLayer(slides);
        game.Run();
        // The bar counts as inactive as soon as it is told to hide, but with a slide its panel
        // stays active until it is back above.
        Assert.Equal((slides, false), (panel.Active, bar.IsActive));
        game.Run(0.55f);
        Assert.Equal((above, false), (panel.Position, panel.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hopping_coins_land_one_by_one_on_their_target_at_the_height_asked_and_bump_it_only_when_asked(bool bumps)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        var target = game.World.Root.AddChild("Target", new Vector2(300, -100));
        var landings = 0;
        var from = new Vector2(-200, 0);
        new CoinHops(CurrencyLook.Gold, 4, from, target)
        {
            Height = 80,
            TargetTweenObject = bumps ? target : null,
            EnableEndSound = bumps,
            OnLanding = () => landings++,
        }
            .Play(game.World.Root);

        game.Run(0.2f + 0.25f);
        var first = game.World.Named("Coin").First();
        // At 0.45 s the first coin is halfway through its hop, so its distance from the middle of
        // the straight path is the Height of 80, give or take 4.
        Assert.Equal(80, Vector2.Distance(first.WorldPosition, Vector2.Lerp(from, target.WorldPosition, 0.5f)), tolerance: 4);
        var swell = 1f;
        for (var time = 0f; time < 0.3f; time += Frame)
        {
            game.Run(Frame);
            // The swelling may be over again when the loop ends, so the largest scale seen in
            // these 0.3 s is kept.
            swell = Math.Max(swell, target.Scale.X);
        }

        Assert.Equal((1, bumps), (landings, swell > 1.1f));
        game.Run(0.6f + 0.1f);
        Assert.Equal((4, 0), (landings, game.World.Named("Coin").Count()));
        Assert.Equal(
            (4, bumps ? 4 : 0),
            (speaker.Started.Count(clip => clip == "MLN_ingame_buy_coin_start"),
                speaker.Started.Count(clip => clip == "MLN_ingame_buy_coin_end")));
    }

    /// <summary>A flying coin looks like the counter that it flies into.</summary>
    private Sprite Icon(ServerItemIndex currency) =>
        (currency == ServerItemIndex.Coin ? bar.Jewels : bar.Gold).Icon.Get<SpriteRenderer>()!.Sprite!;

    private void Fly(ServerItemIndex currency, int amount)
    {
        if (currency == ServerItemIndex.Coin)
        {
            bar.ShowGetCoinEffect(game.World.Root, default, amount);
        }
        else
        {
            bar.ShowGetSoftCoinEffect(game.World.Root, default, amount);
        }
    }

    private static string NumberTextOf(int amount) => amount.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
}
