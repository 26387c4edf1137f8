using Kessa.Core.Player;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Session;

namespace Kessa.App.Hud.Boosters;

/// <summary>
/// When moves first run short, pulses the strongest booster in stock, once a level, until any booster is pressed, the
/// play stops or the moves are no longer few.
/// </summary>
public sealed class BoosterHint : Component, IUpdate
{
    private const int FewMoves = 5;
    private const float SwellScale = 1.5f;
    private const float SwellSeconds = 0.5f;
    private const float ShrinkAfter = 0.6f;
    private const float ShortestBeat = 2;
    private const float BeatSpread = 0.8f;
    private static readonly BoosterType[] ByStrength = [BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    private readonly BoosterBar bar;
    private bool playedShakeBooster;
    private Node? shakeBoosterImage;
    private Vector2 shakeBoosterOrgPosition;

    internal BoosterHint(BoosterBar bar) => this.bar = bar;

    /// <summary>Raised while a button pulses.</summary>
    public bool ShakeSelectedBooster { get; private set; }

    public void Update()
    {
        var game = World.Require<GameMain>();
        if (game.IsPlaying && game.MoveCount is > 0 and <= FewMoves)
        {
            if (!ShakeSelectedBooster && !playedShakeBooster)
            {
                StartRoutine(DoShake(Strongest()));
            }
        }
        else if (ShakeSelectedBooster)
        {
            ShakeSelectedBooster = false;
            shakeBoosterImage?.Position = shakeBoosterOrgPosition;
        }
    }

    protected override void Awake() => bar.Pressed += _ => ShakeSelectedBooster = false;

    /// <summary>The hammer is offered even when there is none, since pressing it leads to the shop.</summary>
    private static BoosterType Strongest()
    {
        var stock = PlayerDataManager.Instance.Boosters;
        return ByStrength.FirstOrDefault(booster => stock.BoosterCount(booster) > 0, BoosterType.Hammer);
    }

    private IEnumerator<Wait> DoShake(BoosterType booster)
    {
        playedShakeBooster = true;
        if (!BoosterStock.EnableBoosterIndexes.Contains(booster))
        {
            yield break;
        }

        ShakeSelectedBooster = true;
        var icon = bar[booster].Icon;

        // Where it sits on its button: the bar may still be sliding in, so a place on screen could be a wrong one later.
        (shakeBoosterImage, shakeBoosterOrgPosition) = (icon, icon.Position);

        // The icon's holder swells, so that its number swells with it, and the face under it stays the button's own.
        var holder = icon.Parent!;
        var baseScale = holder.Scale.X;
        while (ShakeSelectedBooster)
        {
            holder.Sequence().Then(holder.ScaleTo(SwellScale, SwellSeconds))
                .Pause(ShrinkAfter - SwellSeconds).Then(holder.ScaleTo(baseScale, SwellSeconds));
            yield return Wait.Seconds(ShortestBeat + World.CosmeticRandom.Range(0, BeatSpread));
        }
    }
}
