using Kessa.App.Meta.Rooms;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp;

/// <summary>How the objects of a room answer to being picked and built.</summary>
internal static class ObjectMotion
{
    // The effect types of an object's row.
    public const int Still = 0;
    private const int Pops = 1;
    private const int Nudges = 2;

    private const float BlendSeconds = 0.3f;
    private const float ShineSeconds = 0.7f;
    private const float PopSeconds = 0.3f;
    private const float HangSeconds = 0.1f;

    private static readonly Vector2 PopRise = new(0, 20);

    /// <summary>Shows a variant, or the base look for 0. The look before melts away, so nothing blinks.</summary>
    public static void BlendTo(this EpisodePrefabData item, int variant)
    {
        if (variant == item.ShownVariant)
        {
            return;
        }

        FadeCopy(item, 1, BlendSeconds);
        if (variant == 0)
        {
            item.SetBaseImage();
        }
        else
        {
            item.ChangeImage(variant);
        }
    }

    /// <summary>The springy answer to a press, or to a variant being tried.</summary>
    public static void Wobble(this EpisodePrefabData item)
    {
        var holder = item.Settle();
        _ = item.Table.EffectType switch
        {
            Pops => holder.PunchScale(new Vector2(0.1f), 0.6f),
            Nudges => holder.PunchScale(new Vector2(0.08f), 0.4f, swings: 2),
            _ => null,
        };
    }

    /// <summary>The object lights up, leaps and lands in its place for good.</summary>
    public static void Land(this EpisodePrefabData item)
    {
        FadeCopy(item, 0.55f, ShineSeconds).IsAdditive = true;
        if (item.Table.EffectType != Pops)
        {
            item.Wobble();
            return;
        }

        var holder = item.Settle();
        holder.Scale = new Vector2(0.74f);
        holder.Sequence()
            .Then(holder.ScaleTo(1.1f, PopSeconds, Ease.OutQuart)).With(holder.MoveBy(PopRise, PopSeconds, Ease.OutQuart))
            .Pause(HangSeconds)
            .Then(holder.ScaleTo(1, PopSeconds, Ease.OutBack)).With(holder.MoveBy(-PopRise, PopSeconds, Ease.OutBack));
    }

    private static Node Settle(this EpisodePrefabData item)
    {
        item.Holder.KillTweens();
        (item.Holder.Position, item.Holder.Scale) = (item.RestPosition, Vector2.One);
        return item.Holder;
    }

    private static SpriteRenderer FadeCopy(EpisodePrefabData item, float alpha, float seconds)
    {
        var copy = item.Holder.AddChild(new Node("Copy") { Position = item.Target.Position, Alpha = alpha });
        copy.FadeTo(0, seconds).OnComplete(copy.Destroy);
        return copy.Add(new SpriteRenderer(item.Target.Get<SpriteRenderer>()!.Sprite));
    }
}
