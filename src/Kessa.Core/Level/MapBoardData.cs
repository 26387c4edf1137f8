using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>
/// One sub-map of a level: 9 x 9 places, every grid indexed [x, y]. Playing it changes it, so play a
/// <see cref="Copy"/> of one that must survive. <see cref="BoardEditing"/> has the editor's operations.
/// </summary>
public sealed class MapBoardData
{
    public const int Width = MapData.MaxWidth;
    public const int Height = MapData.MaxHeight;

    // What is in a cell.

    /// <summary>Whether the place is a cell at all.</summary>
    public bool[,] Slots { get; private init; } = Grid.Of(true);

    /// <summary>See <see cref="ChipValue"/>.</summary>
    public int[,] Chips { get; private init; } = Grid.Of<int>();

    public Powerup[,] PowerUps { get; private init; } = Grid.Of<Powerup>();
    public IBlockType[,] Blocks { get; private init; } = Grid.Of<IBlockType>();

    /// <summary>The turn of a numbered chocolate, from 1.</summary>
    public int[,] InOrder { get; private init; } = Grid.Of<int>();

    /// <summary>The turns that a pastry bag waits between throws.</summary>
    public int[,] Param1 { get; private init; } = Grid.Of<int>();

    /// <summary>A pastry bag's chocolate count.</summary>
    public int[,] Param2 { get; private init; } = Grid.Of<int>();

    // How pieces move through it.
    public DropDirection[,] DropDirection { get; private init; } = Grid.Of<DropDirection>();
    public bool[,] DropLock { get; private init; } = Grid.Of<bool>();

    /// <summary>A wall along the cell's top edge.</summary>
    public bool[,] WallsH { get; private init; } = Grid.Of<bool>();

    /// <summary>A wall along the cell's right edge.</summary>
    public bool[,] WallsV { get; private init; } = Grid.Of<bool>();

    public bool[,] BringDownGenerator { get; private init; } = Grid.Of<bool>();
    public bool[,] BringDownGoal { get; private init; } = Grid.Of<bool>();
    public int[,] Tunnel { get; private init; } = Grid.Of<int>();
    public bool[,] Rail { get; private init; } = Grid.Of<bool>();
    public int[,] RailImage { get; private init; } = Grid.Of<int>();

    // What lies under and around the piece.
    public int[,] RockCandyTile { get; private init; } = Grid.Of<int>();
    public bool[,] JellyTile { get; private init; } = Grid.Of<bool>();
    public bool[,] MilkTile { get; private init; } = Grid.Of<bool>();

    /// <summary>A level marks only a picture's top-left cell.</summary>
    public RescueGingerManSize[,] RescueGingerManSize { get; private init; } = Grid.Of<RescueGingerManSize>();

    public bool[,] SafeObsSlot { get; private init; } = Grid.Of<bool>();
    public int[,] Ribbon { get; private init; } = Grid.Of<int>();
    public int[,] Knot { get; private init; } = Grid.Of<int>();
    public bool[,] Yarn { get; private init; } = Grid.Of<bool>();
    public int[,] ClothButton { get; private init; } = Grid.Of<int>();

    // Used by the board, but not part of a stored level.
    public int[,] Teleport { get; private init; } = Grid.Of<int>();
    public bool[,] DropWallsH { get; private init; } = Grid.Of<bool>();
    public bool[,] DropWallsV { get; private init; } = Grid.Of<bool>();
    public int[,] RescueGingerManSubPosX { get; private init; } = Grid.Of<int>();
    public int[,] RescueGingerManSubPosY { get; private init; } = Grid.Of<int>();

    // Generators, links and areas.
    public Dictionary<BoardPosition, MapDataGeneratorDrop> GeneratorDropBlocks { get; private init; } = [];
    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> GeneratorSpecialDropBlocks { get; private init; } = [];
    public Dictionary<BoardPosition, BoardPosition> RailNextPositions { get; private init; } = [];
    public List<MapDataMovingSlot> MovingSlots { get; private init; } = [];
    public List<MapDataRotationSlot> RotationSlots { get; private init; } = [];

    // The two ends of the road, and the swap that the first-time hint shows.
    public BoardPosition? GateEnter { get; set; }
    public BoardPosition? GateExit { get; set; }
    public BoardPosition? Tutorial1 { get; set; }
    public BoardPosition? Tutorial2 { get; set; }

    /// <summary>The weight of each colour among random pieces.</summary>
    public int[] DropBlockProb { get; private init; } = [.. ColorBag.FreshWeights];

    /// <summary>The colours in play, as of the last <see cref="InitForGamePlay"/>.</summary>
    public ColorBag Colors { get; private set; } = new(ColorBag.FreshWeights);

    /// <summary>The weight-expanded colours that every random piece of the play is drawn from.</summary>
    public IReadOnlyList<int> DropRandomChipColor => Colors.List;

    /// <summary>The server holds no row for this sub-map yet.</summary>
    public bool IsNewMap { get; set; }

    public bool GetSlot(int x, int y) => new BoardPosition(x, y).IsOnBoard && Slots[x, y];

    public int GetChip(int x, int y) => new BoardPosition(x, y).IsOnBoard ? Chips[x, y] : 0;

    /// <summary>A place's piece in the ground still to be dug of the level in play; 0 outside it, or with none.</summary>
    public int GetChipDig(int x, int y) => MapData.Main.Dig?.GetChipDig(x, y) ?? 0;

    /// <summary>The highest cell of every column that has one.</summary>
    public IEnumerable<BoardPosition> TopCells() =>
        BoardPosition.All.Where(cell => Slots[cell.X, cell.Y]).GroupBy(cell => cell.X, (_, column) => column.Last());

    /// <summary>Readies the colours of random pieces, and leaves every board area unarmed where the level puts it.</summary>
    public void InitForGamePlay()
    {
        Colors = new ColorBag(DropBlockProb);
        MovingSlots.ForEach(area => area.InitForGamePlay());
        RotationSlots.ForEach(area => area.InitForGamePlay());
    }

    /// <summary>Arms every board area that the place lies in, as a removal there does.</summary>
    /// <remarks>Every removal comes here, so it allocates nothing.</remarks>
    public void CheckTriggerCrushSlot(BoardPosition place)
    {
        foreach (var area in MovingSlots)
        {
            area.CheckTriggerCrushSlot(place.X, place.Y);
        }

        foreach (var area in RotationSlots)
        {
            area.CheckTriggerCrushSlot(place.X, place.Y);
        }
    }

    /// <summary>Disarms every board area for the turn that begins.</summary>
    public void TurnStartGamePlay()
    {
        MovingSlots.ForEach(area => area.TurnStartGamePlay());
        RotationSlots.ForEach(area => area.TurnStartGamePlay());
    }

    /// <summary>Makes every place a cell, as a board that scrolls needs.</summary>
    public void FillHolesWithBlanks()
    {
        foreach (var (x, y) in BoardPosition.All.Where(place => !Slots[place.X, place.Y]))
        {
            (Slots[x, y], Blocks[x, y]) = (true, IBlockType.DiggingBlank);
        }
    }

    /// <summary>Draws the random cells and turns <see cref="Chips"/> into board colours. Runs once for a play.</summary>
    public void FirstChipGeneration(RandomSource random) => FirstFill.Run(this, random);

    /// <summary>
    /// Draws the colour of a cell of the first fill, counted from 1 as the grid still is; when <paramref name="unmatching"/>,
    /// again until it makes no line of three and no square of four.
    /// </summary>
    public void NewRandomChipFirstGeneration(int x, int y, bool unmatching, RandomSource random) =>
        FirstFill.Draw(this, x, y, unmatching, random);

    public int GetRandomChip(RandomSource random) => Colors.Draw(random);

    public int GetRandomChipExceptOneColor(int exceptColorId, RandomSource random) => Colors.DrawExcept(exceptColorId, random);

    public MapBoardData Copy() => new()
    {
        Slots = Slots.Copy(),
        Chips = Chips.Copy(),
        PowerUps = PowerUps.Copy(),
        Blocks = Blocks.Copy(),
        InOrder = InOrder.Copy(),
        Param1 = Param1.Copy(),
        Param2 = Param2.Copy(),
        DropDirection = DropDirection.Copy(),
        DropLock = DropLock.Copy(),
        WallsH = WallsH.Copy(),
        WallsV = WallsV.Copy(),
        BringDownGenerator = BringDownGenerator.Copy(),
        BringDownGoal = BringDownGoal.Copy(),
        Tunnel = Tunnel.Copy(),
        Rail = Rail.Copy(),
        RailImage = RailImage.Copy(),
        RockCandyTile = RockCandyTile.Copy(),
        JellyTile = JellyTile.Copy(),
        MilkTile = MilkTile.Copy(),
        RescueGingerManSize = RescueGingerManSize.Copy(),
        SafeObsSlot = SafeObsSlot.Copy(),
        Ribbon = Ribbon.Copy(),
        Knot = Knot.Copy(),
        Yarn = Yarn.Copy(),
        ClothButton = ClothButton.Copy(),
        Teleport = Teleport.Copy(),
        DropWallsH = DropWallsH.Copy(),
        DropWallsV = DropWallsV.Copy(),
        RescueGingerManSubPosX = RescueGingerManSubPosX.Copy(),
        RescueGingerManSubPosY = RescueGingerManSubPosY.Copy(),
        GeneratorDropBlocks = GeneratorDropBlocks.ToDictionary(entry => entry.Key, entry => entry.Value.Copy()),
        GeneratorSpecialDropBlocks = GeneratorSpecialDropBlocks.ToDictionary(entry => entry.Key, entry => entry.Value.Copy()),
        RailNextPositions = new(RailNextPositions),
        MovingSlots = MovingSlots.ConvertAll(area => area.Copy()),
        RotationSlots = RotationSlots.ConvertAll(area => area.Copy()),
        GateEnter = GateEnter,
        GateExit = GateExit,
        Tutorial1 = Tutorial1,
        Tutorial2 = Tutorial2,
        DropBlockProb = [.. DropBlockProb],
        Colors = Colors,
        IsNewMap = IsNewMap,
    };
}
