using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;

namespace Kessa.App.Characters;

/// <summary>Hands out the two main characters of the story.</summary>
public static class MainChars
{
    public const int Kessa = 1;
    public const int Theo = 2;

    private const string KessaTemplate = "MainChar_1";
    private const string TheoTemplate = "MainChar_2";

    /// <summary>The characters' pool, or none before the first character is stood. Once made it outlives every scene.</summary>
    public static Pool? PoolChar => NamedPools.PoolChar;

    /// <summary>Stands a character in a holder. Any number but <see cref="Kessa"/> is Theo.</summary>
    public static Figure SetMainChar(int charNo, Node holder, string? expression = null)
    {
        var figure = (PoolChar ?? MakePool()).Spawn(charNo == Kessa ? KessaTemplate : TheoTemplate)!.Get<Figure>()!;
        figure.StandIn(holder);
        figure.Express(expression);
        return figure;
    }

    private static Pool MakePool()
    {
        var pool = World.Current.Root.AddChild(NamedPools.Char).Add(new Pool(NamedPools.Char));
        pool.Register(KessaTemplate, node => node.Add(new Figure(node, Physique.Kessa)));
        pool.Register(TheoTemplate, node => node.Add(new Figure(node, Physique.Theo)));
        return pool;
    }
}
