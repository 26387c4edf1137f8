using Kessa.App.Hud;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Play.Session;

namespace Kessa.Tools.Playtest;

/// <summary>A player who brings boosters along, and now and then presses one and points it anywhere.</summary>
public sealed class BoosterHabit
{
    private const int Stock = 2;
    private const float Urge = 0.3f;

    private readonly RandomSource whim;

    /// <summary>Stocks up the current world's player.</summary>
    public BoosterHabit(ulong seed)
    {
        whim = new RandomSource(~seed);
        var stock = PlayerDataManager.Instance.Boosters;
        foreach (var booster in BoosterStock.EnableBoosterIndexes)
        {
            stock.UpdateBoosterData(booster, Stock);
        }

        for (var slot = 0; slot < stock.RunPreBooster.Length; slot++)
        {
            stock.RunPreBooster[slot] = whim.NextFloat() < Urge;
        }
    }

    /// <summary>Says whether boosters have the player's attention in this frame.</summary>
    public bool Act(GameMain game)
    {
        var input = game.World.Input;
        if (input.HasPending)
        {
            return true;
        }

        if (game.Boosters.InUse is { } held)
        {
            if (game.Boosters.IsAiming)
            {
                // Some cells refuse it, and a board may have no other.
                input.Click(whim.NextFloat() < 0.1f ? ButtonOf(held) : whim.Pick(game.Board.Slots).WorldPosition);
            }

            return true;
        }

        if (!game.Boosters.IsFree || whim.NextFloat() >= Urge)
        {
            return false;
        }

        var booster = whim.Pick(BoosterStock.EnableBoosterIndexes);
        if (PlayerDataManager.Instance.Boosters.BoosterCount(booster) > 0)
        {
            input.Click(ButtonOf(booster));
        }

        return true;
    }

    private static Vector2 ButtonOf(BoosterType booster) => CPanelGameUI.Instance!.Boosters[booster].Node.WorldPosition;
}
