using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud.Currency;

/// <summary>
/// Coins that hop one after another from a point of the screen onto a node. Input and the top bar are left alone.
/// </summary>
public sealed record CoinHops(CurrencyLook Look, int Count, Vector2 From, Node Target)
{
    public const float Gap = 0.2f;

    private const float HopSeconds = 0.5f;
    private const float PunchLead = 0.4f;
    private const float PunchSeconds = 0.2f;

    public float Height { get; init; } = 110;

    /// <summary>What bounces as each coin lands, if anything.</summary>
    public Node? TargetTweenObject { get; init; }

    /// <summary>Whether each coin rings as it lands.</summary>
    public bool EnableEndSound { get; init; }

    /// <summary>Runs once for each coin.</summary>
    public Action? OnLanding { get; init; }

    /// <summary>Shows the coins on a layer, with which they end.</summary>
    public void Play(Node layer) => layer.StartRoutine(Run(layer));

    private IEnumerator<Wait> Run(Node layer)
    {
        Look.AddBurst(layer, From, reach: 90);
        for (var i = 0; i < Count; i++)
        {
            yield return Wait.Seconds(Gap);
            layer.StartRoutine(Hop(layer));
        }
    }

    private IEnumerator<Wait> Hop(Node layer)
    {
        var coin = Look.AddCoin(layer, From);
        SoundSFX.Play(SFXIndex.GetCoinStart);
        if (TargetTweenObject is { } bouncer)
        {
            layer.After(PunchLead, () => Punch(bouncer));
        }

        yield return coin.Animate(0, 1, HopSeconds, t => coin.WorldPosition = ArcAt(t), Ease.Linear);
        coin.Destroy();
        OnLanding?.Invoke();
        if (EnableEndSound)
        {
            SoundSFX.Play(SFXIndex.GetCoinEnd);
        }
    }

    /// <summary>The target may still be sliding in, so the hop keeps aiming at it.</summary>
    private Vector2 ArcAt(float t) =>
        Vector2.Lerp(From, Target.WorldPosition, t) + new Vector2(0, 4 * Height * t * (1 - t));

    private static void Punch(Node bouncer)
    {
        bouncer.KillTweens();
        bouncer.Scale = Vector2.One;
        bouncer.PunchScale(new Vector2(0.3f), PunchSeconds, swings: 1);
    }
}
