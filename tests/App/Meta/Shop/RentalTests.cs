/*
 * Checks the rent popup: the timed rent claim, the premium track beside it and the tutorial that
 * leads through both. Most tests prepare the player's rental data, open the popup and move the
 * clock, then read buttons and labels. Claims go through Gains, which double-clicks and looks at
 * what a kill in any frame would leave, so a claim that paid twice or only in part would fail.
 * StartTheRentStep brings the game to the tutorial's rent step for the tests that need it.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Shop.Rent;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Sound;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class RentalTests : IDisposable
{
    private readonly TestGame game = Shopper.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rent_is_paid_once_in_two_hours_and_an_ad_doubles_it_once()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        // With this fee the total is 120,000 and the rent 1,200, one hundredth of it; the tutorial
        // test, which saves no fee, gets 1,000.
        game.Player.Rental.SaveEpisodeRentalFeeData(20_000);
        game.Popups.Open(PopupType.PopupEpisodeRentalFee);

        game.Gains("RENTAL_CLAIM", "gold 1200, claims 1");
        Assert.Equal("120000|1|1|1200|120|100|100", ClaimReported());
        Assert.Contains(SoundClips.ByIndex[SFXIndex.DailyBonusGet], speaker.Started);
        Assert.Contains(Texts.Get("REWARD_TITLE"), game.Texts);
        game.Gains("REWARD_DOUBLE", "gold 1200");
        Assert.Contains("x 1200", game.Texts);
        Assert.Null(game.FindButton("REWARD_DOUBLE"));
        // The rent was already paid by RENTAL_CLAIM, so closing the reward must add nothing.
        game.Gains("REWARD_CLAIM", "");
        Assert.DoesNotContain(SoundClips.ByIndex[SFXIndex.PopupHideAfterClick], speaker.Started);

        // One minute short of two hours the claim must still pay nothing; the next minute makes it
        // due.
        game.Clock.Advance(TimeSpan.FromMinutes(119));
        game.Gains("RENTAL_CLAIM", "");
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Gains("RENTAL_CLAIM", "gold 1200, claims 1");
        Assert.Equal("120000|2|1|1200|120|100|100", ClaimReported());

        game.Popups.CloseAllPopup();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Run(1);
        Assert.Contains("The rent is in!", game.Texts);
    }

    [Theory]
    [InlineData(0, "0/1", false)]
    [InlineData(1, "1/1", true)]
    public void The_premium_track_shows_its_count_and_its_next_reward_and_offers_it_once_it_has_filled(
        int bought, string progress, bool isReached)
    {
        if (bought > 0)
        {
            game.Player.Props.PurchaseEpisodeProb(1, 4, 2);
        }

        game.Popups.Open(PopupType.PopupEpisodeRentalFee);
        game.Run();
        // The button is looked up among all buttons because it must be examined while it can't be
        // pressed.
        var claim = game.All<Button>().Single(button => button.Node.Name == "RENTAL_PREMIUM_CLAIM");
        var bar = game.All<ProgressBar>().Single();
        Assert.Superset(new HashSet<string> { $"{bought}", progress, "15m" }, game.Texts.ToHashSet());
        // Even a filled track starts with its button disabled; the button opens only once the bar
        // has had time to fill.
        Assert.False(claim.Interactable);

        game.Run(0.6f);
        Assert.Equal((isReached, (float)bought), (claim.Interactable, bar.Value));
    }

    [Fact]
    public void The_claim_button_counts_down_the_last_seconds_and_then_offers_the_rent()
    {
        game.Player.Rental.SaveEpisodeRentalFeeData(20_000);
        game.Player.Rental.SaveEpisodeRentalFeeClaimData();
        game.Popups.Open(PopupType.PopupEpisodeRentalFee);
        game.Run(2);
        Assert.Superset(new HashSet<string> { "120,000", "1,200" }, game.Texts.ToHashSet());

        var claim = game.All<Button>().Single(button => button.Node.Name == "RENTAL_CLAIM");
        // The popup has already run for 2 seconds, so advancing to 32.5 seconds before the end
        // leaves 30.5, which reads 00:30.
        game.Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(32.5));
        game.Run();
        Assert.Equal((false, "00:30"), (claim.Interactable, CaptionOf(claim)));

        game.Clock.Advance(TimeSpan.FromSeconds(30.5));
        game.Run();
        Assert.Equal((true, Texts.Get("RENTAL_CLAIM")), (claim.Interactable, CaptionOf(claim)));
    }

    /// <summary>
    /// Progress is what was bought less what earlier goals used up: with 4 bought and the first
    /// goal of 1 taken, 3 is left. Goals have indices 0 to 14, and from the fifteenth reward on the
    /// index is 5 + (taken - 15) % 10, so 24 gives 14 and 25 gives 5 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(1, 4, 1, 3, true)]
    [InlineData(2, 6, 2, 2, false)]
    [InlineData(15, 116, 5, 11, true)]
    [InlineData(24, 184, 14, 0, false)]
    [InlineData(25, 195, 5, 4, false)]
    public void The_premium_track_repeats_its_last_ten_goals(
        int taken, int bought, int goalIndex, int progress, bool isReached)
    {
        var track = PremiumTrack.After(taken, bought);

        Assert.Equal((goalIndex, progress, isReached), (track.GoalIndex, track.Progress, track.IsReached));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_episode_shows_its_fee_once_it_is_finished(bool isFinished)
    {
        // A finished episode adds its fee as "+500" and a second "0/1"; an unfinished one shows
        // its episode caption instead.
        game.Player.Rental.SaveEpisodeRentalFeeData(500);
        game.Player.Episodes.SaveCurrentEpisodeNo(1, isFinished);
        game.Popups.Open(PopupType.PopupEpisodeRentalFee);

        // Its premium variants bought over those it has, beside the premium track's own count.
        Assert.Equal(
            (isFinished, isFinished ? 2 : 1, !isFinished),
            (game.Texts.Contains("+500"), game.Texts.Count(text => text == "0/1"),
                game.Texts.Contains(Texts.Format("RENTAL_EPISODE", 1))));
    }

    [Fact]
    public void The_tutorial_tip_covers_none_of_the_figures_that_it_explains()
    {
        StartTheRentStep();
        game.Run(1);

        // The tutorial's Hints node holds the pointer and the tip, so the child that isn't the
        // pointer is the tip.
        var tip = Assert.Single(game.All<RunUITutorial>()).Node.Children.Single(child => child.Name == "Hints")
            .Children.Single(child => child.Name != "Pointer");
        var card = game.FindButton("RENTAL_CLAIM")!.Node.Parent!;
        var figures = game.All<Label>().Where(label => label.IsRunning && IsBelow(label.Node, card)).ToList();
        // Assert.All passes on an empty list, so this first proves that the card's figures were
        // found.
        Assert.Contains(figures, label => label.Text == "1,000");
        Assert.All(figures, label => Assert.False(
            Overlap(AreaOf(tip), AreaOf(label.Node)), $"The tip covers \"{label.Text}\"."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_the_tutorial_neither_waits_for_the_rent_nor_pays_it_twice(bool wasClaimed)
    {
        game.Player.Props.PurchaseEpisodeProb(1, 4, 2);
        if (wasClaimed)
        {
            game.Player.Rental.SaveEpisodeRentalFeeClaimData();
        }

        // The restarted game needs the small tables set again before the lobby is built.
        game.Restart().World.Set(SmallTables.Make());
        StartTheRentStep();

        if (!wasClaimed)
        {
            // While the rent is unclaimed the tutorial holds the premium claim back, and only
            // collecting the rent releases it.
            Assert.Null(game.FindButton("RENTAL_PREMIUM_CLAIM"));
            game.Gains("RENTAL_CLAIM", "gold 1000, claims 1");
            game.Click("REWARD_CLAIM");
        }

        game.Run(2);
        Assert.Null(game.FindButton("RENTAL_CLAIM"));
        game.Gains("RENTAL_PREMIUM_CLAIM", "minutes 15, claims 1");
        Assert.Equal(
            "1|0|UnlimitHeartMinute|15",
            game.Event("PREMIUM_PROB_REWARD").Read("EP_INDEX", "PROGRESS_BAR_INDEX", "REWARD_ITEM", "REWARD_VALUE"));
        game.Click("REWARD_CLAIM");
        game.Gains("RENTAL_PREMIUM_CLAIM", "");
        game.Gains("RENTAL_CLAIM", "");
        Assert.Empty(game.All<RunUITutorial>());
    }

    /// <summary>
    /// Reads the latest claim, as the second one reports number 2. The two balances count jewels,
    /// which stay at 100 because rent pays gold.
    /// </summary>
    private string ClaimReported() => game.Event("RENT_CLAIM").Read(
        "HOW_MUCH_TOTAL_ASSET", "RENT_ACCUMULATED_NUMBER", "EP_INDEX", "HOW_MUCH_RENT", "RENT_PAST_TIME",
        "PLAYER_COIN_BALANCE_BEFORE_EVENT", "PLAYER_COIN_BALANCE_AFTER_EVENT");

    /// <summary>
    /// Looks only at direct children of the button's face and throws unless exactly one holds a
    /// label.
    /// </summary>
    private static string CaptionOf(Button button) =>
        button.Face!.Node.Children.Select(child => child.Get<Label>()).OfType<Label>().Single().Text;

    private static Rect AreaOf(Node node) => node.Bounds.Transform(node.LocalToWorld);

    /// <summary>
    /// The comparisons are strict on both axes, so rectangles that merely share an edge don't
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>
    /// Climbs the parents until it meets top or runs out; a node isn't below itself.
    /// </summary>
    private static bool IsBelow(Node node, Node top) => node.Parent is { } parent && (parent == top || IsBelow(parent, top));

    private void StartTheRentStep()
    {
        // The lobby must be built first, since the next statement relies on LobbyManager.Instance
        // being there.
        SceneLobby.Build(game.World.Root.AddChild(SceneNames.Lobby));
        LobbyManager.Instance!.StartTutorial(
            LobbyTutorial.LobbyPressRentalFeeButton, game.World.Root.AddChild("Target"));
        game.Popups.Open(PopupType.PopupEpisodeRentalFee);
        // Opening the popup lets the lobby's own part of the tutorial end, after which the popup's
        // RunUITutorial takes over.
        game.RunUntil(() => !LobbyManager.IsActiveTutorial);
    }
}
