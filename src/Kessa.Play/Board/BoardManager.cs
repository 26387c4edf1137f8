using System.Collections.Immutable;
using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Board.Digging;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Board.Road;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board;

/// <summary>The live board: its cells and their geometry, and the one way to remove something from it.</summary>
public sealed class BoardManager : Component, IUpdate
{
    /// <summary>From one cell to the next, in the board's units.</summary>
    public const float SlotOffset = 68;

    public const int Width = MapData.MaxWidth;
    public const int Height = MapData.MaxHeight;

    private readonly Slot?[] grid = new Slot?[Width * Height];
    private ImmutableArray<Slot> slots = [];

    internal BoardManager(GameMain game)
    {
        Game = game;
        Chips = new ChipFactory(this);
        Frame = new BoardFrame(this);
        Pictures = new RescuePictures(this);
        Rails = new Rails(this);
        Milk = new MilkLevel(this);
        Road = new MilkRoad(this);
        Digging = new DigScroll(this);
    }

    /// <summary>The board of the level scene; null outside it.</summary>
    public static BoardManager? Main => GameMain.Main?.Board;

    public GameMain Game { get; }

    /// <summary>The sub-map as it was at the start, scrolled if it digs. What stands on the board now is in the cells.</summary>
    public MapBoardData Data => Game.Level.CurrentMapBoardData;

    public ChipFactory Chips { get; }

    public BoardFrame Frame { get; }

    public RescuePictures Pictures { get; }

    public Rails Rails { get; }

    public MilkLevel Milk { get; }

    public MilkRoad Road { get; }

    public DigScroll Digging { get; }

    /// <summary>What the cells hang from. It is destroyed with the board, and so ends the routines started on it.</summary>
    public Node SlotGroup { get => field ?? throw new InvalidOperationException("The board is not built yet."); private set; }

    /// <summary>Column by column, each from the bottom.</summary>
    public ImmutableArray<Slot> Slots => slots;

    /// <summary>The pieces that are in cells, in the order of <see cref="Slots"/>.</summary>
    public IEnumerable<Chip> AllChips => slots.Select(slot => slot.Chip).OfType<Chip>();

    public bool IsPlayingBoardCreateAnimation { get; internal set; } = true;

    /// <summary>
    /// Set by a scene that outlines the sub-map's tutorial swap; the idle hint then shows that swap before any other.
    /// Nothing in the level's own flow sets it.
    /// </summary>
    public bool EnabledTutorialOutlineEffect { get; set; }

    /// <summary>A piece has been taken off the board, so that a goal of its colour may count it.</summary>
    public event Action<Chip>? PieceTaken;

    /// <summary>An obstacle has been taken off the board for good; one that a scroll carries away is not told.</summary>
    public event Action<BlockInterface>? ObstacleTaken;

    /// <summary>The rescue figures still standing on the board, which their goal's counter shows.</summary>
    public int RemainRescueFriendInBoard { get; internal set; }

    /// <summary>The centre of a place, on the board or off it, within <see cref="SlotGroup"/>.</summary>
    public static Vector2 LocalPosition(BoardPosition place) =>
        new Vector2(place.X - ((Width - 1) / 2f), place.Y - ((Height - 1) / 2f)) * SlotOffset;

    public Vector2 GetSlotPosition(BoardPosition place) => SlotGroup.ToWorld(LocalPosition(place));

    public Slot? GetSlot(BoardPosition place) => place.IsOnBoard ? grid[(place.X * Height) + place.Y] : null;

    /// <summary>The cell under a world point.</summary>
    public Slot? SlotAt(Vector2 point)
    {
        var cells = (SlotGroup.FromWorld(point) - LocalPosition((0, 0))) / SlotOffset;
        return GetSlot(((int)MathF.Round(cells.X), (int)MathF.Round(cells.Y)));
    }

    /// <summary>The obstacles of a kind that stand on the board, in the order of <see cref="Slots"/>.</summary>
    public List<T> Blocks<T>()
        where T : BlockInterface => [.. slots.Select(slot => slot.Block).OfType<T>()];

    /// <summary>
    /// Strikes a place, and first arms the board areas that it lies in, whatever is there. True when an obstacle there,
    /// not yet on its way out, took the blow.
    /// </summary>
    public bool SlotCrush(BoardPosition place, Hit hit)
    {
        Data.CheckTriggerCrushSlot(place);
        return GetSlot(place) is { CanBeCrush: true } slot && slot.Crush(hit);
    }

    /// <summary>The same blow after some game time. It is dropped with the board.</summary>
    public Routine DelaySlotCrush(float seconds, BoardPosition place, Hit hit) =>
        SlotGroup.After(seconds, () => SlotCrush(place, hit));

    /// <summary>Rebuilds the links between cells, and cuts them again where walls and tunnels stand.</summary>
    public void RefreshNearSlots()
    {
        foreach (var slot in slots)
        {
            slot.LinkNeighbours();
        }

        Walls.CutLinks(this);
    }

    /// <summary>Makes these the board's cells, each at its own <see cref="Slot.Place"/>.</summary>
    public void SetSlots(IEnumerable<Slot> cells)
    {
        slots = [.. cells.OrderBy(slot => slot.Place.X).ThenBy(slot => slot.Place.Y)];
        Array.Clear(grid);
        foreach (var slot in slots)
        {
            grid[(slot.Place.X * Height) + slot.Place.Y] = slot;
        }

        RefreshNearSlots();
    }

    public void RemoveBoard()
    {
        NamedPools.PoolGameEffect.DespawnAll();
        NamedPools.PoolGamePlaying?.DespawnAll();
        NamedPools.PoolGameBlocks.DespawnAll();
        Node.DestroyChildren();
        SetSlots([]);
    }

    public void Update()
    {
        Game.Gates.IsJustGenerateChip = false;
        if (!Game.LetsPiecesFall)
        {
            return;
        }

        foreach (var slot in slots)
        {
            slot.Teleport?.Send();
            slot.GravityReaction();
            Game.Gates.IsJustGenerateChip |= slot.Generator?.Refill() == true;
        }
    }

    internal void TellPieceTaken(Chip chip) => PieceTaken?.Invoke(chip);

    internal void TellObstacleTaken(BlockInterface block) => ObstacleTaken?.Invoke(block);

    internal void StartBoard()
    {
        SlotGroup = Node.AddChild("Slots");
        new BoardBuilder(this).Build();
        if (Game.Level.Target == GoalTarget.Digging)
        {
            Game.Hud.PrepareDiggingMask();
        }
    }
}
