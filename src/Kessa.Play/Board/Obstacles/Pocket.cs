/*
 * Plays a candy's fall into a hole and its flight to the goal counter. GoalIn does all the work in
 * one call: it shows the entry, launches the flier, and schedules the sound and the effect of its
 * arrival. The pocket keeps no count of its own, so it can be called again and again.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session.Goals;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A hole that swallows any number of candies and ignores every blow. No rule of play delivers one yet.</summary>
public sealed class Pocket() : BlockInterface(IBlockType.Pocket)
{
    private const float ChimeLeadSeconds = 0.15f;

    public override bool EnableBoosterHammer => false;

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    /// <summary>Swallows a candy that is moving towards a side.</summary>
    public void GoalIn(Side direction)
    {
        // The effect is named for the edge where the candy comes in, opposite to its movement: one
        // moving up enters at the bottom. The default case is a move to the left.
        var entry = direction switch
        {
            Side.Top => PocketGoalInBottom,
            Side.Bottom => PocketGoalInTop,
            Side.Right => PocketGoalInLeft,
            _ => PocketGoalInRight,
        };
        BoardEffects.Play(entry, Node.WorldPosition);
        SoundSFX.PlayCap(SFXIndex.PocketballGoalIn);

        var goal = Game.Hud.GetCollectObjectPosition(CollectBlockType.PocketCandy);
        // Times the arrival: for a flight of 1 s the chime is due at 0.85 s and the finish effect
        // at 1 s.
        var seconds = CollectFlights.CalculateThrowingTime(Node.WorldPosition, goal);
        var candy = BoardEffects.SpawnAt(SpawnStringGamePlayingType.PocketCollect, Node.WorldPosition);
        Game.Goals.PrevThrowCollectItem(CollectBlockType.PocketCandy);
        Game.Goals.ThrowCollectItem(candy, CollectBlockType.PocketCandy, startDelay: 0.1f);
        SoundSFX.PlayCapDelay(this, seconds - ChimeLeadSeconds, SFXIndex.PocketballReachedTarget);
        Node.After(seconds, () => BoardEffects.Play(PocketCollectFinish, goal));
    }
}
