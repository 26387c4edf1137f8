/*
 * Spreads slime from a parent block over neighbouring pieces. MakeTrouble asks FindAvailableSlots
 * for every possible step, picks one at random, plays the heave and the creep, and then places a
 * child that knows this parent. A struck child sets MissesTurn on its parent, while a blow at the
 * parent itself stuns it. Play and drops stay locked from the choice until the child is placed.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Covers one more piece at the edge of its puddle every turn, unless it or the puddle was struck.</summary>
public sealed class GreenSlimeParent() : Troublemaker(IBlockType.GreenSlime)
{
    internal const float CreepSeconds = 0.667f;

    private const float HeaveSeconds = 0.5f;

    protected override IdleAnimationType? Idle => IdleAnimationType.GreenSlime;

    protected override (EffectKey, float) Recovery => (GreenSlimeParentStunEnd, 0.333f);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!IsCrushed && !LooksStunned && !Game.Boosters.IsMagicHammerUsing)
        {
            SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
            // The delay equals the length of the stun's first animation, so this sound begins with
            // the loop.
            SoundSFX.PlayCapDelay(this, 0.167f, SFXIndex.GreenSlimeParentStun);
            Stun(Perform(GreenSlimeParentStunStart, 0.167f, then: GreenSlimeParentStunLoop));
        }
    }

    protected override IEnumerator<Wait> CrushByMagicHammer()
    {
        // There is no yield here, so the sound plays as soon as the method is called, not when the
        // routine takes its first step.
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        return Perform(GreenSlimeParentDeathStart, 0.417f, then: GreenSlimeParentDeathLoop);
    }

    protected override IEnumerator<Wait> MakeTrouble()
    {
        // Leaves before any gate is taken when the puddle has no free piece at its edge.
        if (FindAvailableSlots() is not [_, ..] ways)
        {
            yield break;
        }

        using var suspended = Game.Gates.SuspendPlay();
        using var drops = Game.Gates.LockDrops();
        var (source, side, target) = World.Random.Pick(ways);
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentBreed);
        // Not waited for: the breeding runs for 1.217 s, while the child is placed after 0.5 +
        // 0.667 = 1.167 s.
        Play(Perform(GreenSlimeParentBreed, 1.217f));
        yield return Wait.Seconds(HeaveSeconds);

        SoundSFX.PlayCapDelay(this, 0.3f, SFXIndex.GreenSlimeMake);
        // The breeding effects must follow the order of Sides.Straight, as the index is added to
        // the first of each set. A step from the parent's own cell has no child to lean, so only
        // the end effect plays.
        var sideIndex = Sides.Straight.IndexOf(side);
        (source.Block as GreenSlimeChild)?.Lean(GreenSlimeBreedingStartT + sideIndex, CreepSeconds);
        BoardEffects.Play(GreenSlimeBreedingEndT + sideIndex, source.WorldPosition);
        yield return Wait.Seconds(CreepSeconds);

        // The cell was free when chosen, but is checked again after the waits so that no other
        // block is replaced.
        if (target.Block is null)
        {
            BlockFactory.Place(target, new GreenSlimeChild(this));
        }
    }

    /// <summary>Every step from the puddle onto a free piece. A piece that it touches twice is twice as likely.</summary>
    private List<(Slot Source, Side Side, Slot Target)> FindAvailableSlots()
    {
        var ways = new List<(Slot, Side, Slot)>();
        List<Slot> puddle = [Slot];
        // The list grows while it is walked, so the search spreads outwards through touching
        // children.
        for (var i = 0; i < puddle.Count; i++)
        {
            foreach (var side in Sides.Straight)
            {
                var next = Slot.Board.GetSlot(puddle[i].Place.Step(side));
                if (next is { Block: null, Chip: not null })
                {
                    ways.Add((puddle[i], side, next));
                }
                else if (next is { Block: GreenSlimeChild } && !puddle.Contains(next))
                {
                    puddle.Add(next);
                }
            }
        }

        return ways;
    }
}
