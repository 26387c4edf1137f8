/*
 * Saves, loads and makes levels against a test server and checks the requests sent, the messages
 * given and the rows stored. Tests make a bench from small tables, shipped tables or tables with
 * damage put in, change the level through the editor, and then run a save, a load or the episode
 * maker. A save that works sends the level and its sub-maps and then loads both tables again, so
 * AssertStored can compare the edited level with the server and with the editor's table. Faults
 * are set at a numbered request to break off a run, and cleared before the next try.
 */
using System.Text.Json.Nodes;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;
using Kessa.Editor.Painting;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine.Storage;
using Kessa.Tests.Core.Level;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Editor;

public sealed class SavingTests
{
    /// <summary>
    /// Said only when the requests and both loads after them have worked.
    /// </summary>
    private const string Saved = "MapData Saved";

    [Theory]
    [InlineData(GoalTarget.Digging, 0, 0, "UP 1 2 3 load load")]
    [InlineData(GoalTarget.Digging, 0, 1, "UP 1 2 3 0 load load")]
    [InlineData(GoalTarget.Mirelane, 1, 0, "UP 999999 0 0 load load")]
    [InlineData(GoalTarget.Mirelane, 1, 1, "UP 999999 0 0 0 load load")]
    [InlineData(GoalTarget.Score, 0, 0, "UP 999999 0 load load")]
    public void A_save_sends_what_its_sub_maps_need(GoalTarget mode, int removed, int added, string requests)
    {
        // Three sub-maps are already stored here, so the requests show how the save treats the old
        // ones beside the new.
        using var bench = WithThreeSubMaps();
        bench.Editor.Level.Target = mode;
        Rearrange(bench, removed, added);
        // Score keeps one sub-map, so two of the three are dropped and the question must say so;
        // the other two modes keep them all.
        string[] question = mode == GoalTarget.Score
            ? ["[Mobile] Save ?", "Only the sub-map shown is kept; 2 will be dropped."]
            : ["[Mobile] Save ?"];
        Assert.Equal(question, bench.Saver.Question.Split('\n'));

        bench.Save();

        Assert.Equal($"Save: {string.Join('\n', question)}", bench.Asked.Single());
        // Stored sub-maps go out under their own numbers and a new one as 0. Once a stored one is
        // removed, the save sends 999999 and then a 0 for each that is kept: one removed of three
        // gives two zeros, and one added makes it three.
        Assert.Equal((requests, Saved), (bench.Sent, bench.Said.Single()));
        AssertStored(bench);
    }

    [Fact]
    public void A_load_that_asks_for_an_episode_there_is_not_opens_the_first_level_after_saying_so_with_none_open()
    {
        using var bench = new EditorBench();
        // This is the first level number after two full episodes, while the small tables have only
        // one.
        bench.Run(LevelLoader.Load(bench.Editor, (2 * MapData.LevelNormalCountPerEpisode) + 1));

        Assert.Equal(["Error: 해당 에피소드가 없어 1 에피소드로 이동합니다."], bench.Said);
        // The count of open levels is taken at the moment of the message, so it shows that the
        // first level is opened afterwards.
        Assert.Equal(0, bench.OpenWhenSaid.Single());
        Assert.Equal(1, bench.Editor.Level.Gid);
    }

    [Theory]
    [InlineData(nameof(ServerFault.Down), 0, 7)]
    [InlineData(nameof(ServerFault.Truncating), 0, 7)]
    [InlineData(nameof(ServerFault.Error), 1, 7)]
    [InlineData(nameof(ServerFault.Truncating), 1, 7)]
    public void A_failure_at_any_request_is_told_and_the_next_save_repairs_it(string fault, int removed, int requests)
    {
        // Each place where the save can break gets a bench of its own, so one failure cannot
        // affect the next.
        for (var request = 1; request <= requests; request++)
        {
            using var bench = WithThreeSubMaps();
            // Both arrangements need the same number of requests: one for the level and four for
            // the rest, then the two loads, seven in all.
            Rearrange(bench, removed, added: 1);
            // The rows are taken before the failure, so the second save is held to what the
            // designer had made and not to what the broken one left.
            var edited = LevelRows.From(bench.Editor.Level);

            bench.FailAt(request, Enum.Parse<ServerFault>(fault));
            bench.Save();
            Assert.StartsWith(
                request switch
                {
                    < 6 => $"Error: Save error (Network) at request {request} of 5. Please try again.\n",
                    6 => "Error: Reload game data error (Network)",
                    _ => "Error: Reload map data error (Network)",
                },
                bench.Said.Single());
            // Nothing more is sent after the request that failed.
            Assert.Equal(request, bench.Server.Requests.Count);

            bench.Server.Fault = ServerFault.None;
            bench.Save();
            Assert.Equal(Saved, bench.Said.Single());
            Levels.AssertSame(edited, bench.Server.Server.Levels.Saved().Single());
        }
    }

    [Fact]
    public void A_level_without_a_record_is_saved_under_its_own_number()
    {
        using var bench = new EditorBench();
        bench.Editor.ChangeLevel(7);

        bench.Save();

        // IN is sent in place of UP because the server has no level 7, and its one sub-map goes
        // out as new.
        Assert.Equal(("IN 0 load load", 7), (bench.Sent, bench.Server.Server.Levels.Saved().Single().Level.Gid));
        AssertStored(bench);
    }

    [Fact]
    public void A_level_that_could_not_be_read_back_is_not_sent()
    {
        using var bench = new EditorBench();
        // The value is written straight to the board, past the palettes, so that the rows made
        // from it cannot be read back.
        bench.Editor.Board.Chips[2, 3] = 8;

        bench.Save();

        Assert.Matches("^Error: .*cell \\(2, 3\\)", bench.Said.Single());
        // The rows are checked before the first request, so the stored level stays as it was.
        Assert.Empty(bench.Server.Requests);
    }

    [Fact]
    public void A_pasted_level_replaces_all_of_the_stored_one()
    {
        using var bench = WithThreeSubMaps();
        bench.Editor.ChangeLevel(2);
        bench.Editor.CopyLevel();
        // Pasting goes into the level that is open, so level 1 must be opened again after the
        // copy.
        bench.Editor.ChangeLevel(1);
        bench.Editor.PasteLevel();

        bench.Save();

        // The stored level had three sub-maps; the result must match a plain level 1, with none of
        // them left over.
        Levels.AssertSame(SmallTables.Level(1), bench.Server.Server.Levels.Saved().Single());
    }

    [Fact]
    public void A_shipped_level_can_be_test_played_and_saving_it_unchanged_changes_none_of_its_rows()
    {
        using var bench = new EditorBench(ShippedTables.Of(ContentFolder.Shipped));
        // The list is filled at once, because saving reloads the editor's table and a lazy query
        // would then compare the saved rows with themselves.
        var shipped = bench.Editor.Table.Gids.Select(gid => bench.Editor.Table.RowsOf(gid)!).ToList();

        foreach (var rows in shipped)
        {
            bench.Editor.ChangeLevel(rows.Level.Gid);
            Assert.True(bench.Editor.PrepareTestPlay(), $"Level {rows.Level.Gid} cannot be test-played.");
            bench.Save();
        }

        var saved = bench.Server.Server.Levels.Saved();
        // Zip stops at the shorter list, so without this count a level that was not saved would go
        // unnoticed.
        Assert.Equal(shipped.Count, saved.Count);
        Assert.All(shipped.Zip(saved), pair => Levels.AssertSame(pair.First, pair.Second));
    }

    [Fact]
    public void A_new_episode_makes_its_levels_even_after_a_first_try_broke_off()
    {
        using var bench = new EditorBench();
        // Request 60 falls within the work, so the first try leaves some levels of the episode
        // stored and others not.
        bench.FailAt(60, ServerFault.Truncating);
        bench.Run(EpisodeMaker.Make(bench.Editor));
        Assert.StartsWith("Error: ", bench.Said.Single());

        bench.Server.Fault = ServerFault.None;
        bench.Run(EpisodeMaker.Make(bench.Editor));

        var made = bench.Server.Server.Levels.Saved();
        // The second try must complete the same episode, levels 46 to 90, and not begin a third
        // one after a half-made second.
        Assert.Equal(Enumerable.Range(46, 45), made.Select(rows => rows.Level.Gid));
        Assert.All(made, rows => Assert.Equal(
            (-1, 9), (rows.Level.GameMode, rows.Read().BoardData.Single().GeneratorDropBlocks.Count)));
        Assert.Equal(2, bench.Editor.Table.MaxEpisode);
    }

    [Theory]
    [InlineData(1, "Error: Load game data error (Network)\n")]
    [InlineData(2, "Error: Load map data error (Network)\n")]
    public void A_failed_load_is_told_and_keeps_the_open_level(int request, string said)
    {
        using var bench = new EditorBench();
        var open = bench.Editor.Level;
        bench.FailAt(request, ServerFault.Rubbish);

        bench.Run(LevelLoader.Load(bench.Editor, 2));

        Assert.StartsWith(said, bench.Said.Single());
        // It must be the same object, not an equal one, so unsaved edits in the open level survive
        // a failed load.
        Assert.Same(open, bench.Editor.Level);
    }

    [Theory]
    [InlineData(45, 45, null)]
    [InlineData(46, 1, "Error: 해당 에피소드가 없어 1 에피소드로 이동합니다.")]
    public void A_load_for_a_level_beyond_the_last_episode_opens_the_first_level_and_says_so(int asked, int opened, string? said)
    {
        using var bench = new EditorBench();

        bench.Run(LevelLoader.Load(bench.Editor, asked));

        // Level 45 is the last of the only episode and opens without a message, so the expected
        // text is null there.
        Assert.Equal((opened, said), (bench.Editor.Level.Gid, bench.Said.SingleOrDefault()));
    }

    [Fact]
    public void A_lone_tutorial_point_is_warned_of_and_left_out_of_the_save()
    {
        using var bench = new EditorBench();
        bench.Paint(MenuType.Direction, "Tutorial", (3, 4));
        // The question is made from the level as it stands, so the warning can be read before a
        // save is begun.
        Assert.Equal(["[Mobile] Save ?", "A single tutorial point will be dropped."], bench.Saver.Question.Split('\n'));

        bench.Save();

        Assert.Equal(("", Saved), (bench.Server.Server.Levels.Saved().Single().Maps[0].MapParam, bench.Said.Single()));
        // The reload after the save opens the level without the lone point, and the warning goes
        // with it.
        Assert.Equal(["[Mobile] Save ?"], bench.Saver.Question.Split('\n'));
    }

    [Fact]
    public void A_level_with_a_damaged_number_opens_as_the_template_by_name_and_the_others_load()
    {
        var (rows, versions) = SmallTables.Make(levels: 3);
        var damaged = new DamagedField("move_count", "\"abc\"", "a whole number");
        var game = rows.Game!.Select(row => row.Gid == 2 ? row with { DamagedFields = [damaged] } : row);
        using var bench = new EditorBench(new ShippedTables(rows with { Game = [.. game] }, versions));
        // Damage in level 2 does not stop the tables from loading: level 1 opens as usual with its
        // 20 moves.
        Assert.Equal((1, 20), (bench.Editor.Level.Gid, bench.Editor.Level.MoveCount));

        bench.Run(LevelLoader.Load(bench.Editor, 2));
        Assert.Equal("Error: Level 2: move_count: \"abc\" is not a whole number", bench.Said.Single());
        // The template keeps the number asked for, so the designer is still on level 2 and a later
        // save goes there.
        Assert.Equal((2, MapToolManager.Template(2).MoveCount), (bench.Editor.Level.Gid, bench.Editor.Level.MoveCount));

        bench.Run(LevelLoader.Load(bench.Editor, 3));
        Assert.Equal((3, 20), (bench.Editor.Level.Gid, bench.Editor.Level.MoveCount));
    }

    /// <summary>Without a field, the row itself of level 2 is left out.</summary>
    [Theory]
    [InlineData("game", "move_count", "Error: Level 2: move_count: it is missing")]
    [InlineData("game", "map_count", "Error: Level 2: map_count: it is missing")]
    [InlineData("game_map", "board_data", "Error: Level 2, sub-map 1: board_data: it is missing")]
    [InlineData("game_map", null, "Error: Sorry, Map board data is lost")]
    public void A_level_whose_row_lacks_what_it_cannot_be_played_without_opens_as_the_template_by_name(
        string table, string? field, string said)
    {
        using var bench = WithLevelTwoLacking(table, field);

        bench.Run(LevelLoader.Load(bench.Editor, 2));
        Assert.Equal(said, bench.Said.Single());
        Assert.Equal((2, MapToolManager.Template(2).MoveCount), (bench.Editor.Level.Gid, bench.Editor.Level.MoveCount));

        bench.Run(LevelLoader.Load(bench.Editor, 3));
        // Level 3 still opens with its own 20 moves, so the loss stays with the level that has it.
        Assert.Equal((3, 20), (bench.Editor.Level.Gid, bench.Editor.Level.MoveCount));
    }

    [Theory]
    [InlineData("game", "move_count")]
    [InlineData("game", "map_count")]
    [InlineData("game_map", "board_data")]
    public void The_template_in_place_of_a_level_that_could_not_be_read_overwrites_its_stored_sub_map_only_after_a_yes(
        string table, string field)
    {
        using var bench = WithLevelTwoLacking(table, field);
        bench.Run(LevelLoader.Load(bench.Editor, 2));
        Assert.Contains("the server still holds 1 sub-map of it, which this save overwrites.", bench.Saver.Question);

        // With Keeps set, the bench turns the overwrite down, and the save must end before any
        // request.
        bench.Keeps = true;
        bench.Save();
        // This question goes through the bench's Losses and not through Asked, which holds the
        // questions of ordinary saves.
        Assert.Equal(($"Save: {bench.Saver.Question}", 0), (bench.Losses.Single(), bench.Asked.Count));
        Assert.Empty(bench.Server.Requests);
        Assert.Empty(bench.Server.Server.Levels.Saved());

        bench.Keeps = false;
        bench.Save();
        // The template is saved as a full replacement, so its sub-map goes out as 0 and not under
        // the stored number.
        Assert.Equal(("UP 999999 0 load load", Saved), (bench.Sent, bench.Said.Single()));
        AssertStored(bench);

        bench.Save();
        // The level has been read back by now, so its sub-map goes out as 1. Losses stays at 2,
        // one refused and one accepted, because this save has nothing to warn of.
        Assert.Equal(("UP 1 load load", 2), (bench.Sent, bench.Losses.Count));
    }

    [Fact]
    public void The_save_question_counts_the_stored_sub_maps_that_it_would_overwrite()
    {
        using var bench = WithLevelTwoLacking("game", "move_count", storedSubMaps: 2);

        bench.Run(LevelLoader.Load(bench.Editor, 2));

        Assert.Contains(
            "Level 2 could not be read, and the server still holds 2 sub-maps of it, which this save overwrites.",
            bench.Saver.Question.Split('\n'));
    }

    /// <summary>
    /// Builds a bench whose level 2 lacks one field, or its whole row when the field is null. The
    /// rows pass through JSON because a field can be taken out there altogether, which is not the
    /// same as giving it a default value.
    /// </summary>
    private static EditorBench WithLevelTwoLacking(string table, string? field, int storedSubMaps = 1)
    {
        var (rows, versions) = SmallTables.Make(levels: 3);
        var json = JsonNode.Parse(PacketJson.Write(rows))!;
        for (var mid = 2; mid <= storedSubMaps; mid++)
        {
            // Each small level has one sub-map, so entry 1 is that of level 2. Copies go in right
            // behind it with their own mid; for 2 stored sub-maps the loop runs once and inserts
            // at index 2.
            var copy = json["game_map"]![1]!.DeepClone();
            copy["mid"] = mid;
            json["game_map"]!.AsArray().Insert(mid, copy);
        }

        if (field is null)
        {
            json[table]!.AsArray().RemoveAt(1);
        }
        else
        {
            json[table]![1]!.AsObject().Remove(field);
        }

        return new EditorBench(new ShippedTables(PacketJson.Read<PacketDataSpecDataList>(json.ToJsonString())!, versions));
    }

    /// <summary>
    /// Gives a bench whose level has three sub-maps both in the editor and on the server. Digging
    /// is set first because a mode such as Score would keep only one of them when saving.
    /// </summary>
    private static EditorBench WithThreeSubMaps()
    {
        var bench = new EditorBench();
        bench.Editor.Level.Target = GoalTarget.Digging;
        Rearrange(bench, removed: 0, added: 2);
        bench.Save();
        return bench;
    }

    /// <summary>
    /// Removes the first sub-maps and adds new ones, each with a piece that tells it from the others.
    /// </summary>
    private static void Rearrange(EditorBench bench, int removed, int added)
    {
        for (var count = 0; count < added; count++)
        {
            bench.Editor.AddSubMap();
            // The count has already grown, so the piece lands in a different column for each new
            // sub-map: (2, 0) for the second and (3, 0) for the third.
            bench.Paint(MenuType.Block, "N1", (bench.Editor.Level.SubMapCount, 0));
        }

        for (var count = 0; count < removed; count++)
        {
            // Removal acts on the sub-map shown, so the first is shown anew each time; the oldest,
            // already stored ones go first.
            bench.Editor.ShowSubMap(0);
            bench.Editor.RemoveSubMap();
        }
    }

    /// <summary>
    /// Checks both ends of a save: what the server stored, and what the editor's own table holds
    /// after the reload. Single also fails if another level was saved along the way.
    /// </summary>
    private static void AssertStored(EditorBench bench)
    {
        var edited = LevelRows.From(bench.Editor.Level);
        Levels.AssertSame(edited, bench.Server.Server.Levels.Saved().Single());
        Levels.AssertSame(edited, bench.Editor.Table.RowsOf(edited.Level.Gid)!);
    }
}
