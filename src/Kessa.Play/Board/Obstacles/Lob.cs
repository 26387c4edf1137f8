using Kessa.Engine.Pools;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>The high arc in which an obstacle throws a drop of something at a cell.</summary>
internal static class Lob
{
    public const float Seconds = 1;

    private const float Height = 300;

    private static readonly Vector2 Spout = new(0, 30);

    public static void Throw(EffectKey drop, Vector2 from, Vector2 to)
    {
        var start = from + Spout;
        var peak = new Vector2((from.X + to.X) / 2, Math.Max(from.Y, to.Y) + Height);
        var node = BoardEffects.SpawnAt(drop, start);
        node.Animate(0, 1, Seconds, t => node.WorldPosition = Curves.Bezier(t, start, peak, to), Ease.Linear);
        node.DespawnAfter(Seconds);
    }
}
