using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>A place in a template where a main character stands.</summary>
public abstract class MainCharHolder(int mainCharNo, string? expression) : Component
{
    protected Figure Place() => MainChars.SetMainChar(mainCharNo, Node, expression);
}
