/*
 * Takes the figure off the board in one timed routine, started by Rescue and guarded by
 * Destroying. Blows have no effect because BlockCrush is empty and the boosters and neighbouring
 * crushes are refused. The block keeps its cell through the cheer and is removed only as its prize
 * sets off.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A figure that stands on a cell and ignores every blow. No rule of play rescues it yet.</summary>
public sealed class RescueFriend() : BlockInterface(IBlockType.RescueFriend)
{
    private const float CheerSeconds = 1;

    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot => false;

    protected override IdleAnimationType? Idle => IdleAnimationType.RescueFriend;

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    public void Rescue()
    {
        // A second call during the cheer would otherwise start another Leave and throw a second
        // item to the goal.
        if (!Destroying)
        {
            Destroying = true;
            StartRoutine(Leave());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Slot.RockCandy?.Remove();
    }

    private IEnumerator<Wait> Leave()
    {
        Game.Goals.PrevThrowCollectItem(CollectBlockType.RescueFriend);
        Picture.Enabled = false;
        SoundSFX.Play(SFXIndex.RescueBlockRemove);
        BoardEffects.Play(SpawnStringEffectType.RescueFriendCrush, Node.WorldPosition);
        var friend = BoardEffects.SpawnAt(SpawnStringEffectType.RescueFriendCollect, Node.WorldPosition);
        yield return Wait.Seconds(CheerSeconds);

        Game.Goals.ThrowCollectItem(friend, CollectBlockType.RescueFriend, startDelay: 0.1f);
        // Comes last because the routine runs on this block.
        Remove();
    }
}
