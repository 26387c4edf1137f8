using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;

namespace Kessa.Play.Session.Goals;

/// <summary>Flies collected items to their counters. Those that start in the same frame leave one after another.</summary>
public sealed class CollectFlights(GameMain game)
{
    private const float ThrowFlyingTime = 0.5f;
    private const float ThrowingIntervalTime = 0.2f;

    /// <summary>
    /// The eased flight has all but arrived this long before its end, and counts then; on a tall HUD a little sooner.
    /// </summary>
    private const float EarlyLandingSeconds = 0.2f;

    private const float EarlyLandingSecondsPortrait = 0.3f;

    private const float SwellScale = 1.18f;

    private static readonly Vector2 CurveOffset = new(-300, 160);

    private long lastFrame = -1;
    private int throwsInFrame;

    public static float CalculateThrowingTime(Vector2 from, Vector2 to) =>
        ThrowFlyingTime * MathF.Cbrt(Vector2.Distance(from, to) / BoardManager.SlotOffset);

    internal void Throw(Node item, CollectBlockType kind, float startDelay)
    {
        var target = game.Hud.GetCollectObjectPosition(kind);
        var seconds = CalculateThrowingTime(item.WorldPosition, target);
        // The road can be joined again after its goal is met, and the counter then shows that it is.
        if (kind != CollectBlockType.MirelaneConnect && game.Goals.Remaining(kind) == 0)
        {
            item.FadeTo(0, seconds);
            item.DespawnAfter(seconds);
            return;
        }

        var stagger = NextStagger();
        Move(item, kind, target, seconds).Delay(stagger);
        if (kind > CollectBlockType.NormalPurple)
        {
            var endScale = kind == CollectBlockType.RescueGingerMan ? 0.1f : 0.5f;
            item.Sequence().Pause(startDelay + stagger)
                .Then(item.ScaleTo(item.Scale * SwellScale, seconds / 2))
                .Then(item.ScaleTo(endScale, seconds / 2));
        }

        if (kind is CollectBlockType.Crow or CollectBlockType.MagicalCrow)
        {
            item.LookAtTarget(seconds + stagger);
        }

        var early = game.Hud.IsOrientationPortrait ? EarlyLandingSecondsPortrait : EarlyLandingSeconds;
        item.After(seconds + stagger - early, () => Land(item, kind));
    }

    private static Tween Move(Node item, CollectBlockType kind, Vector2 target, float seconds)
    {
        if (kind != CollectBlockType.DiggingCandy)
        {
            return item.MoveToWorld(target, seconds, Ease.InOutCubic);
        }

        var start = item.WorldPosition;
        return item.Animate(
            0, 1, seconds, t => item.WorldPosition = Curves.Bezier(t, start, start + CurveOffset, target), Ease.InOutQuad);
    }

    private float NextStagger()
    {
        throwsInFrame = lastFrame == game.World.Time.Frame ? throwsInFrame + 1 : 0;
        lastFrame = game.World.Time.Frame;
        return throwsInFrame * ThrowingIntervalTime;
    }

    private void Land(Node item, CollectBlockType kind)
    {
        if (kind != CollectBlockType.PocketCandy)
        {
            SoundSFX.PlayCap(SFXIndex.CollectGet);
        }

        item.Despawn();
        game.Goals.Count(kind);
    }
}
