using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;

namespace Kessa.Play.Session.Goals;

/// <summary>
/// The level's goals. An item is claimed the moment it is removed, and counted when it lands on the HUD; so a level
/// is known to be won a little before it is.
/// </summary>
public sealed class GoalTracker(GameMain game)
{
    private readonly int[] remaining = new int[(int)CollectBlockType.Max];
    private readonly int[] unclaimed = new int[(int)CollectBlockType.Max];
    private readonly List<CollectBlockType> kinds = [];
    private readonly CollectFlights flights = new(game);

    /// <summary>Something of a kind was removed, whether or not a goal still asks for it.</summary>
    public event Action<CollectBlockType>? Claimed;

    /// <summary>In the level's order.</summary>
    public IReadOnlyList<CollectBlockType> Kinds => kinds;

    /// <summary>What is still to collect, indexed by <see cref="CollectBlockType"/>.</summary>
    public IReadOnlyList<int> CountOfEachTargetCount => remaining;

    /// <summary>Everything is collected or on its way. A level without goals never gets there.</summary>
    public bool AreAllClaimed => IsDone(unclaimed);

    public bool AreAllReached => IsDone(remaining);

    public int Remaining(CollectBlockType kind) => remaining[(int)kind];

    public int Unclaimed(CollectBlockType kind) => unclaimed[(int)kind];

    /// <summary>Claims an item that is going to be thrown. Says whether a goal wanted it.</summary>
    public bool PrevThrowCollectItem(CollectBlockType kind)
    {
        Claimed?.Invoke(kind);
        if (Unclaimed(kind) == 0)
        {
            return false;
        }

        unclaimed[(int)kind]--;
        return true;
    }

    /// <summary>Flies a claimed item, a spawned effect, to its goal. There it is counted and despawned.</summary>
    public void ThrowCollectItem(Node item, CollectBlockType kind, float startDelay = 0) =>
        flights.Throw(item, kind, startDelay);

    /// <summary>Claims and counts an item that does not fly.</summary>
    public void DecreaseCollect(CollectBlockType kind)
    {
        PrevThrowCollectItem(kind);
        Count(kind);
    }

    internal void SetUp(MapData level)
    {
        foreach (var goal in level.CollectBlocks.Where(goal => goal is { IsSet: true, Count: > 0 }))
        {
            if (goal.GetCollectBlockType() is not CollectBlockType.Null and var kind)
            {
                remaining[(int)kind] = unclaimed[(int)kind] = goal.Count;
                if (!kinds.Contains(kind))
                {
                    kinds.Add(kind);
                }
            }
        }
    }

    internal void DecreaseCollectCandy(Node from, int colour) =>
        ThrowIfWanted((CollectBlockType)colour, SpawnStringEffectType.CandyCollectTailBlockRed.Coloured(colour), from);

    internal void DecreaseCollectMakeSpecialBlock(CollectBlockType kind, Node from, int colour) => ThrowIfWanted(
        kind,
        kind switch
        {
            CollectBlockType.MakeRainbowChip => SpawnStringEffectType.CollectMakeRainbowBlock,
            CollectBlockType.MakeCandyChip => SpawnStringEffectType.CollectMakeCandyBlock,
            _ => SpawnStringEffectType.CandyCollectTailRed.Coloured(colour),
        },
        from);

    internal void Count(CollectBlockType kind)
    {
        if (kind == CollectBlockType.RescueFriend)
        {
            game.Board.RemainRescueFriendInBoard = Math.Max(0, game.Board.RemainRescueFriendInBoard - 1);
        }

        if (Remaining(kind) > 0)
        {
            game.Scores.AddCollected();
            game.Hud.UpdateCollect(kind, --remaining[(int)kind]);
        }
        else if (kind == CollectBlockType.MirelaneConnect)
        {
            // The road was joined again after its goal was met: the counter asks the level whether it still is.
            game.Hud.UpdateCollect(kind, -1);
        }
    }

    private bool IsDone(int[] counts) => kinds.Count > 0 && !counts.AsSpan().ContainsAnyExcept(0);

    private void ThrowIfWanted(CollectBlockType kind, EffectKey effect, Node from)
    {
        if (PrevThrowCollectItem(kind))
        {
            ThrowCollectItem(BoardEffects.SpawnAt(effect, from.WorldPosition), kind);
        }
    }
}
