/*
 * Finds the closed chains in the level's rail data and moves the chips and blocks on them one cell
 * along. SetRailSlot fills the list of loops and draws portals where the track jumps; CanMove and
 * DoMoveRailBoard read that list later, so it must run first. A move is made in the slots at once,
 * and only then are the nodes animated from their old places. A loop with a destroyed slot stays
 * in the list but is passed over.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Layers;

/// <summary>The belts that carry whatever is in their cells one cell on after every move. Only closed loops move.</summary>
public sealed class Rails(BoardManager board)
{
    private const float MoveRailAnimationDuration = 0.4f;

    private readonly List<List<Slot>> loops = [];

    /// <summary>A loop of which a part has scrolled off the board is no longer closed.</summary>
    internal bool CanMove => loops.Exists(IsWhole);

    internal void SetRailSlot()
    {
        // Only the first portal colour is random. Each jump takes the next one and wraps round,
        // and both ends of a jump share it.
        var colour = board.World.CosmeticRandom.Range(0, PieceColours.Count);
        foreach (var slot in board.Slots)
        {
            if (NextOf(slot) is not { } next)
            {
                continue;
            }

            if (IsJump(slot, next))
            {
                var sprite = $"board/cells/portal-{PieceColours.Names[colour++ % PieceColours.Count]}";
                AddPortal(slot, sprite, TrackSprites.RailEnds(ImageOf(slot)).Exit);
                AddPortal(next, sprite, TrackSprites.RailEnds(ImageOf(next)).Entry);
            }

            // The search for a known loop comes first, so that a loop is listed once and not again
            // for each of its cells.
            if (!loops.Exists(loop => loop.Contains(slot)) && LoopFrom(slot) is { } found)
            {
                loops.Add(found);
            }
        }
    }

    /// <summary>The caller keeps play and gravity off meanwhile.</summary>
    internal IEnumerator<Wait> DoMoveRailBoard()
    {
        // The list is made before any slot changes, because a lazy query would read chips and
        // blocks that have already moved. The remainder closes the loop: in one of 4 cells, index
        // 3 hands on to index 0.
        var loads = loops.Where(IsWhole)
            .SelectMany(loop => loop.Select((from, i) => (From: from, To: loop[(i + 1) % loop.Count], from.Chip, from.Block)))
            .ToList();
        // All chips leave before the first is set down, or a later removal would take away one
        // that has just arrived.
        loads.ForEach(load => load.From.RemoveChip());
        var riders = new List<(Node Node, Vector2 Start, bool FadesIn)>();
        foreach (var (from, to, chip, block) in loads)
        {
            // A null block is passed on as well, which clears the cell whose own block has moved
            // on with nothing behind it.
            to.SetBlock(block);
            if (chip is not null)
            {
                to.SetChip(chip);
            }

            Node?[] nodes = [chip?.Node, block?.Node];
            riders.AddRange(nodes.OfType<Node>().Select(node => (node, StartOf(from, to), IsJump(from, to))));
        }

        Carry(0);
        yield return board.SlotGroup.Animate(0, 1, MoveRailAnimationDuration, Carry, Ease.InOutSine);
        Carry(1);
        // The check waits for the end of the ride and looks at the cell that was left. If another
        // cover has moved in there, the picture stays covered.
        foreach (var load in loads.Where(load => load.Block is { CoversPictures: true }))
        {
            board.Pictures.CheckRescueGingerMan(load.From);
        }

        void Carry(float share)
        {
            foreach (var (node, start, fadesIn) in riders)
            {
                (node.Position, node.Alpha) = (start * (1 - share), fadesIn ? share : 1);
            }
        }
    }

    private static bool IsWhole(List<Slot> loop) => loop.TrueForAll(slot => !slot.Node.IsDestroyed);

    /// <summary>
    /// Neighbours differ by at most 1 on each axis, so (2,3) to (3,3) is a step and (2,3) to (5,3)
    /// is a jump.
    /// </summary>
    private static bool IsJump(Slot from, Slot to) =>
        Math.Abs(from.Place.X - to.Place.X) > 1 || Math.Abs(from.Place.Y - to.Place.Y) > 1;

    private static void AddPortal(Slot slot, string sprite, Side side)
    {
        var portal = slot.Node.AddChild("Portal");
        (portal.Layer, portal.Rotation) = (BoardLayers.Walls, side.Degrees());
        portal.AddSprite(sprite).Node.Add(new IdleMotion(IdleAnimationType.RailPortal));
    }

    /// <summary>Where a load comes from, as seen from its new cell.</summary>
    private Vector2 StartOf(Slot from, Slot to) => IsJump(from, to)
        ? TrackSprites.RailEnds(ImageOf(to)).Entry.Vector() * BoardManager.SlotOffset
        : from.Node.Position - to.Node.Position;

    private int ImageOf(Slot slot) => board.Data.RailImage[slot.Place.X, slot.Place.Y];

    private Slot? NextOf(Slot slot) =>
        board.Data.RailNextPositions.TryGetValue(slot.Place, out var next) ? board.GetSlot(next) : null;

    private List<Slot>? LoopFrom(Slot start)
    {
        var chain = new List<Slot>();
        var slot = start;
        for (; slot is not null && !chain.Contains(slot); slot = NextOf(slot))
        {
            chain.Add(slot);
        }

        // A chain that breaks off ends in null, and one that joins a loop from outside stops at
        // another cell: A to B to C to B gives nothing from A, but B and C from B.
        return slot == start ? chain : null;
    }
}
