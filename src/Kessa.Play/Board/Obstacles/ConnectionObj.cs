/*
 * Shows a road connector as an obstacle that blows leave unchanged; only a call to Rescue takes it
 * off the board, sending a copy of it flying to its goal.
 */
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>The connector of the road mode, which ignores every blow. No rule of play places or rescues one yet.</summary>
public sealed class ConnectionObj() : BlockInterface(IBlockType.None)
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot => false;

    protected override string SpriteName => BoardSprites.Goal(CollectBlockType.MirelaneConnect);

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    public void Rescue()
    {
        // A connector that is already going must not be counted for the goal a second time.
        if (!Destroying)
        {
            // The flier is spawned before Remove, while the node still gives the place to start
            // from.
            var flier = BoardEffects.SpawnAt(SpawnStringGamePlayingType.ConnectionCollect, Node.WorldPosition);
            Game.Goals.ThrowCollectItem(flier, CollectBlockType.MirelaneConnect, startDelay: 0.1f);
            Remove();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // A connector does not share its cell with rock candy, so any that is there goes first.
        Slot.RockCandy?.Remove();
    }
}
