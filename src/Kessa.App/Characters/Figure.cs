using Kessa.Engine.Clips;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>
/// A main character on screen: 560 units tall, with the origin between its feet. It goes back to its pool by itself
/// when whatever it stands in is destroyed.
/// </summary>
public sealed class Figure : Component, IPooled
{
    private readonly Animator animator;
    private readonly Dictionary<FigureAnimation, Clip> clips;

    internal Figure(Node node, Physique physique)
    {
        var moves = new FigureClips(new Rig(node, physique));
        animator = node.Add(new Animator());
        clips = new()
        {
            [FigureAnimation.Idle] = moves.Idle(),
            [FigureAnimation.Smile] = moves.Smile(),
            [FigureAnimation.Surprised] = moves.Surprised(),
        };
    }

    public FigureAnimation Animation { get; private set; }

    /// <summary>Moves the figure to a holder's origin, behind the holder's other children.</summary>
    public void StandIn(Node holder)
    {
        holder.InsertChild(0, Node);
        (Node.Position, Node.Scale) = (Vector2.Zero, Vector2.One);
    }

    /// <summary>Loops the animation of one of the <see cref="Expressions"/>. Any other text changes nothing.</summary>
    public void Express(string? expression) => Play(expression switch
    {
        Expressions.Static or Expressions.Normal => FigureAnimation.Idle,
        Expressions.Happy => FigureAnimation.Smile,
        Expressions.Amazing => FigureAnimation.Surprised,
        _ => Animation,
    });

    /// <summary>Keeps it moving while game time stands still, until it goes back to its pool.</summary>
    public void IgnorePause() => animator.IsUnscaled = true;

    void IPooled.OnSpawned()
    {
        animator.IsUnscaled = false;
        Play(FigureAnimation.Idle);
    }

    // A destroyed node puts its subtree to sleep before it destroys it, which is the last moment to step out.
    protected override void OnDisable()
    {
        for (var above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.IsDestroyed)
            {
                Node.Despawn();
                return;
            }
        }
    }

    // A hidden figure gets no such warning. The pool then strikes it off, and builds another when it needs one.
    protected override void OnDestroy() => Node.Despawn();

    private void Play(FigureAnimation animation)
    {
        Animation = animation;
        if (!ReferenceEquals(animator.Current, clips[animation]))
        {
            animator.Loop(clips[animation]);
        }
    }
}
