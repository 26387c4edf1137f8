using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Effects;

namespace Kessa.Play.Session.Boosters;

/// <summary>The boosters that are used during a level, one at a time. Each leaves the stock only once it has worked.</summary>
public sealed class BoosterDesk(GameMain game)
{
    private bool isCancelled;

    /// <summary><see cref="InUse"/> has changed.</summary>
    public event Action? Changed;

    /// <summary>The booster that is being aimed, or is at work.</summary>
    public BoosterType? InUse { get; private set; }

    /// <summary>A booster is waiting for the player to choose a cell.</summary>
    public bool IsAiming { get; private set; }

    /// <summary>The uses of each kind of booster in this level, by <see cref="BoosterType"/> below <see cref="BoosterType.Max"/>.</summary>
    public int[] UsedBoosterCount { get; } = new int[(int)BoosterType.Max];

    /// <summary>The same uses, kept apart for whatever reports them to the server.</summary>
    public int[] UsedBoosterCountForSync { get; } = new int[(int)BoosterType.Max];

    /// <summary>The uses of all boosters in this level.</summary>
    public int UsedBoosterTotal => UsedBoosterCount.Sum();

    /// <summary>The hammer is being aimed or is at work: the obstacles that only it crushes then take no ordinary blow.</summary>
    public bool IsMagicHammerUsing => InUse == BoosterType.Hammer;

    /// <summary>Whether a booster could be taken up now. Unlike a swap, it needs no move left.</summary>
    public bool IsFree => InUse is null && MayAim;

    /// <summary>
    /// The level is in play and its board is idle, with no popup over it: the board reads the pointer itself, so a click
    /// on a popup would otherwise land on the cell under it. The turn must have closed too, for a booster at work beside
    /// the obstacles' turn would leave an obstacle tied to a cell that it has left.
    /// </summary>
    private bool MayAim => game.IsPlaying && game.Gates.CanIWait && game.Gates.IsTurnResultEnd && !game.Host.IsPopupOpen;

    /// <summary>Takes up a booster, if the level allows it and there is one in stock.</summary>
    public void UseBooster(BoosterType type)
    {
        if (IsFree && PlayerDataManager.Instance.Boosters.BoosterCount(type) > 0)
        {
            game.Board.SlotGroup.StartRoutine(Use(type));
        }
    }

    /// <summary>Puts away a booster that is being aimed. One that is at work carries on.</summary>
    public void CancelBooster() => isCancelled = true;

    /// <summary>A new level starts with no boosters used.</summary>
    internal void ResetCounts()
    {
        Array.Clear(UsedBoosterCount);
        Array.Clear(UsedBoosterCountForSync);
    }

    private IEnumerator<Wait> Use(BoosterType type)
    {
        using var pointer = game.Control.Borrowed.Hold();
        (InUse, isCancelled) = (type, false);
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        Changed?.Invoke();
        yield return Wait.For(type switch
        {
            BoosterType.Shuffle => new BoosterShuffle(game).Act(onShuffled: () => CompleteUseBooster(type)),
            BoosterType.CandyPack => AimAndAct(new BoosterCandyPack(game)),
            BoosterType.HBomb or BoosterType.VBomb => AimAndAct(new BoosterLine(game, isRow: type == BoosterType.HBomb)),
            _ => AimAndAct(new BoosterMagicHammer(game)),
        });

        InUse = null;
        Changed?.Invoke();
        if (game.Gates.IsTurnResultEnd)
        {
            game.World.Time.TargetFrameRate = GlobalSetting.LowFps;
        }
    }

    private IEnumerator<Wait> AimAndAct(IAimedBooster booster)
    {
        SoundSFX.Play(booster.SelectSound);
        Slot? target = null;
        for (IsAiming = true; target is null && !isCancelled && MayAim; target = TakeAim(booster))
        {
            yield return Wait.NextFrame;
        }

        IsAiming = false;
        if (target is not null)
        {
            using var suspended = game.Gates.SuspendPlay();
            yield return Wait.For(booster.Act(target));
            CompleteUseBooster(InUse!.Value);
            game.Turn.TurnEndAfterUsingBooster();
        }
    }

    private Slot? TakeAim(IAimedBooster booster)
    {
        if (isCancelled || !MayAim || !game.World.Input.Pointer.WasPressed
            || game.Control.GetSlotFromTouch() is not { } slot)
        {
            return null;
        }

        var verdict = booster.Judge(slot);
        if (verdict == Aim.Refused)
        {
            BoardEffects.Play(SpawnStringEffectType.BoosterRefused, slot.WorldPosition);
        }

        isCancelled = verdict == Aim.Cancels;
        return verdict == Aim.Accepted ? slot : null;
    }

    private void CompleteUseBooster(BoosterType type)
    {
        (game.IsGettingItem, game.IsUseBooster) = (true, true);
        PlayerDataManager.Instance.Boosters.Use(type);
        UsedBoosterCount[(int)type]++;
        UsedBoosterCountForSync[(int)type]++;
        game.EventCounter();
        game.Events.RaiseBoosterUsed(game, type);
    }
}
