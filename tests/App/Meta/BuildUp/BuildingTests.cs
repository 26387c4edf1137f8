/*
 * Plays the decorating of a room as a player does it: pins offer objects, a pin's panel holds a
 * tool to drag onto a target, the drop opens a menu of variants, and applying one pays for it and
 * stores it. Arrive prepares the first episode with chosen objects unbuilt, and Press opens the
 * menu of an object that already stands. FindShown and Cards turn what is on screen into values to
 * compare. Later tests go beyond single builds to whole episodes, screen layout and allocation.
 * Waits between steps let animations end before the next click or reading.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp.Buttons;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Theme;
using Kessa.Core.Episodes;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.App.Meta.Shop;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.App.Meta.BuildUp;

public sealed class BuildingTests : IDisposable
{
    /// <summary>
    /// Indexes of objects in episode 1, the room that Arrive prepares. They also appear in stored
    /// keys such as 001-6, so they have to match the episode's table.
    /// </summary>
    private const int Sofa = 4;
    private const int Rug = 6;
    private const int Fireplace = 8;
    private const int Picture = 9;
    private const int Bookcase = 10;
    private const int FloorLamp = 12;
    private const int Plant = 13;
    private const string Deco = "ZEPH_lobby_deco_";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rows are offered in table order, three at most. While object 0 is in the table and not
    /// built, nothing else is offered. In the fourth case 1 waits for 3, while 2 is free because
    /// its prerequisites 0 and 9 are not in the table. In the fifth, 1 and 2 wait for each other,
    /// and the first row is offered all the same, so that the room cannot get stuck.
    /// </summary>
    [Theory]
    [InlineData("1 2 0 3", "", "0")]
    [InlineData("0 1 2 3 4 5", "0", "1 2 3")]
    [InlineData("0 1 2 3 4 5", "0 2", "1 3 4")]
    [InlineData("1>3 2>0>9 3 4 5", "", "2 3 4")]
    [InlineData("2>1 1>2", "", "2")]
    public void Up_to_three_objects_whose_prerequisites_stand_are_offered(string objects, string built, string offered)
    {
        // Reads 2>0>9 as object 2 with the prerequisites 0 and 9; a number alone has none.
        var rows = objects.Split(' ').Select(text => text.Split('>').Select(int.Parse).ToArray())
            .Select(numbers => new EpisodeObjectData { Index = numbers[0], PrecedeBuildIndex = numbers[1..] });

        Assert.Equal(offered, string.Join(' ', BuildOrder.Offers(rows, index => built.Split(' ').Contains($"{index}"))));
    }

    [Fact]
    public void The_target_lights_up_under_the_tool_a_missed_drop_builds_nothing_and_the_back_key_undoes_each_step()
    {
        Arrive(Rug, Plant);
        var panel = game.OpenPin(Rug);
        var home = panel.Tool.WorldPosition;
        var glow = panel.Target.Children.Single(node => node.Name == "ui/glow");
        var ring = panel.Target.Children.Single(node => node.Name == "Ring");
        var beside = home + new Vector2(0, 150);
        // Three looks are recorded: before the drag, with the tool over the target, and after it
        // has moved away. Half a second before each later reading lets the glow and the ring
        // settle.
        List<(float, float)> looks = [(glow.Alpha, ring.Scale.X)];
        game.Send(InputEvent.Press(home));
        game.Send(InputEvent.Move(panel.Target.WorldPosition));
        game.Run(0.5f);
        looks.Add((glow.Alpha, ring.Scale.X));
        game.Send(InputEvent.Move(beside));
        game.Run(0.5f);
        looks.Add((glow.Alpha, ring.Scale.X));

        game.Send(InputEvent.Release(beside));
        game.Run(1);
        Assert.Equal([(0f, 1f), (1f, 1.35f), (0f, 1f)], looks);
        Assert.Equal((home, null), (panel.Tool.WorldPosition, game.FindButton("home/apply")));
        Assert.False(game.Home().Menu.IsShow);

        // Each back press undoes one step: this one closes the rug's panel, and the later one
        // drops the tried plant, so that no variant shows, no gold is spent and both pins return.
        game.PressBack();
        game.DropTool(Plant);
        Assert.Equal(1, game.Item(Plant).ShownVariant);
        game.Click("Variant2");
        Assert.Equal(2, game.Item(Plant).ShownVariant);

        game.PressBack();
        game.Run(1);
        Assert.Equal((0, 1000), (game.Item(Plant).ShownVariant, game.Player.Wallet.SoftCoin));
        Assert.Equal([Rug, Plant], game.Offered());
        Assert.NotNull(game.FindButton("Lobby_Level"));
        Assert.NotNull(game.FindButton("Build"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clutter_lies_over_the_room_until_the_clean_up_is_built(bool isCleanedUp)
    {
        Arrive(isCleanedUp ? [Plant] : [EpisodeObjectData.CleanUp, Plant]);

        Assert.Equal(!isCleanedUp, game.Home().Stage.Room!.Clutter!.Active);
    }

    [Theory]
    [InlineData(EpisodeObjectData.CleanUp, "home/broom", false)]
    [InlineData(Bookcase, "home/hammer", true)]
    [InlineData(FloorLamp, "home/light", true)]
    [InlineData(1, "home/paintbrush", false)]
    [InlineData(Plant, "home/plant", false)]
    public void A_pin_its_tool_and_its_target_show_the_object_s_tool_on_a_rosy_medallion_for_premium_variants(
        int index, string tool, bool isPremium)
    {
        // The clean-up comes alone, since the other objects are not offered before it is built.
        Arrive(index == EpisodeObjectData.CleanUp ? [index] : [index, Plant]);
        var button = game.Home().Buttons.Offered.Single(offer => offer.Item.Index == index);

        string[] icons = ["home/hammer", "home/paintbrush", "home/broom", "home/light", "home/plant"];
        Assert.All(
            new[] { button.Pin, button.Panel.Tool, button.Panel.Target },
            look => Assert.Equal(tool, Assert.Single(Under(look), node => icons.Contains(node.Name)).Name));
        // Under lists a node before its children, so this also fixes the order of the layers; the
        // first sprite found is passed over.
        Assert.Equal(
            ["home/pin-tip", "ui/button-round", "home/medallion-face", tool],
            Under(button.Pin).Where(node => node.Get<SpriteRenderer>() is not null).Select(node => node.Name).Skip(1));
        Assert.Equal(
            [isPremium ? new Rgba(0.9f, 0.6f, 0.75f) : Palette.Cream, isPremium ? new Rgba(0.9f, 0.6f, 0.75f) : Palette.Cream],
            new[] { button.Pin, button.Panel.Tool }.Select(look =>
                Under(look).Single(node => node.Name == "home/medallion-face").Get<SpriteRenderer>()!.BottomTint));
    }

    [Theory]
    [InlineData(Rug, false)]
    [InlineData(Sofa, true)]
    public void A_press_beside_a_panel_closes_it_and_brings_the_other_pins_back_but_the_lesson_s_sofa_waits_for_its_tool(
        int index, bool staysOpen)
    {
        Arrive(index, Plant);
        var view = ((SceneLobby)game.Scenes.CurrentScene!).View;
        var panel = game.OpenPin(index);
        game.Run(1);
        // Only the opened pin is still live, and it has shrunk to nothing; Vector2 writes that
        // scale as <0, 0>.
        Assert.Equal(
            ($"{index}<0, 0>", true),
            (string.Join(' ', game.Home().Buttons.Offered.Where(offer => offer.Node.IsLive).Select(offer => $"{offer.Item.Index}{offer.Pin.Scale}")),
                view.AreButtonsHidden));

        game.Click(-game.Home().Buttons.Offered.Single(offer => offer.Item.Index == index).Node.WorldPosition);
        game.Run(1);

        Assert.Equal(staysOpen, panel.IsOpen);
        Assert.Equal(staysOpen, view.AreButtonsHidden);
        Assert.Equal(
            staysOpen ? [] : [index, Plant],
            game.Home().Buttons.Offered.Where(offer => offer.Node.Active && offer.Pin.Scale == Vector2.One)
                .Select(offer => offer.Item.Index).Order());
    }

    [Fact]
    public void The_menu_clears_the_lobby_s_controls_and_its_top_bar_away_and_a_cancel_gives_them_back_and_no_card_on_the_way_out()
    {
        Arrive(Plant);
        var view = ((SceneLobby)game.Scenes.CurrentScene!).View;
        Press(FloorLamp);
        game.Run(1);
        Assert.Equal((true, 0f, false), (view.AreButtonsHidden, view.Controls.Alpha, TopBar.Instance.IsActive));

        var card = game.FindButton("Variant2")!.Node;
        game.Click("home/cancel");
        // The card was looked up before the cancel and is pressed at its place while the menu
        // leaves; the floor lamp must keep variant 1.
        game.Click(card.WorldPosition);
        game.Run(1);
        Assert.Equal((false, 1f, true), (view.AreButtonsHidden, view.Controls.Alpha, TopBar.Instance.IsActive));
        Assert.False(TopBar.Instance.IsCoinCurrencyMenuLayerOverPopup);
        Assert.Equal((1, false), (game.Item(FloorLamp).ShownVariant, game.Home().Menu.IsShow));
    }

    [Fact]
    public void The_lobby_fetches_the_next_episode_and_the_titles_still_missing_while_the_player_looks_at_the_room()
    {
        game.HasBuilt(3);
        game.EnterLobby();
        game.Run(5);

        string[] paths = [.. game.Server.Requests.Select(request => request.Path)];
        Assert.Contains(paths, path => path.EndsWith("bundles/ep-004", StringComparison.Ordinal));
        Assert.Contains("assets/images/ep_004_title.png", paths);
        // Episodes up to MaxLocalEpisode are shipped with the game, so asking the server for one
        // of their bundles would be a needless download.
        Assert.DoesNotContain(paths, path => Enumerable.Range(1, ServerDataTable.MaxLocalEpisode)
            .Any(shipped => path.EndsWith(EpisodeNames.GetEpisodeBundleName(shipped), StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Rug, 1, "gold -530")]
    [InlineData(Rug, 2, "")]
    [InlineData(Bookcase, 2, "jewels -25")]
    public void A_variant_is_paid_for_once_and_stored_with_its_payment(int index, int variant, string cost)
    {
        Arrive(index, Plant);
        game.DropTool(index);
        game.Click($"Variant{variant}");
        // At the end of each frame the stored state is read as if the game were killed there. The
        // set may hold only neither or both of build and payment; a frame with one alone would
        // mean that a kill could cost the player a payment or give the variant for nothing.
        HashSet<(bool Built, bool Paid)> stored = [];
        // Stored build numbers count variants from 1 and the purchase record counts them from 0,
        // hence variant - 1.
        game.World.FrameEnded += () => stored.Add(game.AfterKill(player => (
            player.World.Preferences.GetInt($"001-{index}") == variant,
            player.Props.IsPurchaseEpisodeProb(1, index, variant - 1))));

        game.Gains("home/apply", cost);

        Assert.Equal([(false, false), (true, true)], stored);
        Assert.Equal(PopupType.PopupEpisodeDialog, game.Popups.CurrentPopupType);
    }

    [Fact]
    public void Restyling_charges_the_half_price_that_it_shows_and_a_variant_once_bought_is_free()
    {
        // The jewel variant costs 25, and half of it is rounded down to 12, so 11 is one short.
        // The saved variant may not change until the balance is 12.
        game.Player.Wallet.Coin = 11;
        Arrive(Plant);
        Press(Bookcase);
        Assert.Contains("12", game.Texts);
        game.Choose(2);
        Assert.Contains("You need 12", game.Texts);
        Assert.Equal(1, game.Home().Record.GetSavedBuildIndex(Bookcase));

        game.Player.Wallet.Coin = 12;
        game.Click("home/apply");
        Press(Bookcase);
        game.Choose(3);
        Press(Bookcase);
        game.Choose(2);

        // The 12 jewels went on variant 2 and 1000 - 725 = 275 gold on variant 3; going back to
        // variant 2 cost nothing. Restyling leaves no dialog open either.
        Assert.Equal((0, 725), (game.Player.Wallet.Coin, game.Player.Wallet.SoftCoin));
        Assert.Equal((2, PopupType.PopupNone), (game.Home().Record.GetSavedBuildIndex(Bookcase), game.Popups.CurrentPopupType));
    }

    [Fact]
    public void A_built_objects_variants_are_on_sale_at_half_price_but_its_ad_and_a_bought_one_is_checked()
    {
        game.Player.Wallet.SoftCoin = 1000;
        Arrive(Plant);
        Press(FloorLamp);
        // Variant 1 has a price although it is the one standing: being built by the set-up does
        // not make it bought. The ad variant has no discount tag.
        Assert.Equal(["gold 280 -50%", "gold 280 -50%", "premium crown ad Free"], Cards(FloorLamp));

        game.Choose(2);
        Press(FloorLamp);
        Assert.Equal(
            (1000 - 280, "gold 280 -50%|bought|premium crown ad Free"),
            (game.Player.Wallet.SoftCoin, string.Join('|', Cards(FloorLamp))));

        game.PressBack();
        Press(Bookcase);
        Assert.Equal(["gold 275 -50%", "premium crown jewels 12 -50%", "gold 275 -50%"], Cards(Bookcase));
    }

    [Fact]
    public void The_card_of_the_variant_on_show_is_the_one_chosen_choosing_another_takes_its_place_and_the_room_waits()
    {
        Arrive(Plant);
        Press(Bookcase);
        game.Run(1);
        Assert.Equal(["chosen", "", ""], Chosen());

        game.Click("Variant3");
        game.Run(1);
        Assert.Equal(["", "", "chosen"], Chosen());

        // The room behind the menu does not answer.
        Press(FloorLamp);
        Assert.Equal((3, true), (game.Item(Bookcase).ShownVariant, game.Texts.Contains("Bookcase")));
        Assert.DoesNotContain("Floor lamp", game.Texts);

        // A chosen card is on, outlined and lifted; any part of that alone would be a fault.
        string[] Chosen() => [.. Enumerable.Range(1, 3).Select(variant =>
        {
            var card = FindShown($"Variant{variant}");
            var outline = DesignerHand.Shown(card).Single(node => node.Name == "home/card-chosen");
            (bool, bool, bool) looks = (card.Get<Toggle>()!.IsOn, outline.Alpha > 0.5f, outline.Parent!.Position.Y > 1);
            // A card that has only some of the three signs comes out as the raw values, so a
            // mismatch tells which sign failed.
            return looks switch { (true, true, true) => "chosen", (false, false, false) => "", _ => $"{looks}" };
        })];
    }

    [Fact]
    public void A_player_short_of_gold_is_told_the_price_for_a_moment_and_nothing_is_built()
    {
        // One short of the rug's price of 530, the nearest balance that must be refused.
        game.Player.Wallet.SoftCoin = 529;
        Arrive(Rug, Plant);
        game.DropTool(Rug);
        game.Click("home/apply");
        var notice = FindShown("NeedCurrencyMessage");
        var shown = DesignerHand.Shown(notice).ToList();
        Assert.Equal(
            ("ui/icons/coin", "You need 530"),
            (shown.Single(node => node.Name.StartsWith("ui/icons/", StringComparison.Ordinal)).Name,
                shown.Select(node => node.Get<Label>()?.Text).OfType<string>().Single()));

        game.Run(1.5f);
        Assert.False(notice.IsLive);
        Assert.Equal((529, false, true), (game.Player.Wallet.SoftCoin, game.Home().Record.IsBuilt(Rug), game.Home().Menu.IsShow));
    }

    [Fact]
    public void Each_step_of_a_build_is_heard_and_sparkles_on_the_object_and_the_clean_up_over_the_whole_room()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        game.Player.Wallet.Coin = 0;
        Arrive(EpisodeObjectData.CleanUp, Bookcase, Plant);
        var stage = game.Home().Stage.Node;
        var pool = stage.Children.Single(node => node.Name == "Effects");
        List<string> effects = [];
        HashSet<Node> burning = [];
        game.World.FrameEnded += () =>
        {
            // An effect counts as started when its node is live now but was not at the end of the
            // frame before; the last line of the handler keeps this frame's set for the next
            // comparison.
            var now = pool.Children.Where(node => node.IsLive && node.Get<ParticleEmitter>() is not null).ToHashSet();
            foreach (var effect in now.Except(burning))
            {
                var origin = effect.Name == "clean"
                    ? stage.ToWorld(Vector2.Zero)
                    : game.Item(Bookcase).Target.WorldPosition;
                // Once a variant is tried, the object swings, and the effect is only named.
                var where = Vector2.Distance(effect.WorldPosition, origin) < 1 ? "there" : "astray";
                effects.Add(effect.Name is "clean" or ['1', ..] ? $"{effect.Name} {where}" : effect.Name);
            }

            burning = now;
        };

        game.DropTool(EpisodeObjectData.CleanUp);
        game.SkipDialog();
        game.DropTool(Bookcase);
        game.Click("Variant2");
        game.Click("home/apply");
        // The apply before this met an empty jewel purse and only gave not_enough_coin. With 25
        // jewels the same menu, still open, takes the payment, and install and 3_L follow.
        game.Player.Wallet.Coin = 25;
        game.Click("home/apply");
        game.SkipDialog();
        Press(Bookcase);

        Assert.Equal(["clean there", "1_L there", "2_L", "3_L"], effects);
        Assert.Equal(
            ["choose", "install", "choose", "install", "choose", "not_enough_coin", "install", "choose"],
            speaker.Started.Where(clip => clip.StartsWith(Deco, StringComparison.Ordinal)).Select(clip => clip[Deco.Length..]));
    }

    [Fact]
    public void A_companion_takes_the_variant_of_the_first_build_and_then_keeps_it()
    {
        Arrive(Fireplace, Picture, Plant);
        game.DropTool(Fireplace);
        // The picture is built along with the fireplace and takes its variant 2. The later restyle
        // to 1 changes the fireplace alone, and the restart shows that both were stored.
        game.Choose(2);
        game.SkipDialog();
        Press(Fireplace);
        game.Choose(1);

        game.Restart().EnterLobby();
        Assert.Equal((1, 2), (game.Item(Fireplace).ShownVariant, game.Item(Picture).ShownVariant));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_rug_is_lifted_clear_of_the_menu_and_the_room_is_whole_again_afterwards(int width, int height)
    {
        game.World.Screen.Resize(new Vector2(width, height));
        Arrive(Rug, Plant);
        // The foot is the rug's lower edge, measured before the menu opens. It has to rise at
        // least to the top edge of a card, and finding it at its own coordinates afterwards shows
        // that the stage is unmoved and unscaled again.
        var (stage, foot) = (game.Home().Stage.Node, new Vector2(0, game.Item(Rug).Extent.Min.Y));
        game.DropTool(Rug);
        game.Run(1.5f);
        var card = game.FindButton("Variant2")!.Node;
        Assert.True(stage.ToWorld(foot).Y >= card.ToWorld(card.Size / 2).Y);

        game.PressBack();
        game.Run(1.5f);
        Assert.Equal(foot, stage.ToWorld(foot));
    }

    [Fact]
    public void A_cancel_a_build_a_skip_and_a_restyle_are_each_reported_once()
    {
        game.Player.Wallet.Coin = 30;
        Arrive(Bookcase, Plant);
        game.DropTool(Bookcase);
        game.PressBack();
        game.DropTool(Bookcase);
        game.Choose(2);
        game.SkipDialog();
        Press(Bookcase);
        game.Choose(3);

        // Only the first drop was backed out of, so there is one failure; 550 is the full gold
        // price of the variant first shown.
        Assert.Equal(["10|550|UserCancel"], Sent("BUILD_PROB_FAILED", "PROB_INDEX", "PROB_PRICE", "FAILED_REASON"));
        Assert.Equal(["10|0"], Sent("USER_STORY_FLOW", "STORY_INDEX", "STORY_SEQUENCE"));
        Assert.Equal(
            ["0|2|550|JEWEL", "1|3|275|COIN"], Sent("BUILD_PROB", "IS_CHANGED", "VARIATION_INDEX", "PROB_PRICE", "PROB_TYPE"));
        // Jewels go from 30 to 5 by the 25 of the first build; in the next check the 275 gold of
        // the restyle takes 1000 to 725.
        Assert.Equal(
            ["25|30|5| (10)|2"],
            Sent("COIN_CONSUMED_M", "HOW_MANY_COINS", "PLAYER_COIN_BALANCE_BEFORE_EVENT", "PLAYER_COIN_BALANCE_AFTER_EVENT",
                "SPECIFIC_TYPE", "LEVEL_NUMBER"));
        Assert.Equal(
            ["275|1000|725|2"],
            Sent("SOFT_COIN_CONSUMED_M", "HOW_MANY_SOFT_COINS", "PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT",
                "PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT", "LEVEL_NUMBER"));

        string[] Sent(string name, params string[] keys) =>
            [.. game.Events().Where(entry => entry.Name == name).Select(entry => entry.Read(keys))];
    }

    [Fact]
    public void A_skipped_ad_leaves_the_menu_open_and_builds_nothing()
    {
        Arrive(Rug, Plant);
        game.DropTool(Rug);
        game.Choose(2);
        game.RunUntil(() => game.FindButton("HouseAd_Skip") is not null);
        game.PressBack();
        game.Run(8);

        Assert.NotNull(game.FindButton("home/apply"));
        Assert.Equal((true, false), (game.Home().Menu.IsShow, game.Home().Record.IsBuilt(Rug)));
    }

    [Theory]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1024, 768)]
    [InlineData(4, 1680, 720)]
    public void No_pin_hides_another_and_each_panel_opens_towards_the_middle_on_the_way_through_a_whole_episode(
        int episodeNo, int width, int height)
    {
        game.World.Screen.Resize(new Vector2(width, height));
        // Leaves objects 1 to 99 to be built, and the large balances set next keep a price from
        // stopping the run.
        game.HasBuilt(episodeNo, except: [.. Enumerable.Range(1, 99)]);
        game.Player.Wallet.SoftCoin = game.Player.Wallet.Coin = 50_000;
        game.EnterLobby();
        HashSet<(bool, bool)> quarters = [];
        // Building the first object on offer in each pass makes way for others, until none is
        // offered; a build that did not register would keep the loop going.
        while (game.Offered() is [var next, ..])
        {
            game.Run(1);
            var pins = game.Home().Buttons.Offered.Select(offer => offer.Pin);
            // Picking at a pin's own middle has to give that pin, which fails as soon as another
            // one lies over it.
            Assert.All(pins, pin => Assert.Equal(pin, game.World.Input.Pick(pin.WorldPosition)));
            // Pins keep 60 from each edge: on 1280 by 720 this allows x within 580 and y within
            // 300 of the middle.
            var edge = (game.World.Screen.Size / 2) - new Vector2(60);
            Assert.All(pins, pin => Assert.True(
                Math.Abs(pin.WorldPosition.X) < edge.X && Math.Abs(pin.WorldPosition.Y) < edge.Y, $"{pin.WorldPosition}"));
            var button = game.Home().Buttons.Offered[0];
            var panel = game.OpenPin(next);
            quarters.Add(OpensTowardsTheMiddle(button));
            game.World.Input.Drag(panel.Tool.WorldPosition, panel.Target.WorldPosition);
            game.Run(0.6f);
            game.Click("home/apply");
            if (game.Popups.CurrentPopup is not null)
            {
                game.SkipDialog();
            }
        }

        Assert.True(game.Home().Record.IsFinished);
        // All four quarters were met, so each row of the table in OpensTowardsTheMiddle has been
        // checked.
        Assert.Equal(4, quarters.Count);
    }

    // The lobby's buttons in the lower corners are drawn over the room, and an object's pin would be pushed off it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_object_lies_a_quarter_under_the_lobby_s_lower_buttons(int episodeNo)
    {
        game.HasBuilt(episodeNo, except: [.. Enumerable.Range(1, 99)]);
        game.EnterLobby();
        var view = ((SceneLobby)game.Scenes.CurrentScene!).View;
        // Positions are read only once the lobby has come to rest, since buttons still moving
        // would give the wrong rectangles.
        game.RunUntil(() => view.IsAtRest);
        var buttons = view.Controls.Children.SelectMany(corner => corner.Children)
            .Where(node => node.Get<Button>() is not null && node.WorldPosition.Y < 0)
            .Select(node => Rect.Around(node.WorldPosition, node.FullSize)).ToList();
        var stage = game.Home().Stage.Node;

        var hidden = game.Home().Stage.Room!.Objects.Where(item => item.Index != EpisodeObjectData.CleanUp).Where(item =>
        {
            var (corner, other) = (stage.ToWorld(item.Extent.Min), stage.ToWorld(item.Extent.Max));
            var looks = new Rect(Vector2.Min(corner, other), Vector2.Max(corner, other));
            // An object 200 by 100 may have up to 5000 of its 20000 covered, the overlaps with all
            // the buttons added together.
            return buttons.Sum(button => Area(looks.Intersect(button))) > Area(looks) / 4;
        });

        // Fixing the number of buttons keeps the test from passing because none were found.
        Assert.Equal(5, buttons.Count);
        Assert.Empty(hidden.Select(item => item.GetName()));
    }

    [Fact]
    public void A_room_with_its_bobbing_pins_allocates_nothing_while_it_waits()
    {
        Arrive(Rug, Plant);
        // Six seconds let the arrival finish, so that only the waiting is measured.
        game.Run(6);

        // The counter grows with each allocation on this thread and is not lowered by a
        // collection, so the difference is what the half second allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.World.Run(0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static float Area(Rect rect) => rect.Size.X * rect.Size.Y;

    private static IEnumerable<Node> Under(Node node) => node.Children.SelectMany(Under).Prepend(node);

    /// <summary>Holds a panel's arrow, tool and name to the quarter of the screen that its pin is in.</summary>
    private static (bool IsLeft, bool IsLow) OpensTowardsTheMiddle(BuildButtonEvent button)
    {
        // Positions are measured from the middle, so a pin at (200, -100) is in the lower right;
        // there the arrow and the tool's group must go up and to the left, to (-99, 83) and (-169,
        // 172). A coordinate of 0 counts as right or upper.
        var (pin, panel) = (button.Node.Position, button.Panel);
        var info = panel.Tool.Parent!;
        var arrow = info.Parent!.Children.Single(node => node.Name == "Arrow");
        var name = info.Children.Single(node => node.Name == "home/name-plate");
        var quarter = (IsLeft: pin.X < 0, IsLow: pin.Y < 0);
        (float, Vector2, Vector2) expected = quarter switch
        {
            (false, true) => (-45, new(-99, 83), new(-169, 172)),
            (true, true) => (-135, new(87, 94), new(150, 169)),
            (false, false) => (45, new(-90, -95), new(-162, -184)),
            (true, false) => (-225, new(92, -90), new(163, -161)),
        };

        Assert.Equal(expected, (arrow.Rotation, arrow.Position, info.Position));
        Assert.Equal(
            button.Item.GetName(),
            DesignerHand.Shown(name).Select(node => node.Get<Label>()?.Text).OfType<string>().Single());

        // The name stands beyond the tool, as seen from the pin, and clear of it.
        var clearance = (panel.Tool.Size.Y * panel.Tool.Scale.Y / 2) + (name.Size.Y / 2);
        // The same sign of both Y values puts the name farther out than the tool. A tool of height
        // 100 at scale 1.2 and a plate of height 40 need 60 + 20 = 80 between their middles.
        Assert.True(name.Position.Y * info.Position.Y > 0 && Math.Abs(name.Position.Y) >= clearance, $"{name.Position}");
        return quarter;
    }

    /// <summary>
    /// Objects not named here already stand when the lobby opens. Naming one more than the test
    /// builds, often the plant, keeps the episode unfinished after the others are built.
    /// </summary>
    private void Arrive(params int[] unbuilt)
    {
        game.HasBuilt(1, except: unbuilt);
        game.EnterLobby();
    }

    private Node FindShown(string name) => DesignerHand.Shown(game.World.Root).Last(node => node.Name == name);

    /// <summary>What each card of the menu shows, in words: its look, its marks, its price and its tag.</summary>
    private IEnumerable<string> Cards(int index) => Enumerable.Range(1, 3).Select(variant =>
    {
        var shown = DesignerHand.Shown(FindShown($"Variant{variant}")).ToList();
        bool Has(string sprite) => shown.Exists(node => node.Name == sprite);
        var picture = shown.Single(node => node.Name == "Icon").Get<SpriteRenderer>()!.Sprite;
        // Variants count from 1 and Icons from 0. The query is lazy, so this check runs when a
        // caller reads the cards.
        Assert.Equal(game.Item(index).Icons[variant - 1], picture);
        string[] words =
        [
            Has("home/card-premium") ? "premium" : "",
            Has("home/crown") ? "crown" : "",
            Has("ui/check") ? "bought" : Has("ui/icons/video") ? "ad" : Has("ui/icons/jewel") ? "jewels" : "",
            Has("ui/icons/coin") ? "gold" : "",
            .. shown.Select(node => node.Get<Label>()?.Text).OfType<string>(),
        ];
        return string.Join(' ', words.Where(word => word.Length > 0));
    });

    private void Press(int index)
    {
        // Waits for earlier movement to end, then clicks 80 above the object's holder, so that the
        // press meets the object itself and not a pin.
        game.Run(1.5f);
        game.Click(game.Item(index).Holder.WorldPosition + new Vector2(0, 80));
    }
}
