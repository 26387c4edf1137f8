/*
 * Wears ground down layer by layer and releases what its type says is buried there. The block type
 * holds all the state: its place within a run of three gives the layers left, and the run gives
 * the prize. A blow either steps the type down by one or, at the last layer, releases the prize
 * and then removes the block. Prizes are goal items, extra moves, or blasts that strike other
 * cells through Strike.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using static Kessa.Core.Level.IBlockType;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Ground of one to three layers. Any blow at it or beside it takes one off; the last frees what is buried.</summary>
public sealed class Dig(IBlockType type) : BlockInterface(type)
{
    private const int Strengths = 3;
    private const int BonusMoves = 5;
    private const float UnearthSeconds = 0.5f;

    /// <summary>
    /// The eight cells around the block and the four that lie two steps away in a straight line,
    /// which together make a diamond without its centre.
    /// </summary>
    private static readonly (int X, int Y)[] Blast =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1), (2, 0), (-2, 0), (0, 2), (0, -2)];

    /// <summary>The blows that it can still take.</summary>
    public int Level => 1 + ((BlockType - (BlockType >= DiggingHp1TreasureG1 ? DiggingHp1TreasureG1 : DiggingHp1)) % Strengths);

    /// <summary>The goal that its prize counts for, if any.</summary>
    public CollectBlockType? Goal => Treasure?.Goal;

    public override bool EnableBoosterCandyPack => false;

    /// <summary>
    /// The first type of the run, so that a prize is recognised at any strength: at Level 3 this
    /// goes back two types.
    /// </summary>
    private IBlockType Weakest => BlockType - (Level - 1);

    private (CollectBlockType Goal, EffectKey Effect)? Treasure => Weakest switch
    {
        DiggingHp1Collect => (CollectBlockType.DiggingCandy, EffectDiggingCollect),
        DiggingHp1TreasureG1 => (CollectBlockType.DiggingTreasureG1, EffectDiggingCollectTreasureG1),
        DiggingHp1TreasureG2 => (CollectBlockType.DiggingTreasureG2, EffectDiggingCollectTreasureG2),
        DiggingHp1TreasureG3 => (CollectBlockType.DiggingTreasureG3, EffectDiggingCollectTreasureG3),
        _ => null,
    };

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
        {
            return;
        }

        BoardEffects.Play(SpawnStringEffectType.DigCrush, Node.WorldPosition);
        if (Level > 1)
        {
            // The type is compared before Become lowers it.
            SoundSFX.PlayCap(BlockType == DiggingHp3Bomb2 ? SFXIndex.Dig5Move : SFXIndex.DigBlock);
            // Level is above 1 here, so the step down stays within the same run and keeps the
            // prize.
            Become(BlockType - 1);
            Flinch();
            return;
        }

        SoundSFX.PlayCap(SFXIndex.DigLastBlock);
        Destroying = true;
        // Comes before Remove, because the prizes need Slot for their position and for the board.
        // Destroying is already set, so the block counts as going while its blasts strike.
        ReleasePrize();
        Remove();
    }

    protected override void Awake()
    {
        base.Awake();
        if (BoardSprites.Overlay(BlockType) is { } prize)
        {
            Node.AddSprite(prize);
        }
    }

    private void ReleasePrize()
    {
        // The pattern fails when Treasure is null, which leaves the bomb types to the branches
        // below. Only the last layer gets here, so comparing with the Hp1 types is enough.
        if (Treasure is var (goal, effect))
        {
            Unearth(goal, effect);
        }
        else if (BlockType == DiggingHp1Bomb1)
        {
            Explode();
        }
        else if (BlockType == DiggingHp1Bomb2)
        {
            Game.Hud.ThrowMoves(BonusMoves, Slot.WorldPosition);
            Game.IsGettingItem = true;
        }
        else if (BlockType == DiggingHp1Bomb3)
        {
            SweepColumn();
        }
    }

    private void Unearth(CollectBlockType goal, EffectKey effect)
    {
        // The goals hear of the prize at once, though it sets off only after the delay.
        Game.Goals.PrevThrowCollectItem(goal);
        var prize = BoardEffects.SpawnAt(effect, Slot.WorldPosition);
        // The delay runs on the prize's own node, since this block is removed straight after the
        // call.
        prize.After(UnearthSeconds, () =>
        {
            BoardEffects.Spawn(SpawnStringEffectType.BringDownEffectTrail, prize);
            Game.Goals.ThrowCollectItem(prize, goal);
        });
    }

    private void Explode()
    {
        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        BoardEffects.Play(SpawnStringEffectType.BombCrushRed, Slot.WorldPosition);
        BoardEffects.Play(SpawnStringEffectType.SmallCandyBombMixRemoveRed, Slot.WorldPosition);
        foreach (var (dx, dy) in Blast)
        {
            // Near an edge some of these places lie outside the board and are passed on all the
            // same.
            Strike((Slot.Place.X + dx, Slot.Place.Y + dy), SimpleBomb.FindRollingDirection(dx, dy, World.Random));
        }
    }

    private void SweepColumn()
    {
        SoundSFX.PlayCap(SFXIndex.BoosterRocket);
        BoardEffects.Play(SpawnStringEffectType.VBombCrushRed, Slot.WorldPosition);
        // Height - 1 steps reach the far end even from the top or bottom row. Both directions
        // advance together, nearest cells first, and the block's own cell is left out.
        for (var distance = 1; distance < BoardManager.Height; distance++)
        {
            Strike(Slot.Place.Step(Side.Top, distance), Side.Top);
            Strike(Slot.Place.Step(Side.Bottom, distance), Side.Bottom);
        }
    }

    /// <summary>Buried bombs count as red.</summary>
    private void Strike(BoardPosition place, Side direction) => Slot.Board.SlotCrush(
        place, new Hit(ScoreType.ChipCrushByItemBlock) { Colour = 0, Direction = direction, PaintsJelly = Slot.IsPaintedJelly });
}
