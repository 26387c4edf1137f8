using Kessa.Engine;
using Kessa.Engine.Routines;

namespace Kessa.Play.Session;

/// <summary>What is going on in a level, and what that allows. Everything here is raised by taking a hold.</summary>
public sealed class Gates
{
    /// <summary>How long a state must last to count. One step of a cascade can end a frame before the next begins.</summary>
    private const float CalmSeconds = 0.1f;

    private readonly HoldCounter[] busy = [.. Enum.GetValues<Busy>().Select(_ => new HoldCounter())];
    private readonly HoldCounter dropLock = new();
    private readonly HoldCounter suspensions = new();
    private readonly HoldCounter openTurns = new();

    public Gates()
    {
        UntilIdle = Wait.Held(() => CanIWait, CalmSeconds);
        UntilNextTurn = Wait.Held(() => CanINextTurn, CalmSeconds);
    }

    /// <summary>Waits until <see cref="CanIWait"/> has held for a moment.</summary>
    public Wait UntilIdle { get; }

    /// <summary>Waits until <see cref="CanINextTurn"/> has held for a moment.</summary>
    public Wait UntilNextTurn { get; }

    public bool IsLockDrop => dropLock.IsHeld;

    public bool IsPlaySuspended => suspensions.IsHeld;

    public bool IsTurnResultEnd => !openTurns.IsHeld;

    /// <summary>A generator made a piece in this frame.</summary>
    public bool IsJustGenerateChip { get; internal set; }

    public bool CanIAnimate => !Is(Busy.Falling) && !Is(Busy.Matching);

    public bool CanIMatch => !Is(Busy.Animating) && !Is(Busy.Falling);

    /// <summary>A fall that has begun goes on under an animation.</summary>
    public bool CanIGravity => (!Is(Busy.Animating) || Is(Busy.Falling)) && !IsLockDrop;

    /// <summary>The board is idle.</summary>
    public bool CanIWait => IsStill && !Is(Busy.FillingMilk) && !Is(Busy.ThrowingMoves);

    public bool CanINextTurn => IsTurnResultEnd && IsStill;

    public bool CanIShuffle => CanINextTurn && !Is(Busy.FillingMilk) && !IsLockDrop && !IsJustGenerateChip;

    private bool IsStill => CanIAnimate && !Is(Busy.Animating);

    public bool Is(Busy kind) => busy[(int)kind].IsHeld;

    public Hold Hold(Busy kind) => busy[(int)kind].Hold();

    /// <summary>Freezes every piece where it is.</summary>
    public Hold LockDrops() => dropLock.Hold();

    /// <summary>Switches off input, hints, falling and the resolving of matches.</summary>
    public Hold SuspendPlay() => suspensions.Hold();

    /// <summary>Keeps the player's next move, the loss and the reshuffle waiting.</summary>
    public Hold OpenTurn() => openTurns.Hold();
}
