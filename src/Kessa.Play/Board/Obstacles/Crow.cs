/*
 * Runs a crow's two routines: a turn, in which it swaps cells with a neighbouring piece, and its
 * departure after a blow. Claim chooses the neighbour and records it in a set shared by the crows
 * of that turn, so that no two take the same piece. Subclasses change the goal, the effects and
 * the turn, but share Claim and the departure.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Changes places with a neighbour after every move, over walls too. Only a blow at its cell scares it off.</summary>
public class Crow(IBlockType type = IBlockType.Crow) : BlockInterface(type)
{
    public const float CrowMovingTime = 0.583f;

    internal const float DizzySeconds = 0.583f;

    public override bool CanBeCrushedByNearSlot => false;

    protected override IdleAnimationType? Idle => IdleAnimationType.Crow;

    protected virtual CollectBlockType Goal => CollectBlockType.Crow;

    protected virtual (EffectKey Move, EffectKey Struck, EffectKey Flight) Effects => (CrowMove, CrowBeAttacked, CrowRemove);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit())
        {
            // Set before the routine's first wait, so that the crow counts as going for the whole
            // of its dizzy spell.
            Destroying = true;
            StartRoutine(RemoveCrow());
        }
    }

    /// <summary>This crow's turn. The set holds the pieces that other crows have chosen, and gets this one's choice.</summary>
    internal virtual IEnumerator<Wait> DoMoveCrow(HashSet<Chip> claimed)
    {
        if (Claim(claimed, _ => true) is not { Slot: { } target } chip)
        {
            yield break;
        }

        // The old cell is kept because Slot is this crow's current cell, which the swap below
        // changes.
        var (home, way) = (Slot, target.Node.Position - Slot.Node.Position);
        SoundSFX.PlayCap(SFXIndex.CrowMove);
        ShowAs(Effects.Move);
        // Each node moves relative to its own cell, so the piece needs the opposite offset: if the
        // crow goes by (w, 0), the piece goes by (-w, 0).
        chip.Node.MoveTo(-way, CrowMovingTime, Ease.InOutSine);
        yield return Node.MoveTo(way, CrowMovingTime, Ease.InOutSine);

        home.SetBlock(null);
        home.SetChip(chip);
        target.SetBlock(this);
        // Both now belong to their new cells, where the offsets of the animation would put them
        // one cell too far.
        chip.Node.Position = Node.Position = Vector2.Zero;
        ShowAs(null);
    }

    /// <summary>Picks a free piece beside the crow, and turns towards it.</summary>
    protected Chip? Claim(HashSet<Chip> claimed, Predicate<Chip> suits)
    {
        // A place without a slot, a blocked cell and an empty one all fail the pattern. With no
        // choice left, neither the set nor the crow's facing changes.
        var choices = Sides.Straight
            .Select(side => Slot.Board.GetSlot(Slot.Place.Step(side)))
            .Where(slot => slot is { Block: null, Chip: { } chip } && !claimed.Contains(chip) && suits(chip))
            .ToList();
        if (choices.Count == 0)
        {
            return null;
        }

        var choice = World.Random.Pick(choices)!;
        claimed.Add(choice.Chip!);
        if (choice.Place.X != Slot.Place.X)
        {
            // The pictures face left.
            Node.Scale = new Vector2(Slot.Place.X - choice.Place.X, 1);
        }

        return choice.Chip;
    }

    private IEnumerator<Wait> RemoveCrow()
    {
        // Held until the routine ends, and so past Remove.
        using var busy = Game.Gates.Hold(Busy.Matching);
        if (Goal == CollectBlockType.Crow)
        {
            SoundSFX.PlayCap(SFXIndex.CrowHit);
        }

        Game.Goals.PrevThrowCollectItem(Goal);
        yield return Wait.For(Perform(Effects.Struck, DizzySeconds));

        var flier = BoardEffects.SpawnAt(Effects.Flight, Node.WorldPosition);
        // Read before the throw below, which may change the count. An unwanted crow also drifts up
        // or down to one side.
        var isWanted = Game.Goals.Remaining(Goal) > 0;
        SoundSFX.PlayCap(isWanted ? SFXIndex.CrowFly : SFXIndex.CrowFlyShort);
        if (!isWanted)
        {
            flier.MoveBy(new Vector2(-1, 1) * BoardManager.SlotOffset, CrowMovingTime);
        }

        Game.Goals.ThrowCollectItem(flier, Goal, startDelay: 0.1f);
        Remove();
    }
}
