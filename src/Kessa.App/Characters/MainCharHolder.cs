using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>A place in a template where a main character stands.</summary>
public abstract class MainCharHolder(int mainCharNo, string? expression) : Component
{
    private Figure? taken;

    /// <summary>1 or 2.</summary>
    public int MainCharNo { get; } = mainCharNo;

    /// <summary>The expression the character starts with; null or empty stands for <see cref="Expressions.Static"/>.</summary>
    public string? Expression { get; } = expression;

    /// <summary>
    /// The figure that stands here: null before it is placed, and once it has gone back to the pool, whoever sent it.
    /// A figure back in the pool waits in the pool's own store, so one that stands here is still taken.
    /// </summary>
    public Figure? MainChar => taken is { Node: { IsDestroyed: false } figure } && figure.Parent == Node ? taken : null;

    // The figure goes back to its pool by itself; a holder that someone still knows must not keep it from the collector.
    protected override void OnDestroy() => taken = null;

    /// <summary>Stands a figure here, giving back the one placed before, so that a holder never holds two.</summary>
    protected Figure Place()
    {
        GiveBack();
        return taken = MainChars.SetMainChar(MainCharNo, Node, Expression);
    }

    /// <summary>Nothing happens when the figure is back already, or has moved on to another holder since.</summary>
    protected void GiveBack()
    {
        MainChar?.Node.Despawn();
        taken = null;
    }
}
