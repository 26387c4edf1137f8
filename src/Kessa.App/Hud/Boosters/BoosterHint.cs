using Kessa.Core.Player;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Session;

namespace Kessa.App.Hud.Boosters;

/// <summary>When moves first run short, pulses the strongest booster in stock until any is pressed.</summary>
internal sealed class BoosterHint(BoosterBar bar) : Component
{
    private const int FewMoves = 5;
    private const float SwellScale = 1.5f;
    private const float SwellSeconds = 0.5f;
    private const float HoldSeconds = 0.1f;
    private const float ShortestBeat = 2;
    private const float LongestBeat = 2.8f;
    private static readonly BoosterType[] ByStrength = [BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    protected override void Start() => StartRoutine(DoShake(World.Require<GameMain>()));

    private IEnumerator<Wait> DoShake(GameMain game)
    {
        yield return Wait.Until(IsShort);
        var isPressed = false;
        bar.Pressed += _ => isPressed = true;
        var stock = PlayerDataManager.Instance.Boosters;
        var icon = bar[ByStrength.FirstOrDefault(booster => stock.BoosterCount(booster) > 0, BoosterType.Hammer)].Icon;
        while (!isPressed && !game.IsGameResult && game.MoveCount is > 0 and <= FewMoves)
        {
            icon.Sequence().Then(icon.ScaleTo(SwellScale, SwellSeconds))
                .Pause(HoldSeconds).Then(icon.ScaleTo(1, SwellSeconds));
            yield return Wait.Seconds(World.CosmeticRandom.Range(ShortestBeat, LongestBeat));
        }

        bool IsShort() => game.IsPlaying && game.MoveCount is > 0 and <= FewMoves;
    }
}
