/*
 * Turns board values into sprite names by indexing tables built when the class is first used.
 * Colour tables follow the order of PieceColours.Names, and hit tables run upwards from their
 * first number. Obstacle and Overlay split an IBlockType's distance from the start of its run into
 * hits and a treasure or colour, so they depend on the order of that enum's members. A digging
 * block takes two calls, Obstacle for the block and Overlay for what lies in it. Piece and Goal
 * fall back to the random piece, while Obstacle and Overlay return null.
 */
using Kessa.Core.Level;

namespace Kessa.Play.Art;

/// <summary>Which sprite shows a piece, an obstacle or a goal. The names are made once, so asking allocates nothing.</summary>
public static class BoardSprites
{
    /// <summary>
    /// Both the number of pictures per obstacle and the length of each run of hit counts in
    /// IBlockType. The remainder by it gives the hits, the quotient the treasure or colour, so art,
    /// enum and this number must change together.
    /// </summary>
    private const int HitLevels = 3;

    /// <summary>
    /// Goal also indexes this table, casting NormalRed to NormalPurple straight to int, so those
    /// members must keep the numbers 0 to 5 in the order of PieceColours.Names.
    /// </summary>
    private static readonly string[] Plain = Coloured("board/pieces/plain");
    /// <summary>
    /// Read through PlusMovePiece alone, which checks no range: a colour outside 0 to 5 throws
    /// here, where Piece would answer with the random piece.
    /// </summary>
    private static readonly string[] PlusMoves = Coloured("board/pieces/plus-move");
    /// <summary>
    /// Piece reads this and the next three tables after its range check, so colour -1 or 6 never
    /// reaches them.
    /// </summary>
    private static readonly string[] AreaBombs = Coloured("board/pieces/area-bomb");
    private static readonly string[] RowBombs = Coloured("board/pieces/row-bomb");
    private static readonly string[] ColumnBombs = Coloured("board/pieces/column-bomb");
    private static readonly string[] Numbered = Coloured("board/pieces/number");
    private static readonly string[] Digits = Series("board/digits/", 0, 10);
    /// <summary>
    /// Index 0 holds wafer-1, which suits PlintzHp1 at distance 0 and also stands for the Plintz
    /// goal.
    /// </summary>
    private static readonly string[] Wafers = Series("board/obstacles/wafer-", 1, HitLevels);
    /// <summary>
    /// Shared by digging blocks with and without treasure, as what is buried is drawn apart. At
    /// distance 4 from DiggingHp1TreasureG1, 4 % 3 = 1 picks dig-2 here, and 4 / 3 = 1 picks
    /// treasure-2 for the overlay.
    /// </summary>
    private static readonly string[] DigBlocks = Series("board/obstacles/dig-", 1, HitLevels);
    /// <summary>
    /// Three kinds of treasure, not three states of damage, so this count is a plain 3 that need
    /// not follow HitLevels.
    /// </summary>
    private static readonly string[] Treasures = Series("board/obstacles/treasure-", 1, 3);
    /// <summary>
    /// Hits left come first, then colour, although the enum runs through the hits within each
    /// colour. At distance 7 from SpriteDrink1Hp1, 7 % 3 = 1 and 7 / 3 = 2 give drink-2-yellow.
    /// </summary>
    private static readonly string[][] Drinks = [.. Series("board/obstacles/drink-", 1, HitLevels).Select(Coloured)];
    /// <summary>
    /// One picture more than HitLevels, because an untouched jar counts as fill 0. Obstacle shows
    /// that one, so later fills must be asked for through JamJar.
    /// </summary>
    private static readonly string[][] JamJars = [.. Series("board/obstacles/jam-jar-", 0, HitLevels + 1).Select(Coloured)];

    /// <summary>
    /// Takes 0 to 9 and throws for anything else, so a number such as 12 has to be split into two
    /// calls.
    /// </summary>
    public static string Digit(int digit) => Digits[digit];

    /// <summary>
    /// Hits are counted from 1 and the table from 0, hence the subtraction: colour 0 with 3 hits
    /// left is drink-3-red, the picture Goal uses. Zero hits left would throw.
    /// </summary>
    public static string Drink(int colour, int hitsLeft) => Drinks[hitsLeft - 1][colour];

    /// <summary>A candy factory that has taken 0 to 3 hits.</summary>
    public static string JamJar(int colour, int fill) => JamJars[fill][colour];

    /// <summary>A plain piece that gives moves when it bursts, which it says on its face.</summary>
    public static string PlusMovePiece(int colour) => PlusMoves[colour];

    /// <summary>The colour is ignored for the kinds that have none.</summary>
    public static string Piece(ChipType type, int colour) => type switch
    {
        ChipType.RainbowBomb => "board/pieces/rainbow-bomb",
        ChipType.BringDown => "board/pieces/bring-down",
        ChipType.BriselCracker => "board/pieces/cracker",
        ChipType.CandyChip => "board/pieces/candy",
        _ when colour is < 0 or >= PieceColours.Count => "board/pieces/random",
        ChipType.SimpleBomb => AreaBombs[colour],
        ChipType.HBomb => RowBombs[colour],
        ChipType.VBomb => ColumnBombs[colour],
        ChipType.NumberChocolate => Numbered[colour],
        _ => Plain[colour],
    };

    /// <summary>Null for the kinds that never stand on a board.</summary>
    public static string? Obstacle(IBlockType type) => type switch
    {
        IBlockType.ChocolateJail => "board/obstacles/jail",
        IBlockType.FruitsBox => "board/obstacles/fruit-box",
        >= IBlockType.CandyFactory1 and <= IBlockType.CandyFactory6 => JamJar(type - IBlockType.CandyFactory1, 0),
        >= IBlockType.PlintzHp1 and <= IBlockType.PlintzHp3 => Wafers[type - IBlockType.PlintzHp1],
        IBlockType.RescueFriend => "board/obstacles/friend",
        IBlockType.Crow => "board/obstacles/crow",
        IBlockType.MagicalCrow => "board/obstacles/magical-crow",
        IBlockType.PastryBag => "board/obstacles/pastry-bag",
        IBlockType.Ribbon => "board/obstacles/ribbon-straight",
        >= IBlockType.DiggingHp1 and <= IBlockType.DiggingHp3Bomb3 => DigBlocks[(type - IBlockType.DiggingHp1) % HitLevels],
        IBlockType.GreenSlime => "board/obstacles/slime",
        IBlockType.GreenSlimeChild => "board/obstacles/slime-child",
        IBlockType.DiggingBlank => "board/obstacles/dig-blank",
        IBlockType.MilkCarton => "board/obstacles/milk-carton",
        IBlockType.Pocket => "board/obstacles/pocket",
        IBlockType.Yarn => "board/obstacles/yarn",
        >= IBlockType.DiggingHp1TreasureG1 and <= IBlockType.DiggingHp3TreasureG3 =>
            DigBlocks[(type - IBlockType.DiggingHp1TreasureG1) % HitLevels],
        >= IBlockType.SpriteDrink1Hp1 and <= IBlockType.SpriteDrink6Hp3 =>
            Drinks[(type - IBlockType.SpriteDrink1Hp1) % HitLevels][(type - IBlockType.SpriteDrink1Hp1) / HitLevels],
        _ => type.IsNumberChocolate() ? "board/obstacles/number-block" : null,
    };

    /// <summary>What is buried in a digging block, to be drawn over it; null for everything else.</summary>
    public static string? Overlay(IBlockType type) => type switch
    {
        >= IBlockType.DiggingHp1Collect and <= IBlockType.DiggingHp3Collect => "board/obstacles/prize-candy",
        >= IBlockType.DiggingHp1Bomb1 and <= IBlockType.DiggingHp3Bomb1 => "board/obstacles/prize-bomb",
        >= IBlockType.DiggingHp1Bomb2 and <= IBlockType.DiggingHp3Bomb2 => "board/obstacles/prize-moves",
        >= IBlockType.DiggingHp1Bomb3 and <= IBlockType.DiggingHp3Bomb3 => "board/obstacles/prize-column",
        >= IBlockType.DiggingHp1TreasureG1 and <= IBlockType.DiggingHp3TreasureG3 =>
            Treasures[(type - IBlockType.DiggingHp1TreasureG1) / HitLevels],
        _ => null,
    };

    /// <summary>The icons differ a little in size, so fit them into a box.</summary>
    public static string Goal(CollectBlockType goal) => goal switch
    {
        >= CollectBlockType.NormalRed and <= CollectBlockType.NormalPurple => Plain[(int)goal],
        CollectBlockType.RescueGingerMan => "board/goals/gingerbread",
        CollectBlockType.BringDown => "board/pieces/bring-down",
        CollectBlockType.RockCandy => "board/goals/rock-candy",
        CollectBlockType.Crow => "board/obstacles/crow",
        CollectBlockType.RescueFriend => "board/obstacles/friend",
        CollectBlockType.Plintz => Wafers[0],
        CollectBlockType.ChocolateJail => "board/obstacles/jail",
        CollectBlockType.Jelly => "board/goals/jelly",
        CollectBlockType.Chameleon => "board/goals/chameleon",
        CollectBlockType.PastryBag => "board/obstacles/pastry-bag",
        CollectBlockType.MagicalCrow => "board/obstacles/magical-crow",
        CollectBlockType.MakeSimpleBomb => "board/goals/area-bomb-grey",
        CollectBlockType.MakeHBomb => "board/goals/row-bomb-grey",
        CollectBlockType.MakeVBomb => "board/goals/column-bomb-grey",
        CollectBlockType.MakeCandyChip => "board/pieces/candy",
        CollectBlockType.MakeRainbowChip => "board/pieces/rainbow-bomb",
        CollectBlockType.DiggingCandy => "board/obstacles/prize-candy",
        CollectBlockType.MirelaneConnect => "board/obstacles/connector",
        CollectBlockType.DiggingTreasureG1 => Treasures[0],
        CollectBlockType.DiggingTreasureG2 => Treasures[1],
        CollectBlockType.DiggingTreasureG3 => Treasures[2],
        CollectBlockType.BriselCracker => "board/pieces/cracker",
        CollectBlockType.CarbonatedDrink => Drink(colour: 0, HitLevels),
        CollectBlockType.PocketCandy => "board/obstacles/pocket",
        CollectBlockType.NumberChocolate => "board/goals/number-chocolate",
        _ => "board/pieces/random",
    };

    /// <summary>
    /// The position in the result is the colour number: "board/pieces/plain" gives plain-red at 0
    /// and plain-purple at 5. Reordering PieceColours.Names therefore reorders all the colour
    /// tables.
    /// </summary>
    private static string[] Coloured(string stem) => [.. PieceColours.Names.Select(colour => $"{stem}-{colour}")];

    /// <summary>
    /// The second number is how many names to make, not the last one: first 0 and count 4 end at 3.
    /// The index starts at 0 whatever first is.
    /// </summary>
    private static string[] Series(string stem, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(n => stem + n)];
}
