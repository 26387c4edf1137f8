using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Board;

/// <summary>
/// A cell of the live board. Its piece and its obstacle hang from its node, so a piece at rest is at the origin.
/// </summary>
public sealed class Slot(BoardManager board, BoardPosition place, Node node)
{
    private readonly Slot?[] neighbours = new Slot?[Sides.All.Length + 1];
    private readonly HoldCounter gravityPauses = new();

    public BoardManager Board { get; } = board;

    public BoardPosition Place { get; internal set; } = place;

    public Node Node { get; } = node;

    public Vector2 WorldPosition => Node.WorldPosition;

    public Chip? Chip { get; private set; }

    public BlockInterface? Block { get; private set; }

    public DropDirection DropDirection { get; init; }

    /// <summary>The piece here never slides out diagonally.</summary>
    public bool DropLock { get; init; }

    public bool IsTunnel { get; init; }

    public bool IsRail { get; init; }

    public bool CanBeCrush { get; set; } = true;

    public bool CanBeControl { get; set; } = true;

    /// <summary>Bring-down pieces and crackers leave the board here.</summary>
    public bool IsBringDownEnd { get; set; }

    public SlotGenerator? Generator { get; set; }

    public SlotTeleport? Teleport { get; set; }

    /// <summary>Null outside the jelly mode, and on a rail.</summary>
    public JellyLayer? Jelly { get; set; }

    /// <summary>Null for a cell that never had any.</summary>
    public RockCandy? RockCandy { get; set; }

    public bool HasRockCandy => RockCandy is { Level: > 0 };

    public bool IsPaintedJelly => Jelly is { IsPainted: true };

    /// <summary>Whether pieces may fall into and through this cell now.</summary>
    public bool LetsPiecesIn => Block is null && !gravityPauses.IsHeld;

    /// <summary>The neighbour on a side; null at the edge, beside a hole and across a wall.</summary>
    public Slot? this[Side side] => neighbours[(int)side];

    public Hold PauseGravity() => gravityPauses.Hold();

    /// <summary>Takes a piece from whatever cell it was in. It stays where it is on screen, and falls here by itself.</summary>
    public void SetChip(Chip chip)
    {
        if (chip.Slot is { } old)
        {
            chip.Node.Position += old.Node.Position - Node.Position;
            old.RemoveChip();
        }

        RemoveChip();
        (Chip, chip.Slot) = (chip, this);
        Node.AddChild(chip.Node);
    }

    /// <summary>Exchanges the pieces of two cells. Both stay where they are on screen.</summary>
    public void ExchangeChips(Slot other)
    {
        var (mine, theirs) = (Chip!, other.Chip!);
        other.SetChip(mine);
        theirs.Node.Position += other.Node.Position - Node.Position;
        SetChip(theirs);
    }

    public void RemoveChip()
    {
        Chip?.Slot = null;
        Chip = null;
    }

    public void SetBlock(BlockInterface? block)
    {
        Block = block;
        if (block is not null)
        {
            block.Slot = this;
            Node.AddChild(block.Node);
        }
    }

    /// <summary>Cuts the link on a side, both ways.</summary>
    public void SetWall(Side side)
    {
        this[side]?.neighbours[(int)side.Mirror()] = null;
        neighbours[(int)side] = null;
    }

    public override string ToString() => Place.ToString();

    /// <summary>Lets two cells answer with each other's piece, for trying a swap. A second call undoes it.</summary>
    internal void PretendExchange(Slot other) => (Chip, other.Chip) = (other.Chip, Chip);

    internal void LinkNeighbours()
    {
        foreach (var side in Sides.All)
        {
            neighbours[(int)side] = Board.GetSlot(Place.Step(side));
        }
    }
}
