using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>A place in a template where a main character stands.</summary>
public abstract class MainCharHolder(int mainCharNo, string? expression) : Component
{
    private Figure? taken;

    /// <summary>The figure that stands here; null before it is placed and once anyone has given it back.</summary>
    public Figure? MainChar => taken?.Node.Parent == Node ? taken : null;

    protected Figure Place()
    {
        GiveBack();
        return taken = MainChars.SetMainChar(mainCharNo, Node, expression);
    }

    protected void GiveBack() => MainChar?.Node.Despawn();
}
