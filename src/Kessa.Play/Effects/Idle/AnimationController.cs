/*
 * Builds a queue of idle turns from the level's goals and walks it round and round for as long as
 * its routine lives. RegisterGoalAnimation fills the queue and ProcessAnimation starts the walk.
 * At each turn PlayAnimation collects the matching IdleMotion components from the node tree,
 * shuffles them and starts a few. The queue and the list of candidates are shared state, and the
 * list is empty between turns.
 */
using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Idle;

/// <summary>
/// Lets the obstacles that are goals fidget, one kind after another and a few at a time. It belongs to the level's
/// scene, so its queue ends with the level.
/// </summary>
public sealed class AnimationController : Component
{
    private const float CalmBeforeStartSeconds = 1;
    private const float AnimationTerm = 0.1f;
    private const float WaitingNextAnimationTime = 3;
    private const int PausesPerGoal = 2;
    private const int ObjectsPerEntry = 5;

    private readonly List<AnimationProperty> queue = [];
    private readonly List<IdleMotion> candidates = [];

    /// <summary>Replaces the queue with one for these goals, in the HUD's order.</summary>
    public void RegisterGoalAnimation(IEnumerable<CollectBlockType> goals)
    {
        // The walk in Run reads the queue by index, so it can be refilled while the routine waits;
        // an enumerator would throw.
        queue.Clear();
        foreach (var goal in goals)
        {
            if (EntryFor(goal) is { } entry)
            {
                queue.Add(entry);
            }

            // A goal without an entry still adds its pauses, here 2 × 3 = 6 seconds in which
            // nothing new starts.
            queue.AddRange(Enumerable.Repeat(new AnimationProperty(IdleAnimationType.Pause, 0, WaitingNextAnimationTime),
                PausesPerGoal));
        }
    }

    /// <summary>Starts going round the queue once the board has been idle for a moment.</summary>
    public void ProcessAnimation(Func<bool> isBoardIdle, Func<bool> hasResult)
    {
        // Ends an earlier walk first, or a second call would leave two routines taking turns from
        // the same queue.
        Node.StopRoutines();
        if (World.Renderer is not null)
        {
            StartRoutine(Run(isBoardIdle, hasResult));
        }
    }

    private static AnimationProperty? EntryFor(CollectBlockType goal) => goal switch
    {
        CollectBlockType.RescueGingerMan => Entry(IdleAnimationType.GingermanUnderTile, count: 2, secondsEach: 2),
        CollectBlockType.Crow => Entry(IdleAnimationType.Crow, count: 1, secondsEach: 10.767f),
        CollectBlockType.RescueFriend => Entry(IdleAnimationType.RescueFriend, count: 2, secondsEach: 2),
        CollectBlockType.ChocolateJail => Entry(IdleAnimationType.ChocolateJail, count: 2, secondsEach: 1.5f),
        CollectBlockType.MagicalCrow => Entry(IdleAnimationType.MagicalCrow, count: 1, secondsEach: 11.15f),
        _ => null,
    };

    /// <summary>
    /// The turn lasts as long as all its rounds: two rounds of 1.5 seconds for ChocolateJail make
    /// 3.
    /// </summary>
    private static AnimationProperty Entry(IdleAnimationType kind, int count, float secondsEach) =>
        new(kind, count, count * secondsEach);

    private IEnumerator<Wait> Run(Func<bool> isBoardIdle, Func<bool> hasResult)
    {
        yield return Wait.Held(isBoardIdle, CalmBeforeStartSeconds);
        while (true)
        {
            for (var i = 0; i < queue.Count; i++)
            {
                var entry = queue[i];
                // Asked anew at each turn. With a result the waits go on, but no animation starts.
                if (!hasResult())
                {
                    PlayAnimation(entry);
                }

                yield return Wait.Seconds(entry.Time);
            }

            // Keeps the loop yielding when the queue is empty; without it the routine would spin
            // for ever inside one step.
            yield return Wait.Seconds(AnimationTerm);
        }
    }

    private void PlayAnimation(AnimationProperty entry)
    {
        Gather(World.Root, entry.Kind);
        World.CosmeticRandom.Shuffle(candidates);
        for (var i = 0; i < Math.Min(ObjectsPerEntry, candidates.Count); i++)
        {
            // Staggers the starts from 0.1 to 0.5 seconds. The last object may thus finish just
            // after its turn, during the pause that follows.
            candidates[i].Play(entry.NumOfAni, delay: AnimationTerm * (i + 1));
        }

        // The list is reused, so leftovers would be played again in the next turn, whatever their
        // kind.
        candidates.Clear();
    }

    private void Gather(Node node, IdleAnimationType kind)
    {
        if (node.Get<IdleMotion>() is { } motion && motion.Kind == kind)
        {
            candidates.Add(motion);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            // A child that is not live is passed over together with everything below it.
            if (node.Children[i].IsLive)
            {
                Gather(node.Children[i], kind);
            }
        }
    }
}
