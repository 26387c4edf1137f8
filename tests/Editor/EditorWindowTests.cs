/*
 * Runs the whole editor window, and the level-test launcher, against a test server and checks them
 * as a user would: by clicks, strokes, typing and keys, then by what is on screen, in the session
 * and saved on the server. Start opens a scene and lets it settle, so settings and server faults
 * that the opening must meet are put in place before it. DesignerHand supplies the input and finds
 * controls by node name. The helpers at the end read shown nodes, so hidden parts do not count as
 * being on screen.
 */
using Kessa.App.Popups.Common;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Settings;
using Kessa.Editor;
using Kessa.Editor.LevelTest;
using Kessa.Editor.Palettes;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Art;
using Kessa.Server;
using Kessa.Tests.Core.Level;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Editor;

/// <summary>
/// Being an ILinkOpener lets a test assign itself to world.Input.Links and read the requested
/// address back from the opened list.
/// </summary>
public sealed class EditorWindowTests : IDisposable, ILinkOpener
{
    private readonly TestGame game = new(new LocalServerOptions { Seed = SmallTables.Make(moves: 70) });
    private readonly List<string> opened = [];
    private readonly TestServer server;
    private readonly World world;
    private readonly DesignerHand hand;

    public EditorWindowTests()
    {
        (server, world) = (game.Server, game.World);
        hand = new DesignerHand(world);
    }

    private MapToolManager Editor => world.Require<MapToolManager>();

    public void Dispose() => game.Dispose();

    void ILinkOpener.Open(string url) => opened.Add(url);

    [Theory]
    [InlineData(1, GoalTarget.Score)]
    [InlineData(2, GoalTarget.BringDown)]
    [InlineData(3, GoalTarget.Mirelane)]
    public void After_random_painting_with_every_item_a_reload_shows_what_was_on_screen(int seed, GoalTarget mode)
    {
        Start();
        hand.Click("Mode", $"{mode}");
        // The seed is fixed for each case, so a failing order of brushes and cells can be run
        // again.
        var random = new Random(seed);
        var brushes = Palette.All.SelectMany(palette => palette.Brushes, (palette, item) => (palette.Menu, item.Key))
            .ToArray();
        random.Shuffle(brushes);
        foreach (var (menu, key) in brushes)
        {
            // Each brush is tried on four random cells and one random cell is then erased, so
            // items also land on top of one another. Next(9) gives 0 to 8, the board's range.
            Editor.SelectItem(menu, key);
            for (var presses = 0; presses < 4; presses++)
            {
                Editor.Paint((random.Next(9), random.Next(9)));
            }

            Editor.Erase((random.Next(9), random.Next(9)));
        }

        // Half a rail link and half a tutorial swap are the two things that are drawn before they can be stored.
        (Editor.Brush.PendingRail, Editor.Board.Tutorial2) = (null, Editor.Board.Tutorial2 ?? Editor.Board.Tutorial1);
        // An empty key puts the brush down, so nothing that a chosen item adds to the board gets
        // into the comparison.
        Editor.SelectItem(default, "");
        var painted = BoardOnScreen();

        hand.Click("Save", "BUTTON_YES", "Next level");
        // Level 2 must look different; otherwise a board that was never redrawn could pass the
        // last comparison.
        Assert.NotEqual(painted, BoardOnScreen());
        // The reload happens while level 2 is open, so going back builds level 1 from what the
        // server returned.
        hand.Click("Reload all levels", "Previous level");

        Assert.Equal(painted, BoardOnScreen());
    }

    [Fact]
    public void A_stroke_paints_each_cell_once_and_the_right_button_erases()
    {
        Start();

        hand.Click("Slot J");
        // The stroke repeats its first cell and then jumps from X 1 to X 5. Cells 1 to 5 end up
        // painted, the repeat does not undo the first, and the right button then takes out 2 and
        // 3, leaving 1, 4 and 5.
        hand.Stroke((1, 2), (1, 2), (5, 2));
        hand.Stroke(PointerButton.Right, (2, 2), (3, 2));

        Assert.Equal([(1, 2), (4, 2), (5, 2)], BoardPosition.All.Where(cell => Editor.Board.JellyTile[cell.X, cell.Y]));
    }

    [Fact]
    public void What_is_set_in_the_panels_is_saved_and_what_is_only_shown_stays()
    {
        Start();

        hand.Click("Goal 2", "Goal N3");
        hand.Type("Goal 2 count", "12");
        // Input that cannot be used leaves the old value: -4 keeps the 12, "lots" keeps colour 1
        // at 25, and the emptied star score stays at 1000.
        hand.Type("Goal 2 count", "-4");
        hand.Type("Colour 5", "10");
        hand.Type("Colour 1", "lots");
        hand.Type("Star 1", "");
        hand.Type("Star 2", "4500");
        hand.Click("Flow", "Direction G");
        hand.Stroke((0, 8));
        hand.Click("Entry (0, 8) 1", "Drop N2B", "Entry (0, 8) 5");
        // The digit key acts on the entry clicked just before it: the saved text has N2B in the
        // first place of cell 08 and N3 in the fifth.
        hand.Send(InputEvent.KeyDown(Key.Digit3));
        hand.Click("Direction GS");
        hand.Stroke((1, 8));
        hand.Type("Weight N0W", "5");
        hand.Click("Obstacles", "Obstacle O6");
        hand.Type("Num Count", "4");
        hand.Stroke((0, 0));
        hand.Click("Save", "BUTTON_YES");

        var (level, maps) = server.Server.Levels.Saved().Single();
        // 70 moves is not among the list's entries, yet it is saved unchanged because nobody chose
        // another value.
        Assert.Equal(
            (70, "N3:12", 1000, 4500), (level.MoveCount, level.CollectData, level.StarPoint1, level.StarPoint2));
        Assert.Equal(("25,25,25,25,10,0", "08=N2B:0:0:0:N3:0:0,GS|18=N0W-5"), (maps[0].DropBlockProb, maps[0].Drop));
        Assert.StartsWith("O6:O6.3.4,", maps[0].BoardData);
    }

    [Fact]
    public void Unsaved_work_is_left_only_after_asking()
    {
        Start();
        Assert.Equal(["", "Test play", "Save"], ActionTexts());
        hand.Click("Slot J");
        hand.Stroke((1, 2));

        // No keeps both the level and the change. Yes moves on to level 2, and coming back shows
        // level 1 without the jelly, so the discarded work was really dropped.
        hand.Click("Next level", "BUTTON_NO");
        Assert.Equal((1, true), (Editor.Level.Gid, Editor.HasUnsavedChanges));
        Assert.Equal(["Not saved", "Test play", "Save"], ActionTexts());

        hand.Click("Next level", "BUTTON_YES", "Previous level");
        Assert.Equal((1, false, false), (Editor.Level.Gid, Editor.Board.JellyTile[1, 2], TextsOnScreen().Contains("Not saved")));

        // The word for unsaved work stands left of the test-play and save buttons.
        List<string> ActionTexts() => [.. OnScreen.Labels(hand.Find("Save").Parent!.Parent!.Parent!).Select(label => label.Text)];
    }

    [Fact]
    public void A_sound_level_shows_no_warning_in_red_whether_or_not_a_goal_is_being_picked()
    {
        Start();
        Assert.Empty(RedTexts());

        hand.Click("Goal 1");
        Assert.Empty(RedTexts());

        hand.Click("Goal 1");
        // Colours 5 and 6 are 0 from the start, so clearing four makes all six 0. The warning that
        // follows also proves that RedTexts can find one, which gives the empty results above
        // their meaning.
        Array.ForEach(["Colour 1", "Colour 2", "Colour 3", "Colour 4"], colour => hand.Type(colour, "0"));
        Assert.Contains("All weights are 0: play uses 25, 25, 25, 25, 0, 0 instead.", RedTexts());

        IEnumerable<string> RedTexts() => LabelsOnScreen()
            .Where(label => label.Tint is { R: > 0.9f, G: < 0.5f, B: < 0.5f } && label.Text.Length > 0)
            .Select(label => label.Text);
    }

    [Fact]
    public void Each_kind_in_the_goal_list_has_a_name_and_a_code_of_its_own_and_the_list_ends_with_none()
    {
        Start();
        hand.Click("Goal 1");
        // Tiles are named "Goal " plus the kind's code. The tile for no goal has an empty code, so
        // its name ends in the space and must be written so when it is clicked.
        var tiles = DesignerHand.Shown(hand.Find("Goal ").Parent!.Parent!)
            .Where(node => node.Name.StartsWith("Goal ", StringComparison.Ordinal)).Select(node => node.Name).ToList();
        Assert.Equal("Goal ", tiles[^1]);
        Assert.Equal(["Goal "], tiles.Where(tile => TileSprites(tile).Contains("editor/eraser")));
        hand.Click("Goal 1");

        var chosen = new List<(string Tile, string Name, string Code, int Pictures)>();
        foreach (var tile in tiles[..^1])
        {
            // Choosing a kind closes the list, so each round opens it again through Goal 1.
            hand.Click("Goal 1", tile);
            var goal = hand.Find("Goal 1").Parent!;
            chosen.Add((tile, OnScreen.Labels(goal).Single().Text, Editor.Level.CollectBlocks[0].BlockType, Pictures(goal)));
        }

        // The code stored in the level must rebuild the name of the tile that was clicked, and the
        // goal must show exactly one picture. The distinct counts below then catch two kinds that
        // share a code or a name.
        Assert.All(chosen, choice => Assert.Equal((choice.Tile, 1), ($"Goal {choice.Code}", choice.Pictures)));
        Assert.Equal(tiles.Count - 1, chosen.Select(choice => choice.Code).Distinct().Count());
        Assert.Equal(tiles.Count - 1, chosen.Select(choice => choice.Name).Where(name => name.Length > 0).Distinct().Count());
        Assert.Equal(MapDataCollectBlock.None, Editor.Level.CollectBlocks[1]);
        Assert.Equal(0, Pictures(hand.Find("Goal 2").Parent!));

        static int Pictures(Node goal) =>
            DesignerHand.Shown(goal).Count(node => node.Parent?.Name == "Icon" && node.Get<SpriteRenderer>() is not null);

        IEnumerable<string> TileSprites(string tile) => DesignerHand.Shown(hand.Find(tile).Parent!)
            .Where(node => node.Parent?.Name == "Icon" && node.Get<SpriteRenderer>() is not null).Select(node => node.Name);
    }

    [Fact]
    public void The_level_commands_paste_only_a_copied_level_and_ask_before_making_an_episode()
    {
        Start();
        Assert.Contains(TextsOnScreen(), text => text.StartsWith("Build ", StringComparison.Ordinal));
        hand.Click("New episode");
        Assert.Contains("Makes 45Level. Proces ?", TextsOnScreen());
        hand.Click("BUTTON_NO");
        Assert.Empty(server.Server.Levels.Saved());

        Assert.False(hand.IsEnabled("Paste level"));

        hand.Click("Copy level");
        Assert.Equal((true, true), (hand.IsEnabled("Paste level"), TextsOnScreen().Contains("1 레벨을 클립보드에 복사하였습니다.")));
        // The paste fills level 2 with level 1's content but keeps its own number; the message
        // names the level copied from.
        hand.Click("Next level", "Paste level");
        Assert.Equal((2, true), (Editor.Level.Gid, TextsOnScreen().Contains("1 레벨의 맵을 현재 맵에 복사하였습니다.")));
    }

    [Fact]
    public void The_save_question_is_the_games_yes_no_popup_and_only_its_yes_saves()
    {
        Start();

        hand.Click("Save");
        Assert.IsType<PopupCommonYesNo>(game.Popups.CurrentPopup);
        Assert.Contains("[Mobile] Save ?", TextsOnScreen());
        hand.Click("BUTTON_NO");
        Assert.Empty(server.Server.Levels.Saved());

        hand.Click("Save", "BUTTON_YES");
        Assert.Single(server.Server.Levels.Saved());
    }

    [Fact]
    public void Saving_over_sub_maps_that_could_not_be_read_is_the_question_that_discards_and_only_its_yes_saves()
    {
        Start();
        var table = Editor.Table;
        var missing = new DamagedField("map_count", null, "a whole number");
        // A map count of 0 with a damaged field stands for a level whose sub-maps could not be
        // read. Opening it brings up a message, which has to be answered before anything else can
        // be clicked.
        table.UpdateServerGameData(2, [table.RowsOf(2)!.Level with { MapCount = 0, DamagedFields = [missing] }]);
        hand.Click("Next level", "BUTTON_OK");

        hand.Click("Save");
        Assert.True(game.Popups.CurrentPopup is PopupCommonYesNo { YesGivesUp: true });
        Assert.Contains(TextsOnScreen(), text => text.Contains("the server still holds 1 sub-map of it"));
        // Enter must not agree to a question whose yes gives something up. The popup has to be
        // still there for the next click on its No.
        hand.Send(InputEvent.KeyDown(Key.Enter));
        hand.Click("BUTTON_NO");
        hand.Click("Save");
        hand.Send(InputEvent.KeyDown(Key.Escape));
        Assert.Equal((null, 0), (game.Popups.CurrentPopup, server.Server.Levels.Saved().Count));

        // Yes sends the level as the editor holds it, without the sub-map that the server had.
        hand.Click("Save", "BUTTON_YES");
        Levels.AssertSame(LevelRows.From(Editor.Level), server.Server.Levels.Saved().Single());
    }

    [Fact]
    public void Messages_wait_their_turn_Escape_declines_and_Enter_agrees()
    {
        Start();
        // Both messages are raised before a frame runs, so the second has to wait until the first
        // is answered.
        Editor.Prompts.Inform("Error", "First");
        Editor.Prompts.Inform("Error", "Second");
        hand.Settle();
        Assert.Equal((true, false), (TextsOnScreen().Contains("First"), TextsOnScreen().Contains("Second")));

        hand.Click("BUTTON_OK");
        Assert.Equal((false, true), (TextsOnScreen().Contains("First"), TextsOnScreen().Contains("Second")));
        hand.Send(InputEvent.KeyDown(Key.Escape));

        hand.Click("Save");
        hand.Send(InputEvent.KeyDown(Key.Escape));
        Assert.Equal((null, 0), (game.Popups.CurrentPopup, server.Server.Levels.Saved().Count));

        hand.Click("Save");
        // This question discards nothing, so Enter counts as yes here, unlike in the questions
        // about losing work.
        hand.Send(InputEvent.KeyDown(Key.Enter));
        Assert.Single(server.Server.Levels.Saved());
    }

    [Fact]
    public void Nothing_can_be_saved_until_a_load_has_worked()
    {
        // The fault is set before the scene opens, so its very first load fails and the error
        // message is waiting.
        server.Fault = ServerFault.Down;
        Start();
        hand.Click("BUTTON_OK", "Next level", "Save");
        // With no level loaded, Save does not even open its question.
        Assert.Null(game.Popups.CurrentPopup);

        server.Fault = ServerFault.None;
        hand.Click("Reload all levels", "Save", "BUTTON_YES");

        Assert.Single(server.Server.Levels.Saved());
    }

    [Fact]
    public void Before_a_load_has_worked_the_top_bar_names_no_episode_and_the_first_level()
    {
        server.Fault = ServerFault.Down;
        Start();
        hand.Click("BUTTON_OK");

        // The level list falls back to LEVEL 1, while the episode list stays blank because no
        // episode is known yet.
        var texts = TextsOnScreen().ToList();
        Assert.Equal((true, false), (texts.Contains("LEVEL 1"), texts.Exists(text => text.StartsWith("1 ("))));
        Assert.Equal("", hand.Caption("Episode"));
    }

    [Fact]
    public void A_moving_area_is_offered_the_four_ways_in_their_order_and_slides_the_one_chosen()
    {
        Start();
        hand.Click("Cells", "Slot Moving");
        // Each option's first child carries its name, so reading the row's children in order gives
        // the order on screen.
        var ways = hand.Find("Right").Parent!.Parent!.Children.Select(option => option.Children[0].Name);
        Assert.Equal(["Right", "Up", "Left", "Down"], ways);

        hand.Click("Up");
        hand.Stroke((0, 2));

        // Up from (0, 2) leads to (0, 4): X stays and Y grows, so rows count upward.
        Assert.Equal(new BoardPosition(0, 4), Editor.Board.MovingSlots.Single().Target);
    }

    [Fact]
    public void The_moving_areas_turn_count_is_chosen_from_one_and_stays_out_of_the_level_and_its_offers()
    {
        Start();
        hand.Click("Cells", "Slot Moving");
        // The markers are taken before the turn count changes, to show that choosing 5 neither
        // moves an offer on the board nor marks the level as changed.
        var offered = MarkersOnScreen();
        Assert.Equal((3, "3"), (Editor.Brush.Moving.TurnCount, TurnCountShown()));

        hand.Click("Turn count", "5");

        Assert.Equal((5, "5"), (Editor.Brush.Moving.TurnCount, TurnCountShown()));
        Assert.Equal(offered, MarkersOnScreen());
        Assert.False(Editor.HasUnsavedChanges);
        hand.Stroke((0, 7));
        hand.Click("Save", "BUTTON_YES");
        // The saved text has no 5 in it: the turn count belongs to the brush, which is also why
        // level 2 still shows it below.
        Assert.Equal("0727:22", server.Server.Levels.Saved().Single().Maps[0].Moving);

        hand.Click("Next level", "Cells", "Slot Moving");
        Assert.Equal((2, 5, "5"), (Editor.Level.Gid, Editor.Brush.Moving.TurnCount, TurnCountShown()));

        string TurnCountShown() =>
            DesignerHand.Shown(hand.Find("Turn count").Parent!).Select(node => node.Get<Label>()?.Text).OfType<string>().Single();

        List<string> MarkersOnScreen() => [.. DesignerHand.Shown(hand.Find("Board")).Select(Describe)];
    }

    /// <summary>
    /// The address carries the code up to the dot: both O2.2 and O2.1 are looked up as O2. The
    /// searchType differs with the list that was clicked.
    /// </summary>
    [Theory]
    [InlineData(KeyModifiers.Shift | KeyModifiers.Control, "Obstacles", "Obstacle O2.2", "obs&blockType=O2")]
    [InlineData(KeyModifiers.Control, "Pieces", "Block N3H", "drop&blockType=N3H")]
    [InlineData(KeyModifiers.Shift, "Goal 1", "Goal O2.1", "collect&blockType=O2")]
    public void A_click_with_shift_or_ctrl_looks_the_item_up_instead_of_choosing_it(
        KeyModifiers modifiers, string list, string item, string search)
    {
        world.Set(GameConfigValue.Instance with { BlockSearchUrl = "https://tools.example/" });
        world.Input.Links = this;
        Start();
        // The list is opened before the modifier goes down, so that this click still acts as a
        // plain one.
        hand.Click(list);

        hand.Send(InputEvent.Holding(modifiers));
        hand.Click(item);

        Assert.EndsWith(
            $"example/Publish/Mirelane/MapToolSearcher/blockTypeSearch.php?searchType={search}&isMobile=1",
            opened.Single());
        // An empty brush key and an unset goal show that the look-up did not also choose the item.
        Assert.Equal(("", false), (Editor.Brush.Key, Editor.Level.CollectBlocks[0].IsSet));
    }

    [Fact]
    public void A_look_up_with_no_address_to_look_in_says_which_setting_it_needs_and_chooses_nothing()
    {
        // The setting is replaced before the scene starts; the test then expects a message that
        // names it and no opened link.
        world.Set(GameConfigValue.Instance with { BlockSearchUrl = "" });
        world.Input.Links = this;
        Start();
        hand.Click("Obstacles");

        hand.Send(InputEvent.Holding(KeyModifiers.Shift));
        hand.Click("Obstacle O1");

        Assert.Contains("Searching needs the setting BlockSearchUrl.", TextsOnScreen());
        Assert.Equal((0, ""), (opened.Count, Editor.Brush.Key));
    }

    [Fact]
    public void The_launcher_loads_the_tables_only_for_a_sound_range_and_tells_a_failure()
    {
        Start(SceneLevelTestToolStart.Name);
        Assert.Equal("", LauncherStatus());
        // The trailing x is dropped and the number before it is kept.
        hand.Type("Game speed", "0.5x");
        Assert.Contains("0.5", TextsOnScreen());

        // The last level is 100 at first, so 101 makes the range run backward and Start must send
        // nothing. The request list is cleared first, so that it would show only what this click
        // sent.
        hand.Type("First level", "101");
        server.Requests.Clear();
        hand.Click("Start");
        Assert.Empty(server.Requests);

        hand.Type("First level", "2");
        server.Fault = ServerFault.Down;
        hand.Click("Start");
        Assert.Contains("Load table data error (Network)", TextsOnScreen());

        server.Fault = ServerFault.None;
        hand.Click("BUTTON_OK", "Start");
        Assert.Contains(TextsOnScreen(), text => text.StartsWith("The tables are loaded."));

        // A reload that fails takes back the word that they are loaded.
        server.Fault = ServerFault.Down;
        // The tables from the earlier load do not keep the status alive: after the failed reload
        // it is blank again.
        hand.Click("Start");
        Assert.Contains("Error", TextsOnScreen());
        hand.Click("BUTTON_OK");
        Assert.Equal("", LauncherStatus());
    }

    [Theory]
    [InlineData("Obstacles", "Obstacle O5", "Stored with the level, but play has no rule that rescues it.")]
    [InlineData("Obstacles", "Obstacle O12", "Stored with the level, but play has no rule that fills it.")]
    [InlineData("Goal 2", "Goal O5", "No rule of play collects this goal: a level with it cannot be won.")]
    [InlineData("Goal 2", "Goal N0R", "No rule of play collects this goal: a level with it cannot be won.")]
    public void What_play_has_no_rule_for_is_said_to_be_so_when_it_is_chosen(string list, string item, string words)
    {
        Start();

        hand.Click(list, item);

        // The words appear on choosing alone; nothing has been painted or counted yet.
        Assert.Contains(TextsOnScreen(), text => text.Contains(words));
    }

    [Fact]
    public void A_goal_is_named_when_chosen_faint_until_it_has_a_count_and_its_kind_is_marked_in_the_list()
    {
        Start();
        // A goal without a kind offers only its name button: neither Auto nor the count can be
        // used until a kind is chosen.
        Assert.Equal(("Add a goal…", false, false), (GoalName(2), hand.IsEnabled("Goal 2 auto"), hand.Find("Goal 2 count").Parent!.Parent!.Interactable));
        Assert.Equal(["GOALS", "Add a goal…", "−", "0", "+", "Auto"], GoalPanelTexts().Take(6));
        Assert.False(IsBright(2));

        hand.Click("Goal 2");
        // The list of kinds takes the place of the star scores, so exactly one of the two is
        // shown.
        Assert.Equal((true, false), (IsShown("Goal B1"), IsShown("Star 1")));
        Assert.Equal((true, false), (hand.IsMarked("Goal 2"), hand.IsMarked("Goal 1")));
        Assert.Equal((true, false), (IsBright(2), IsBright(1)));
        Assert.Contains("CHOOSE THE GOAL", TextsOnScreen());
        var none = hand.Find("Goal ").Parent!;
        Assert.Equal(("None", "editor/eraser"), (OnScreen.Labels(none).Single().Text, Sprites(none).Single()));
        hand.Click("Goal B1");
        // Choosing a kind closes the list, but the icon stays at 0.2 while the count is 0. Typing
        // 5 below brings it to full opacity.
        Assert.Equal(("Rock", 0.2f, false, true), (GoalName(2), GoalIconAlpha(2), IsShown("Goal B1"), IsShown("Star 1")));
        Assert.True(IsBright(2));

        hand.Type("Goal 2 count", "5");
        hand.Click("Goal 2");
        Assert.Equal((1f, true, false), (GoalIconAlpha(2), hand.IsMarked("Goal B1"), hand.IsMarked("Goal N3")));
        hand.Click("Goal ");
        Assert.Equal(("Add a goal…", MapDataCollectBlock.None), (GoalName(2), Editor.Level.CollectBlocks[1]));

        // The goal's own button or another board puts the list of kinds away.
        hand.Click("Goal 3", "Goal 3");
        Assert.False(IsShown("Goal B1"));
        hand.Click("Goal 3");
        Editor.AddSubMap();
        // The sub-map was added straight on the session and not by the hand, so frames have to run
        // before the screen is read.
        hand.Settle();
        Assert.Equal((false, true), (IsShown("Goal B1"), IsShown("Star 1")));

        string GoalName(int goal) => GoalLabel(goal).Text;

        Label GoalLabel(int goal) => OnScreen.Labels(hand.Find($"Goal {goal}").Parent!).Single();

        // An empty goal that is not being picked is written dimmer than the others.
        bool IsBright(int goal) => GoalLabel(goal).Tint is { R: > 0.85f, G: > 0.85f, B: > 0.85f };

        IEnumerable<string> GoalPanelTexts() => OnScreen.Labels(hand.Find("Goal 1").Parent!.Parent!)
            .Select(label => label.Text).Where(text => text.Length > 0);

        IEnumerable<string> Sprites(Node under) =>
            DesignerHand.Shown(under).Select(node => node.Get<SpriteRenderer>()).OfType<SpriteRenderer>()
                .Where(sprite => sprite.Node.Parent!.Name == "Icon").Select(sprite => sprite.Node.Name);

        float GoalIconAlpha(int goal) =>
            DesignerHand.Shown(hand.Find($"Goal {goal}").Parent!).Single(node => node.Name == "Icon").Alpha;
    }

    [Fact]
    public void Choosing_or_picking_a_rescue_goal_opens_the_gingerbread_palette_with_the_gingerbread_shown()
    {
        Start();
        // The click turns the gingerbread check off, so its tick can only come back through the
        // goal.
        hand.Click("Gingerbread");
        Assert.Equal((false, false), (IsShown("Collect RB12"), IsTicked("Gingerbread")));

        hand.Click("Goal 1", "Goal RB");
        Assert.Equal((true, true), (IsShown("Collect RB12"), IsTicked("Gingerbread")));

        // Another palette is opened and the check turned off again. Goal 1 already holds the
        // rescue kind, so picking it, without choosing anew, must restore both.
        hand.Click("Cells", "Gingerbread", "Goal 1");
        Assert.Equal((true, true), (IsShown("Collect RB12"), IsTicked("Gingerbread")));
    }

    [Fact]
    public void The_goal_check_and_the_automatic_count_work_on_the_shown_board()
    {
        Start();
        hand.Click("Obstacles", "Obstacle O1");
        hand.Stroke((0, 0), (1, 0));
        hand.Click("Goal 1", "Goal O1");
        // Two cells hold O1 while the goal asks for 5, so the check reports the 2 on the board.
        // Auto then writes that 2 into the goal, and the second check opens its popup without a
        // mismatch.
        hand.Type("Goal 1 count", "5");

        hand.Click("Check goals against the board");
        Assert.Contains("ChocolateJail/0 mismatch - 2 in board.", TextsOnScreen());
        hand.Click("BUTTON_OK", "Goal 1 auto");
        Assert.Equal(2, Editor.Level.CollectBlocks[0].Count);

        hand.Click("Check goals against the board");
        Assert.NotNull(game.Popups.CurrentPopup);
        Assert.DoesNotContain(TextsOnScreen(), text => text.Contains("mismatch"));
    }

    [Fact]
    public void The_colour_weights_make_one_stacked_bar_only_while_they_total_a_hundred()
    {
        Start();
        Assert.Contains("COLOUR WEIGHTS OF THIS SUB-MAP", TextsOnScreen());
        // Weights of 25 add up to segment ends at 0.25, 0.5, 0.75 and 1; the two colours at 0 have
        // their segments switched off, shown as "-".
        Assert.Equal(("100%", "white", 1f, "0.25 0.5 0.75 1 - -"), Graph());
        Assert.Equal([1f, 1f, 1f, 1f, 0.2f, 0.2f], Enumerable.Range(1, MapData.MaxBlockColor).Select(IconAlpha));

        hand.Type("Colour 5", "20");
        // At 120 the bar only goes faint and keeps the ends of the last sound total, while the
        // total and colour 5's own icon follow at once.
        Assert.Equal(("120%", "red", 0.2f, "0.25 0.5 0.75 1 - -"), Graph());
        Assert.Equal(1f, IconAlpha(5));

        // The total passes 115, 110 and 105 on the way down. The bar is drawn anew when it reaches
        // 100, now with five ends 0.2 apart.
        Array.ForEach(["Colour 1", "Colour 2", "Colour 3", "Colour 4"], colour => hand.Type(colour, "20"));
        Assert.Equal(("100%", "white", 1f, "0.2 0.4 0.6 0.8 1 -"), Graph());
        Assert.Equal(PieceColours.All.Take(5), Segments().Take(5).Select(segment => segment.Get<SpriteRenderer>()!.Tint));

        hand.Type("Colour 5", "19");
        Assert.Equal(("99%", "red", 0.2f, "0.2 0.4 0.6 0.8 1 -"), Graph());

        // The total, its colour, the bar's opacity, and where each segment of the bar ends, as a share of the bar.
        (string, string, float, string) Graph()
        {
            var total = LabelsOnScreen().Single(label => label.Text.EndsWith('%'));
            var shade = total.Tint is { G: < 0.5f } ? "red" : total.Tint is { R: > 0.85f, G: > 0.85f } ? "white" : $"{total.Tint}";
            var bar = Segments()[0].Parent!;
            // A segment's position is its centre, measured from the middle of the bar. For the
            // first quarter of a bar of width W that is -0.375W; adding half its size gives
            // -0.25W, and dividing by W and adding 0.5 gives the end, 0.25.
            var ends = Segments().Select(segment => segment.Get<SpriteRenderer>()!.Enabled
                ? $"{((segment.Position.X + (segment.Size.X / 2)) / bar.Size.X) + 0.5f:0.##}"
                : "-");
            return (total.Text, shade, bar.Alpha, string.Join(' ', ends));
        }

        // The bar stands just before the total, in the same row.
        List<Node> Segments()
        {
            var total = LabelsOnScreen().Single(label => label.Text.EndsWith('%')).Node.Parent!;
            var row = total.Parent!.Children.ToList();
            return [.. row[row.IndexOf(total) - 1].Children];
        }

        // The icon has no name of its own to search by, so it is reached by climbing three parents
        // from the field to the row and taking the row's first child.
        float IconAlpha(int colour) =>
            hand.Find($"Colour {colour}").Parent!.Parent!.Parent!.Children[0].Children.Single(node => node.Name == "Icon").Alpha;
    }

    [Fact]
    public void The_weights_panel_says_what_play_uses_for_colour_weights_that_are_all_zero()
    {
        const string Note = "All weights are 0: play uses 25, 25, 25, 25, 0, 0 instead.";
        Start();
        Assert.DoesNotContain(Note, TextsOnScreen());

        Array.ForEach(["Colour 1", "Colour 2", "Colour 3", "Colour 4"], colour => hand.Type(colour, "0"));
        Assert.Contains(Note, TextsOnScreen());

        // One weight above 0 is enough to take the note away, even though the total is far from
        // 100.
        hand.Type("Colour 6", "3");
        Assert.DoesNotContain(Note, TextsOnScreen());
    }

    [Fact]
    public void Closing_the_window_asks_first_when_work_is_unsaved_and_Enter_does_not_discard_it()
    {
        Start();
        hand.Send(InputEvent.Close());
        Assert.True(world.WantsToQuit);

        // With nothing unsaved the window closes at once; the flag is put back by hand so that the
        // rest of the test can see whether it is set again.
        world.WantsToQuit = false;
        hand.Click("Slot J");
        hand.Stroke((1, 2));
        hand.Send(InputEvent.Close());
        // A second close while the question is up must not queue another one: after a single No
        // there is no popup left.
        hand.Send(InputEvent.Close());
        Assert.Contains("Level 1 has changes that are not saved. Discard them?", TextsOnScreen());
        hand.Send(InputEvent.KeyDown(Key.Enter));
        Assert.Equal((false, true), (world.WantsToQuit, game.Popups.CurrentPopup is PopupCommonYesNo));
        hand.Click("BUTTON_NO");
        Assert.Equal((false, null, true), (world.WantsToQuit, game.Popups.CurrentPopup, Editor.HasUnsavedChanges));

        // Leaving the level asks the same kind of question, and there too Enter must leave the
        // popup open for No to be clicked.
        hand.Click("Next level");
        hand.Send(InputEvent.KeyDown(Key.Enter));
        hand.Click("BUTTON_NO");
        Assert.Equal(1, Editor.Level.Gid);

        hand.Send(InputEvent.Close());
        hand.Click("BUTTON_YES");
        Assert.True(world.WantsToQuit);
    }

    [Fact]
    public void The_launcher_keeps_its_rows_inside_its_titled_card_and_shows_a_speed_as_it_was_typed()
    {
        Start(SceneLevelTestToolStart.Name);
        hand.Type("Game speed", "0.1");
        Assert.Equal("0.1", hand.Find("Game speed").Children[0].Get<TextField>()!.Text);

        // Under its title, within a margin of the card's edges.
        Assert.Equal("Level test", OnScreen.Labels(hand.Find("Card")).First().Text);
        var card = BoxOf(hand.Find("Card"));
        // The card's box is shrunk by 10 on each side.
        var inside = new Rect(card.Min + new Vector2(10), card.Max - new Vector2(10));
        var parts = DesignerHand.Shown(hand.Find("Card")).Where(node => node.Name is "Start" or "Label" or "TextField").ToList();
        Assert.Equal(3, parts.Count(node => node.Name == "TextField"));
        // A box equals its intersection with another only if it lies wholly inside it, so a part
        // that sticks out on any side fails here.
        Assert.All(parts, part => Assert.Equal(BoxOf(part), BoxOf(part).Intersect(inside)));

        static Rect BoxOf(Node node) => node.Bounds.Transform(node.LocalToWorld);
    }

    [Fact]
    public void One_click_on_Start_ends_the_edit_that_makes_the_range_sound_and_starts()
    {
        Start(SceneLevelTestToolStart.Name);
        hand.Type("First level", "0");

        hand.Click("First level");
        // The field is still being edited when Start is clicked. That one click must first take
        // over the 2, which makes the range sound, and then press the button; levels 2 to 100 are
        // 99.
        hand.Send(InputEvent.KeyDown(Key.Backspace), InputEvent.Typed("2"));
        hand.Click("Start");

        Assert.Contains("The tables are loaded. Levels in this range: 99.", TextsOnScreen());
    }

    [Fact]
    public void The_launcher_counts_the_levels_of_the_range_that_its_fields_show()
    {
        Start(SceneLevelTestToolStart.Name);
        hand.Click("Start");
        Assert.Contains("The tables are loaded. Levels in this range: 100.", TextsOnScreen());

        // The tables are not loaded again: the status follows the fields. Both ends count, so 2 to
        // 4 gives 3 and 4 to 4 gives 1. The last level is typed first, which keeps the range
        // upward throughout.
        hand.Type("Last level", "4");
        hand.Type("First level", "2");
        Assert.Contains("The tables are loaded. Levels in this range: 3.", TextsOnScreen());

        hand.Type("First level", "4");
        Assert.Contains("The tables are loaded. Levels in this range: 1.", TextsOnScreen());
    }

    [Fact]
    public void A_goal_that_no_rule_collects_is_warned_of_until_it_is_mended_and_again_on_test_play_and_save()
    {
        const string Warning = "Goal 2 (Pocket): no rule of play collects it, so the level cannot be won.";
        Start();
        hand.Click("Goal 2", "Goal N0P");
        hand.Type("Goal 2 count", "3");
        // An ordinary message has faded after 4 seconds. Running 5 and finding full opacity shows
        // that this warning stays.
        game.Run(5);
        Assert.Equal(1, LabelsOnScreen().Single(label => label.Text == Warning).Node.Alpha);

        // The list of goal kinds takes the warning's place while it is open.
        hand.Click("Goal 1");
        Assert.DoesNotContain(Warning, TextsOnScreen());
        hand.Click("Goal 1");
        Assert.Contains(Warning, TextsOnScreen());

        hand.Click("Test play");
        Assert.Contains($"{Warning}\nPlay it all the same?", TextsOnScreen());
        hand.Click("BUTTON_NO");
        Assert.Equal(SceneType.MapTool, game.Scenes.CurrentSceneType);

        hand.Click("Save");
        Assert.Contains($"[Mobile] Save ?\n{Warning}", TextsOnScreen());
        hand.Click("BUTTON_YES");
        // The warning does not forbid saving: after Yes the goal is stored as it is, and the
        // warning is still shown afterwards.
        Assert.Equal("N0P:3", server.Server.Levels.Saved().Single().Level.CollectData);
        Assert.Contains(Warning, TextsOnScreen());

        // With a kind that play collects there is nothing to ask, so the click on Test play leads
        // straight to loading the scene.
        hand.Click("Goal 2", "Goal N3", "Test play");
        Assert.DoesNotContain(TextsOnScreen(), text => text.Contains("no rule of play collects it"));
        Assert.True(game.Scenes.IsLoadingScene);
    }

    [Fact]
    public void The_launcher_follows_each_letter_typed_before_the_edit_ends()
    {
        const string Unsound = "The levels must run upward from 1, and the speed must be above 0.";
        Start(SceneLevelTestToolStart.Name);
        hand.Click("Start", "Last level");

        // The status changes though the edit has not ended. Clicking into the field selects its
        // whole text, so Backspace clears the 100 and the 4 stands alone.
        hand.Send(InputEvent.KeyDown(Key.Backspace), InputEvent.Typed("4"));
        Assert.Contains("The tables are loaded. Levels in this range: 4.", TextsOnScreen());
        // An empty field has no number, so the range is unsound and Start is switched off until a
        // digit is typed.
        hand.Send(InputEvent.KeyDown(Key.Backspace));
        Assert.Equal((true, false), (TextsOnScreen().Contains(Unsound), hand.Find("Start").Parent!.Interactable));
        hand.Send(InputEvent.Typed("7"));
        Assert.Equal((false, true), (TextsOnScreen().Contains(Unsound), hand.Find("Start").Parent!.Interactable));
        Assert.Contains("The tables are loaded. Levels in this range: 7.", TextsOnScreen());

        // The 0 would make the field 70, but Escape gives up the whole edit and brings back the
        // 100 from before it.
        hand.Send(InputEvent.Typed("0"), InputEvent.KeyDown(Key.Escape));
        Assert.Contains("The tables are loaded. Levels in this range: 100.", TextsOnScreen());
    }

    [Theory]
    [InlineData("a message")]
    [InlineData("the save question")]
    [InlineData("the question of a change of level")]
    public void Closing_the_window_over_a_popup_puts_it_aside_and_asks_at_once(string onShow)
    {
        Start();
        hand.Click("Slot J");
        hand.Stroke((1, 2));
        // Each case puts a different popup on screen, to show that the question about closing does
        // not wait behind it.
        Action show = onShow switch
        {
            "a message" => () => Editor.Prompts.Inform("Error", "First"),
            "the save question" => () => hand.Click("Save"),
            _ => () => hand.Click("Next level"),
        };
        show();
        hand.Settle();

        hand.Send(InputEvent.Close());
        Assert.Contains("Level 1 has changes that are not saved. Discard them?", TextsOnScreen());
        Assert.DoesNotContain(TextsOnScreen(), text => text is "First" or "[Mobile] Save ?");
        hand.Click("BUTTON_YES");

        // Yes answers only the question about closing: the level has not changed and nothing was
        // saved, so what was put aside did not run as well.
        Assert.Equal((true, 1), (world.WantsToQuit, Editor.Level.Gid));
        Assert.Empty(server.Server.Levels.Saved());
    }

    /// <summary>
    /// The last value is how many levels the answer saves: none for a message, one for the save
    /// question.
    /// </summary>
    [Theory]
    [InlineData("a message", "First", "BUTTON_OK", 0)]
    [InlineData("the save question", "[Mobile] Save ?", "BUTTON_YES", 1)]
    public void What_a_close_put_aside_comes_back_once_when_the_work_is_kept(
        string onShow, string text, string answer, int saved)
    {
        Start();
        hand.Click("Slot J");
        hand.Stroke((1, 2));
        if (onShow == "a message")
        {
            Editor.Prompts.Inform("Error", text);
        }
        else
        {
            hand.Click("Save");
        }

        hand.Settle();
        hand.Send(InputEvent.Close());
        // No keeps the work, which calls the earlier popup back. After one answer no popup may be
        // left, so it has not come back twice.
        hand.Click("BUTTON_NO");
        Assert.Contains(text, TextsOnScreen());
        hand.Click(answer);

        Assert.Equal((false, null), (world.WantsToQuit, game.Popups.CurrentPopup));
        // The work counts as unsaved exactly when the answer saved nothing.
        Assert.Equal((saved == 0, saved), (Editor.HasUnsavedChanges, server.Server.Levels.Saved().Count));
    }

    [Fact]
    public void The_question_that_discards_work_shows_discarding_red_and_keeping_green()
    {
        Start();
        hand.Click("Save");
        Assert.Equal(("ui/button-red", "ui/button-green"), Faces());
        hand.Click("BUTTON_NO", "Slot J");
        hand.Stroke((1, 2));

        hand.Click("Next level");
        Assert.Equal(("ui/button-green", "ui/button-red"), Faces());
        hand.Send(InputEvent.KeyDown(Key.Escape));
        // The save question is opened again after the one that discards, so colours left over from
        // that one would be seen here.
        hand.Click("Save");
        Assert.Equal(("ui/button-red", "ui/button-green"), Faces());

        (string No, string Yes) Faces() => (FaceOf("BUTTON_NO"), FaceOf("BUTTON_YES"));
        // Last takes the button found latest among the shown nodes, and fails if no popup with
        // that name is open.
        string FaceOf(string name) => DesignerHand.Shown(world.Root).Select(node => node.Get<Button>())
            .OfType<Button>().Last(button => button.Node.Name == name).Face!.Surface!.Sprite;
    }

    private void Start(string scene = SceneMapTool.Name)
    {
        game.Start(scene);
        // Settling lets the opening load finish or fail before the test touches anything.
        hand.Settle();
    }

    /// <summary>The launcher's status stands in the row above its start button.</summary>
    private string LauncherStatus()
    {
        var texts = TextsOnScreen().ToList();
        // The label just before the last "Start" is read by its place, because it may be empty and
        // so cannot be found by its text.
        return texts[texts.LastIndexOf("Start") - 1];
    }

    private bool IsShown(string control) => DesignerHand.Shown(world.Root).Any(node => node.Name == control);

    /// <summary>
    /// The tick's node alone proves nothing; its sprite must also be enabled.
    /// </summary>
    private bool IsTicked(string check) => DesignerHand.Shown(hand.Find(check).Parent!)
        .Any(node => node.Name == "editor/tick" && node.Get<SpriteRenderer>() is { Enabled: true });

    private IEnumerable<string> TextsOnScreen() => LabelsOnScreen().Select(label => label.Text);

    /// <summary>
    /// Labels with empty text are included, so callers that want visible words filter them out
    /// themselves.
    /// </summary>
    private IEnumerable<Label> LabelsOnScreen() =>
        DesignerHand.Shown(world.Root).Select(node => node.Get<Label>()).OfType<Label>();

    /// <summary>
    /// Every sprite and text of the board. Generators are numbered afresh by a reload, so their amber numbers are left
    /// out.
    /// </summary>
    private List<string> BoardOnScreen() => [.. DesignerHand.Shown(hand.Find("Drawing")).Select(Describe)];

    /// <summary>
    /// A sprite is described by picture, transform, size and tint; a label by text and place. Blue
    /// below 0.5 marks the amber numbers, which become one fixed word, so their place is still
    /// compared. Nodes with neither give an empty string, so a missing or extra node still changes
    /// the list.
    /// </summary>
    private static string Describe(Node node) => (node.Get<SpriteRenderer>(), node.Get<Label>()) switch
    {
        ({ } sprite, _) => $"{sprite.Sprite} {node.LocalToWorld} {node.Size} {sprite.Tint}",
        (_, { } label) => $"{(label.Tint.B < 0.5f ? "generator" : label.Text)} {node.WorldPosition}",
        _ => "",
    };
}
