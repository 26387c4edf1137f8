/*
 * Checks how a level turns from stored text columns into a MapData and back. LevelRows.Read parses
 * a level row with its sub-map rows and LevelRows.From writes them, so several tests read a small
 * hand-made row, write it again and compare the text, which shows what reading kept. Others ask
 * the code tables directly, or expect a LevelFormatException whose message leads to the column at
 * fault. Hand-made rows start from the shared Row, while Levels supplies the random samples, the
 * damage and the comparison of rows.
 */
using CsCheck;
using Kessa.Core.Level;

namespace Kessa.Tests.Core.Level;

public class LevelRowsTests
{
    /// <summary>
    /// Tests copy this with the one or two columns they need, so it stays unchanged between them.
    /// The Gid of 7 is what the refusal of a damaged cell must show as "Level 7".
    /// </summary>
    private static readonly PacketGameLevelData Row = new() { Gid = 7, MapCount = 1 };

    [Fact]
    public void Writing_what_was_read_gives_the_same_rows() => Levels.Any.Sample(level =>
    {
        // The sample is written once before the trip starts, so the comparison is between two
        // written forms. Anything that From normalises has already settled in the first one and
        // does not count as a difference.
        var rows = LevelRows.From(level);
        Levels.AssertSame(rows, LevelRows.From(rows.Read()));
    });

    /// <summary>
    /// Starts from a valid level and spoils some of its text columns. Reading may succeed or fail,
    /// but the only exception let through is LevelFormatException, so an index or parse error
    /// escaping from the reader fails the test.
    /// </summary>
    [Fact]
    public void Damaged_text_is_read_or_refused() => Gen.Select(Levels.Any, Gen.Int).Sample(
        (original, seed) =>
        {
            // The damage depends on the seed alone, so a failing pair of level and seed can be run
            // again with the same result. Adding or reordering Maybe calls changes what an old
            // seed does.
            var random = new Random(seed);
            var (level, maps) = LevelRows.From(original);
            // Only the first sub-map goes into the damaged rows, so later ones in the sample play
            // no part here.
            var map = maps[0];
            var rows = new LevelRows(
                level with { CollectData = Maybe(level.CollectData), MapMode = Maybe(level.MapMode) },
                [
                    map with
                    {
                        BoardData = Maybe(map.BoardData), Drop = Maybe(map.Drop), DropBlockProb = Maybe(map.DropBlockProb),
                        Moving = Maybe(map.Moving), Rotation = Maybe(map.Rotation), Road = Maybe(map.Road),
                        MapParam = Maybe(map.MapParam),
                    },
                ]);

            // Preparing for play is inside the guarded call as well: damage that Read accepts must
            // not bring down the next step with some other exception.
            var refusal = Record.Exception(() => rows.Read().InitForGamePlay());

            Assert.True(refusal is null or LevelFormatException, refusal?.ToString());

            // About one column in four is damaged and the rest pass unchanged, so a bad column is
            // often met among good ones instead of the first column ending each run.
            string Maybe(string text) => random.Next(4) == 0 ? Levels.Mutate(text, random) : text;
        },
        iter: 1000);

    /// <summary>
    /// With one argument the cell must come back unchanged; the second gives the spelling expected
    /// when reading drops or replaces something. For example "N2:O4" comes back as "O4", the
    /// unknown "O99" as a plain "R", and of the two directions in "R:DRL:DLL" the later one stays.
    /// </summary>
    [Theory]
    [InlineData("R:G:DRL:J")]
    [InlineData("N4:O1")]
    [InlineData("N0B:GS:DDL:RB21:B2:MK:BDS")]
    [InlineData("O13.2:3:WH")]
    [InlineData("O6:O6.3.2:G")]
    [InlineData("E:RAIL4503:SAFE:TN2:RBN07.2:YARN.1:WV")]
    [InlineData("N-1:DD:what", "R")]
    [InlineData("R:RBN07.12", "R:RBN07")]
    [InlineData("0:J", "0")]
    [InlineData("N2:O4", "O4")]
    [InlineData("O8.H2.T1", "O8.B2.T1")]
    [InlineData("O99", "R")]
    [InlineData("R:BDE")]
    [InlineData("R:RAIL45")]
    [InlineData("O13.2", "O13.2:0")]
    [InlineData("O13.6:2")]
    [InlineData("R:DRL:DLL", "R:DLL")]
    public void A_cell_keeps_its_stored_spelling(string cell, string? written = null)
    {
        // The board text holds a single cell, which lands at (0, 0). The cells missing after it
        // are filled in, and are written as "R".
        var level = new LevelRows(Row with { GameMode = 1 }, [new() { BoardData = cell }]).Read();

        // The trailing ",R," closes the cell, so an extra layer written after the expected ones
        // would fail even though only the start of the text is compared.
        Assert.StartsWith($"{written ?? cell},R,", LevelRows.From(level).Maps[0].BoardData);
    }

    /// <summary>
    /// Covers suffixes that are easy to misread. The digit after H or S is the hit points, so
    /// "O8.S3.T1" has three, and S with T1 gives treasure G2, not G1. For "O7.9" the suffix makes
    /// no difference.
    /// </summary>
    [Theory]
    [InlineData("O2.3", IBlockType.PlintzHp3)]
    [InlineData("O3.6", IBlockType.CandyFactory6)]
    [InlineData("O8.H2.B3", IBlockType.DiggingHp2Bomb3)]
    [InlineData("O8.S3.T1", IBlockType.DiggingHp3TreasureG2)]
    [InlineData("O11.5.H2", IBlockType.SpriteDrink5Hp2)]
    [InlineData("O7.9", IBlockType.MagicalCrow)]
    public void Obstacle_codes_name_their_obstacles(string code, IBlockType type) => Assert.Equal(type, BlockCodes.TypeOf(code));

    [Fact]
    public void The_fields_are_written_as_the_server_stores_them()
    {
        // Digging is chosen because its parameters include the direction, so MapMode shows both
        // the shared move parameter and one that belongs to the mode.
        var level = new MapData
        {
            Target = GoalTarget.Digging,
            DiggingScrollDirection = DigDirection.Right,
            ReducingMoveCount = 2,
        };
        (level.CollectBlocks[0], level.CollectBlocks[1], level.CollectBlocks[3]) = (new("O2.1", 30), new("J", 0), new("N3", 20));
        // Goals were set in slots 0, 1 and 3. The one with a count of zero and the untouched slot
        // 2 are left out, so the written list closes up to "O2.1:30,N3:20".
        var board = level.CurrentMapBoardData;
        // Positions are written as two digits, x then y, so (1, 8) becomes "18". Slot 1 of the
        // seven is filled and the others are written as 0.
        board.SetGeneratorDropBlock((1, 8), 1, "N3H");
        // The special generator goes behind the "GS|" mark with a weight after each piece. N0W is
        // added first yet written after N2, so the text does not follow the order of these calls.
        board.SetGeneratorSpecialDropBlock((4, 0), "N0W", 5);
        board.SetGeneratorSpecialDropBlock((4, 0), "N2", 30);
        // The last argument is the distance: three cells down from y 7 ends at y 4, giving "2724".
        // The slot below it moves by 0, so its start and end are both "08".
        board.AddMovingSlot((2, 7), MovingDirection.Down, 2, 1, 3);
        board.AddMovingSlot((0, 8), MovingDirection.Down, 9, 9, 0);
        // A turn is marked by a letter after its size: R for anticlockwise and C for clockwise.
        board.AddRotationSlot((4, 5), 3, isClockwise: false);
        board.AddRotationSlot((1, 2), 2, isClockwise: true);
        (board.GateEnter, board.Tutorial1, board.Tutorial2) = ((2, 0), (1, 2), (3, 4));

        // No gate exit was set, so the road ends in "-1-1" while its entrance is "20".
        var (row, maps) = LevelRows.From(level);

        Assert.Equal(("O2.1:30,N3:20", "ReducingMoveCount:2,Direction:3"), (row.CollectData, row.MapMode));
        Assert.Equal(
            ("18=0:N3H:0:0:0:0:0,GS|40=N2-30:N0W-5", "2724:21,0808:99", "45:3R,12:2C", "20:-1-1", "Tutorial:1,2,3,4"),
            (maps[0].Drop, maps[0].Moving, maps[0].Rotation, maps[0].Road, maps[0].MapParam));
    }

    [Fact]
    public void A_fresh_level_writes_no_goals_parameters_lists_areas_or_tutorial()
    {
        // Pins the defaults that other tests lean on: equal weights for the first four colours,
        // both gates unset as "-1-1", and empty text where there is nothing to store.
        var (row, maps) = LevelRows.From(new MapData());

        Assert.Equal(("", "", "a"), (row.CollectData, row.MapMode, row.AbTest));
        Assert.Equal(
            ("", "25,25,25,25,0,0", "", "", "-1-1:-1-1", ""),
            (maps[0].Drop, maps[0].DropBlockProb, maps[0].Moving, maps[0].Rotation, maps[0].Road, maps[0].MapParam));
    }

    [Theory]
    [InlineData(GoalTarget.BringDown, 0, "KeepShow:4,Prob:10/20/34")]
    [InlineData(GoalTarget.CollectCracker, 1, "ReducingMoveCount:1,KeepShow:4,Prob:10/20/34")]
    [InlineData(GoalTarget.RescueVS, 0, "ThrowProb:5/6/7/8/9/1")]
    [InlineData(GoalTarget.Digging, 0, "Direction:2")]
    [InlineData(GoalTarget.Score, 2, "ReducingMoveCount:2,")]
    [InlineData(GoalTarget.Jelly, -1, "")]
    public void Each_mode_writes_its_own_parameters(GoalTarget mode, int reducing, string written)
    {
        // Parameters of several modes are set at once, so each case also proves that the foreign
        // ones are left out. The indexed initializer changes just two entries of the existing
        // array; the third keeps its default of 34, hence "10/20/34". A reducing count of 0 or -1
        // is not written.
        var level = new MapData
        {
            Target = mode,
            ReducingMoveCount = reducing,
            KeepShowBringDownObjectCount = 4,
            DiggingScrollDirection = DigDirection.Down,
            DropBringDownProb = { [0] = 10, [1] = 20 },
        };
        // Copied into the level's own array of six, starting at index 0.
        int[] throws = [5, 6, 7, 8, 9, 1];
        throws.CopyTo(level.BossThrowObsProbs, 0);

        Assert.Equal(written, LevelRows.From(level).Level.MapMode);
    }

    /// <summary>
    /// A cell with G takes the plain list and one with GS takes the list behind "GS|". A list of
    /// the wrong kind is dropped without an error, and so is an empty one.
    /// </summary>
    [Theory]
    [InlineData("R:G", "00=N1:N2H", "00=N1:N2H:0:0:0:0:0,")]
    [InlineData("R:G", "00=N1:N2H,", "00=N1:N2H:0:0:0:0:0,")]
    [InlineData("R:G", "00=", "")]
    [InlineData("R:G", "GS|00=N1-5", "")]
    [InlineData("R:GS", "00=N1", "")]
    [InlineData("R:GS", "GS|00=N1-5:N0W-7", "GS|00=N1-5:N0W-7")]
    public void A_drop_list_is_read_only_for_its_own_kind_of_generator(string cell, string drop, string written)
    {
        var level = new LevelRows(Row, [new() { BoardData = cell, Drop = drop }]).Read();

        // A short list is padded to seven slots on writing, so "N1:N2H" gains five zeros.
        Assert.Equal(written, LevelRows.From(level).Maps[0].Drop);
        // This also passes when no list was read at all; the comparison of the text above is what
        // proves that a list is there.
        Assert.All(
            level.CurrentMapBoardData.GeneratorDropBlocks.Values.SelectMany(list => list.DropBlocks),
            block => Assert.NotEqual(ChipType.None, block.ChipType));
    }

    /// <summary>
    /// Parameters are split at "/", and ones with another name are lost on writing. The hint needs
    /// both of its cells: with one coordinate at -1, or only three numbers, nothing is kept and
    /// nothing is refused.
    /// </summary>
    [Theory]
    [InlineData("Tutorial:1,2,3,4", "Tutorial:1,2,3,4")]
    [InlineData("Hint:5/Tutorial:1,2,3,4", "Tutorial:1,2,3,4")]
    [InlineData("Tutorial:-1,-1,-1,-1", "")]
    [InlineData("Tutorial:1,-1,3,4", "")]
    [InlineData("Hint:1,2,3,4", "")]
    [InlineData("Tutorial:1,2,3", "")]
    public void The_first_time_hint_is_read_from_its_own_parameter(string text, string written)
    {
        var level = new LevelRows(Row, [new() { MapParam = text }]).Read();

        Assert.Equal(written, LevelRows.From(level).Maps[0].MapParam);
    }

    [Theory]
    [InlineData("O2.4")]
    [InlineData("O3.0")]
    [InlineData("O8.H4")]
    [InlineData("O11.1.H4")]
    [InlineData("O13")]
    [InlineData("N")]
    [InlineData("N7")]
    [InlineData("")]
    [InlineData("R:RAIL49")]
    [InlineData("R:TN")]
    [InlineData("R:RB12")]
    [InlineData("R:O6.3")]
    public void A_damaged_cell_is_refused_by_name(string cell)
    {
        // Two sound cells come first, so the damaged one has index 2 and must be reported as (2,
        // 0). An empty cell between commas counts as damage, unlike cells missing at the end.
        var rows = new LevelRows(Row, [new() { Mid = 1, BoardData = $"R,R,{cell},R" }]);

        var message = Assert.Throws<LevelFormatException>(rows.Read).Message;

        Assert.StartsWith("Level 7, sub-map 1: board_data: cell (2, 0): ", message);
        // A message ending in a colon would name the place but give no reason.
        Assert.DoesNotMatch(@":\s*$", message);
    }

    /// <summary>
    /// Each case spoils one column and sets others only where the reader would otherwise skip the
    /// bad value: a drop list needs a G or GS cell, and Direction needs its mode. Several step just
    /// past a limit, such as 82 cells for a 9 by 9 board, a fifth goal, an eighth drop slot, a
    /// seventh colour weight or y 9 in "29:00".
    /// </summary>
    [Fact]
    public void A_damaged_field_is_refused_by_name()
    {
        (string Field, LevelRows Rows)[] cases =
        [
            ("game_mode", new(Row with { GameMode = 11 }, [new()])),
            ("move_count", new(Row with { MoveCount = -1 }, [new()])),
            ("collect_data", new(Row with { CollectData = "N1:1,N2:1,N3:1,N4:1,N5:1" }, [new()])),
            ("map_mode", new(Row with { GameMode = 9, MapMode = "Direction:5" }, [new()])),
            ("map_mode", new(Row with { MapMode = "ReducingMoveCount" }, [new()])),
            ("game_map", new(Row, [])),
            ("board_data", new(Row, [new() { BoardData = string.Join(',', Enumerable.Repeat("R", 82)) }])),
            ("drop", new(Row, [new() { BoardData = "R:GS", Drop = "GS|00=N0D-5" }])),
            ("drop", new(Row, [new() { BoardData = "R:G", Drop = "00=N1:N7" }])),
            ("drop", new(Row, [new() { BoardData = "R:G", Drop = "00=0:0:0:0:0:0:0:0" }])),
            ("drop_block_prob", new(Row, [new() { DropBlockProb = "1,1,1,1,1,1,1" }])),
            ("drop_block_prob", new(Row, [new() { DropBlockProb = "20000000" }])),
            ("road", new(Row, [new() { Road = "29:00" }])),
            ("moving", new(Row, [new() { Moving = "2724" }])),
            ("rotation", new(Row, [new() { Rotation = "45:3" }])),
            ("map_param", new(Row, [new() { MapParam = "Tutorial:1,2,9,4" }])),
        ];

        Assert.All(cases, test =>
        {
            var message = Assert.Throws<LevelFormatException>(test.Rows.Read).Message;
            // The colons on both sides keep one column name from matching inside another, as
            // "drop" would in "drop_block_prob".
            Assert.Contains($": {test.Field}: ", message);
            Assert.DoesNotMatch(@":\s*$", message);
        });
    }

    /// <summary>
    /// The expected text lists moves, KeepShow, Prob, ThrowProb and direction in that order.
    /// Foreign parameters leave the defaults 3, 33/33/34, zeros and Up. Within the mode's own,
    /// surplus numbers are dropped, missing ones keep their default, and an unreadable KeepShow
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.BringDown, "Prob:10/20,ThrowProb:5/6,Direction:2,KeepShow:4", "0 4 10/20/34 0/0/0/0/0/0 Up")]
    [InlineData(GoalTarget.CollectCracker, "KeepShow:x,Prob:1/2/3/4", "0 0 1/2/3 0/0/0/0/0/0 Up")]
    [InlineData(GoalTarget.RescueVS, "ThrowProb:5/6/7/8/9/1/2,Prob:1/1/1,KeepShow:9", "0 3 33/33/34 5/6/7/8/9/1 Up")]
    [InlineData(GoalTarget.Digging, "ReducingMoveCount:2,Direction:2,KeepShow:9", "2 3 33/33/34 0/0/0/0/0/0 Down")]
    [InlineData(GoalTarget.Score, "ReducingMoveCount:2,,Direction:2,ThrowProb:5,Prob:1", "2 3 33/33/34 0/0/0/0/0/0 Up")]
    public void A_level_reads_only_the_parameters_of_its_own_mode(GoalTarget mode, string text, string read)
    {
        var level = new LevelRows(Row with { GameMode = (int)mode, MapMode = text }, [new()]).Read();

        Assert.Equal(
            read,
            $"{level.ReducingMoveCount} {level.KeepShowBringDownObjectCount} {string.Join('/', level.DropBringDownProb)} "
            + $"{string.Join('/', level.BossThrowObsProbs)} {level.DiggingScrollDirection}");
    }

    /// <summary>
    /// Codes that share a kind stand together, split by spaces. An unknown code such as "N7" or the
    /// lower-case "n1" yields Null and no refusal, whereas "N7" in a board cell is refused.
    /// </summary>
    [Theory]
    [InlineData("N1", CollectBlockType.NormalRed)]
    [InlineData("N2", CollectBlockType.NormalOrange)]
    [InlineData("N3", CollectBlockType.NormalYellow)]
    [InlineData("N4", CollectBlockType.NormalGreen)]
    [InlineData("N5", CollectBlockType.NormalBlue)]
    [InlineData("N6", CollectBlockType.NormalPurple)]
    [InlineData("RB", CollectBlockType.RescueGingerMan)]
    [InlineData("N0D", CollectBlockType.BringDown)]
    [InlineData("B B1 B2", CollectBlockType.RockCandy)]
    [InlineData("O4", CollectBlockType.Crow)]
    [InlineData("O5", CollectBlockType.RescueFriend)]
    [InlineData("O2 O2.1 O2.2 O2.3", CollectBlockType.Plintz)]
    [InlineData("O1", CollectBlockType.ChocolateJail)]
    [InlineData("J", CollectBlockType.Jelly)]
    [InlineData("N0R", CollectBlockType.Chameleon)]
    [InlineData("O6", CollectBlockType.PastryBag)]
    [InlineData("O7", CollectBlockType.MagicalCrow)]
    [InlineData("N0B", CollectBlockType.MakeSimpleBomb)]
    [InlineData("N0H", CollectBlockType.MakeHBomb)]
    [InlineData("N0V", CollectBlockType.MakeVBomb)]
    [InlineData("N0L", CollectBlockType.MakeCandyChip)]
    [InlineData("N0W", CollectBlockType.MakeRainbowChip)]
    [InlineData("O8", CollectBlockType.DiggingCandy)]
    [InlineData("O8.1", CollectBlockType.DiggingTreasureG1)]
    [InlineData("O8.2", CollectBlockType.DiggingTreasureG2)]
    [InlineData("O8.3", CollectBlockType.DiggingTreasureG3)]
    [InlineData("N0O", CollectBlockType.BriselCracker)]
    [InlineData("O11 O11.1 O11.2 O11.3 O11.4 O11.5 O11.6", CollectBlockType.CarbonatedDrink)]
    [InlineData("N0P", CollectBlockType.PocketCandy)]
    [InlineData("O13 O13.0 O13.1 O13.2 O13.3 O13.4 O13.5 O13.6", CollectBlockType.NumberChocolate)]
    [InlineData("N7 O2.4 O11.7 O13.7 O8.4 n1 MirelaneConnect", CollectBlockType.Null)]
    public void Each_goal_code_names_its_kind_of_goal(string codes, CollectBlockType kind) => Assert.All(
        codes.Split(' '),
        code => Assert.Equal(
            kind,
            new LevelRows(Row with { CollectData = $"{code}:3" }, [new()]).Read().CollectBlocks[0].GetCollectBlockType()));

    /// <summary>
    /// The place in the list is the slot. In "N1,N2:3,,O2.1:5" the first piece has no count and the
    /// third is empty, so slots 0 and 2 stay blank and N2 remains in slot 1. A count that is not a
    /// number reads as 0 but keeps its code.
    /// </summary>
    [Theory]
    [InlineData("N1:abc", "N1 0| 0| 0| 0")]
    [InlineData("N1,N2:3,,O2.1:5", " 0|N2 3| 0|O2.1 5")]
    public void Goals_are_read_by_their_place_and_a_piece_without_its_count_is_no_goal(string text, string goals)
    {
        var level = new LevelRows(Row with { CollectData = text }, [new()]).Read();

        Assert.Equal(goals, string.Join('|', level.CollectBlocks.Select(goal => $"{goal.BlockType} {goal.Count}")));
    }

    /// <summary>
    /// Type and colour are read separately, so a code can have a colour and still be no piece:
    /// "N1W" gives colour 1 but None, because a rainbow bomb is only known with 0.
    /// </summary>
    [Theory]
    [InlineData("N1", ChipType.SimpleChip, 1)]
    [InlineData("N6B", ChipType.SimpleBomb, 6)]
    [InlineData("N3H", ChipType.HBomb, 3)]
    [InlineData("N2V", ChipType.VBomb, 2)]
    [InlineData("N0W", ChipType.RainbowBomb, 0)]
    [InlineData("N0L", ChipType.CandyChip, 0)]
    [InlineData("N0R", ChipType.ChameleonChip, 0)]
    [InlineData("N0D", ChipType.BringDown, 0)]
    [InlineData("N0O", ChipType.BriselCracker, 0)]
    [InlineData("E", ChipType.Empty, 0)]
    [InlineData("N0", ChipType.None, 0)]
    [InlineData("N1W", ChipType.None, 1)]
    [InlineData("N7", ChipType.None, 7)]
    [InlineData("N9H", ChipType.None, 9)]
    [InlineData("Nx", ChipType.None, 0)]
    [InlineData("O4", ChipType.None, 0)]
    [InlineData("X", ChipType.None, 0)]
    public void Piece_codes_name_their_kind_and_colour(string code, ChipType type, int color)
    {
        Assert.Equal((type, color), (ChipCodes.TypeOf(code), ChipCodes.ColorOf(code)));
        // The way back is checked only for real pieces, since None is written as "0" whatever text
        // it came from.
        if (type != ChipType.None)
        {
            Assert.Equal(code, ChipCodes.CodeOf(type, color));
        }
    }

    /// <summary>
    /// Kinds without a colour of their own drop the one they are given, so RainbowBomb with 3 is
    /// still "N0W". An HBomb does take a colour, and 0 stands for one left open.
    /// </summary>
    [Theory]
    [InlineData(ChipType.RainbowBomb, 3, "N0W")]
    [InlineData(ChipType.BringDown, 2, "N0D")]
    [InlineData(ChipType.HBomb, 0, "N0H")]
    [InlineData(ChipType.Empty, 5, "E")]
    [InlineData(ChipType.None, 2, "0")]
    public void A_piece_whose_colour_no_level_chooses_is_written_without_one(ChipType type, int color, string code) =>
        Assert.Equal(code, ChipCodes.CodeOf(type, color));

    /// <summary>
    /// The position is the picture's top left cell: it spreads right in x and down towards y 0. A
    /// width of 2 fits at x 7, covering 7 and 8, but not at 8. A height of 2 needs y 1 or more.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 7, 0, true)]
    [InlineData(2, 1, 8, 0, false)]
    [InlineData(1, 2, 0, 1, true)]
    [InlineData(1, 2, 0, 0, false)]
    [InlineData(8, 4, 0, 3, true)]
    [InlineData(8, 4, 2, 8, false)]
    public void A_rescue_picture_fits_where_it_stays_on_the_board(int width, int height, int x, int y, bool fits) =>
        Assert.Equal(fits, RescueSizes.Of(width, height).FitsAt((x, y)));

    /// <summary>
    /// The opposite direction to the damaged columns: the level in memory holds something the text
    /// has no spelling for. Moving and rotation numbers get one digit each, so 10 and -1 do not
    /// fit, and a gate at x 9 is off the board.
    /// </summary>
    [Fact]
    public void What_rows_cannot_hold_is_refused_by_name()
    {
        (string Place, Action<MapBoardData> Edit)[] cases =
        [
            ("board_data: cell (3, 4)", board => board.Blocks[3, 4] = IBlockType.Weed),
            ("board_data: cell (1, 1)", board => board.PowerUps[1, 1] = Powerup.CrossBomb),
            ("road", board => board.GateExit = (9, 0)),
            ("moving", board => board.MovingSlots.Add(new((0, 8), (0, 8), 10, 1))),
            ("moving", board => board.MovingSlots.Add(new((0, 8), (0, 8), 1, -1))),
            ("rotation", board => board.RotationSlots.Add(new((4, 4), 10, IsClockwise: true))),
        ];

        Assert.All(cases, test =>
        {
            // A fresh level for each case keeps one edit from causing the refusal expected of the
            // next.
            var level = new MapData();
            test.Edit(level.CurrentMapBoardData);

            var message = Assert.Throws<LevelFormatException>(() => LevelRows.From(level)).Message;
            Assert.StartsWith($"Level 1, sub-map 1: {test.Place}: ", message);
            Assert.DoesNotMatch(@":\s*$", message);
        });
    }
}
