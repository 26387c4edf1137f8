using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Board.Falling;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>A movable piece. It belongs to one cell and falls towards it; gravity only changes which cell that is.</summary>
public abstract class Chip : Component, IUpdate, IPooled
{
    public const int NoColour = -1;

    /// <summary>How long a removed piece keeps its cell, and an absorbed one flies.</summary>
    public const float BlockDropDelayTime = 0.15f;

    public static readonly Vector2 BaseScale = new(1.1f);

    private readonly FallMotion fall;
    private readonly HoldCounter pins = new();
    private float mutekiSeconds;

    protected Chip(GameMain game, ChipType type, int colour)
    {
        (Game, ChipType, Id) = (game, type, colour);
        fall = new FallMotion(this);
    }

    public GameMain Game { get; }

    public ChipType ChipType { get; }

    /// <summary>The colour, from 0; <see cref="NoColour"/> for a piece that never matches.</summary>
    public int Id { get; protected set; }

    /// <summary>Null once the piece has left the board.</summary>
    public Slot? Slot { get; internal set; }

    public ChipLook Look { get => field ??= CreateLook(); }

    /// <summary>The piece is on its way out, and neither falls nor matches.</summary>
    public bool Destroying { get; protected set; }

    public bool CanMove => !Destroying && !pins.IsHeld;

    public bool IsFalling => fall.IsMoving;

    public bool IsInPlace => Node.Position == Vector2.Zero;

    /// <summary>A new special piece outlasts the blasts of the match that made it.</summary>
    public bool IsMuteki => mutekiSeconds > 0;

    /// <summary>Higher for a piece that the player moved more recently; 0 for one never moved.</summary>
    public int MovementId { get; set; }

    /// <summary>What the piece adds to the worth of a match.</summary>
    public virtual int Potential => 1;

    /// <summary>
    /// While pieces fall, one that rests is matchable only if no fall is about to fill an empty cell beside it. The cell
    /// under it may have emptied in this very frame, after gravity had run.
    /// </summary>
    public bool IsMatchable =>
        Id >= 0 && CanMove && !(Game.Gates.Is(Busy.Falling) && (IsFalling || !IsInPlace || BordersFall()));

    internal FallTrail Trail { get; } = new();

    protected virtual bool Destroyable => true;

    /// <summary>Keeps the piece from falling and matching.</summary>
    public Hold Pin() => pins.Hold();

    public void SetMutekiTime(float seconds) => mutekiSeconds = seconds;

    public virtual void OnSpawned()
    {
        (Destroying, MovementId, mutekiSeconds) = (false, 0, 0);
        (Node.Scale, Node.Layer) = (BaseScale, BoardLayers.Pieces);
        Look.Reset();
        fall.Begin();
    }

    public virtual void OnDespawned()
    {
        ParentRemove();
        fall.End();
        Trail.Clear();
    }

    public virtual void Update()
    {
        fall.RunDrop();
        if (IsMuteki)
        {
            mutekiSeconds = Game.Gates.CanIMatch ? 0 : mutekiSeconds - World.Time.Delta;
        }
    }

    /// <inheritdoc cref="FallMotion.EnterFrom"/>
    public void EnterFrom(Vector2 upstream, Chip? ahead) => fall.EnterFrom(upstream, ahead?.fall);

    public void OnClick()
    {
        if (Look.Tap())
        {
            Game.NoteTap();
            SoundSFX.Play(SFXIndex.ClickBlock);
        }
    }

    /// <summary>Removes the piece in its own way, unless an obstacle over it takes the blow.</summary>
    public void DestroyChip(int fromCrushId = NoColour)
    {
        if (!Destroyable || Destroying || Slot is not { } slot)
        {
            return;
        }

        if (slot.Block is { Destroying: false } cover)
        {
            cover.BlockCrush(fromCrushId, NoColour);
            return;
        }

        Leave(collects: true);
        Game.Sounds.PlayBlockRemove();
        StartRoutine(Removal(DestroyChipFunction(slot, fromCrushId)));
    }

    /// <summary>Removes the piece at once and without any effect.</summary>
    public virtual void HideChip(bool collects)
    {
        if (!Destroying)
        {
            Leave(collects);
            Node.Despawn();
        }
    }

    /// <summary>Flies into the cell where a special piece is being made.</summary>
    public void CombineBomb(Slot target)
    {
        Leave(collects: true);
        StartRoutine(Removal(FlyTo(target.Node.Position - Slot!.Node.Position)));
    }

    /// <summary>Frees the piece's cell.</summary>
    public void ParentRemove() => Slot?.RemoveChip();

    protected virtual ChipLook CreateLook() => new(Node, Art.BoardSprites.Piece(ChipType, Id));

    /// <summary>The board counts as busy while this runs, and the piece returns to its pool afterwards.</summary>
    protected virtual IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        yield break;
    }

    protected IEnumerator<Wait> Removal(IEnumerator<Wait> steps)
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        yield return Wait.For(steps);
        Node.Despawn();
    }

    private bool BordersFall()
    {
        foreach (var side in Sides.Straight)
        {
            if (Slot?[side] is { } neighbour && neighbour.AwaitsFall())
            {
                return true;
            }
        }

        return false;
    }

    private void Leave(bool collects)
    {
        Destroying = true;
        if (!collects)
        {
            return;
        }

        Game.Board.TellPieceTaken(this);
        if (Id >= 0)
        {
            Game.Goals.DecreaseCollectCandy(Node, Id);
        }
    }

    private IEnumerator<Wait> FlyTo(Vector2 position)
    {
        yield return Node.MoveTo(position, BlockDropDelayTime);
    }
}
