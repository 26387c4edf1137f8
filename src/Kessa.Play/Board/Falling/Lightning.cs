/*
 * Draws a bolt as a chain of beam sprites under one temporary node, so that a single fade and a
 * single Destroy deal with the whole bolt. Strike picks jittered points between the two cells, and
 * AddStroke joins each to the one before by returning its end point.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Falling;

/// <summary>A jagged bolt between two cells, which fades away.</summary>
internal static class Lightning
{
    private const int Bends = 5;
    private const float Jitter = 0.1f;
    private const float Thickness = 14;
    private const float FadeSeconds = 0.3f;

    public static void Strike(Slot from, Slot to, Rgba colour)
    {
        var bolt = from.Board.SlotGroup.AddChild("Lightning");
        bolt.Layer = BoardEffects.Layer;
        var (start, end, random) = (from.Node.Position, to.Node.Position, bolt.World.CosmeticRandom);
        var reach = Vector2.Distance(start, end) * Jitter;
        var last = start;
        // Five bends lie at 1/6 to 5/6 of the way, each shifted by up to a tenth of the distance
        // on either axis. The stroke after the loop has no jitter and ends exactly on the target.
        for (var i = 1; i <= Bends; i++)
        {
            var offset = new Vector2(random.Range(-reach, reach), random.Range(-reach, reach));
            last = AddStroke(bolt, last, Vector2.Lerp(start, end, i / (Bends + 1f)) + offset, colour);
        }

        AddStroke(bolt, last, end, colour);
        bolt.FadeTo(0, FadeSeconds, Ease.InQuad).OnComplete(bolt.Destroy);
    }

    private static Vector2 AddStroke(Node bolt, Vector2 from, Vector2 to, Rgba colour)
    {
        var span = to - from;
        // The extra thickness makes neighbouring strokes overlap at the bends: a span of 100 gives
        // a beam of 114, 7 beyond each end.
        var stroke = bolt.AddSprite("board/fx/beam", (from + to) / 2, new Vector2(span.Length() + Thickness, Thickness));
        (stroke.Tint, stroke.IsAdditive) = (colour, true);
        stroke.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        return to;
    }
}
