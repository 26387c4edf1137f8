using Kessa.Engine;
using Kessa.Play.Board.Falling;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>
/// Carries a piece to its cell. On arriving it asks gravity for the next cell at once, so a long fall never stops.
/// </summary>
internal sealed class FallMotion(Chip chip)
{
    private const float Acceleration = 2000;
    private const float VelocityLimit = 1000;
    private const float StartVelocity = 2;

    private static readonly Vector2 DropScale = new(1.05f, 1.2f);

    private Hold? falling;
    private float velocity;

    /// <summary>How far a new piece still has to go before it is on the board. It fades in on the way.</summary>
    private float outside;

    public bool IsMoving => falling is not null;

    public void Begin()
    {
        falling ??= chip.Game.Gates.Hold(Busy.Falling);
        (velocity, outside) = (StartVelocity, 0);
    }

    public void End()
    {
        falling?.Dispose();
        falling = null;
    }

    /// <summary>Starts one cell upstream; or right behind a piece that is falling ahead, so that they form a train.</summary>
    public void EnterFrom(Vector2 upstream, FallMotion? ahead)
    {
        chip.Node.Position = upstream;
        if (ahead is { IsMoving: true })
        {
            (chip.Node.Position, velocity) = ahead.PlaceBehind(upstream);
        }

        outside = chip.Node.Position.Length();
        ShowEntry();
    }

    public void RunDrop()
    {
        if ((!IsMoving && chip.IsInPlace) || chip.Slot is not { } slot || !chip.CanMove || !chip.Game.LetsPiecesFall)
        {
            return;
        }

        if (chip.IsInPlace)
        {
            Land();
            return;
        }

        if (!IsMoving)
        {
            Begin();
        }

        var seconds = chip.World.Time.Delta;
        velocity = Math.Min(velocity + (Acceleration * seconds), VelocityLimit);
        chip.Node.Scale = slot.DropDirection.Upstream().X == 0 ? DropScale : new Vector2(DropScale.Y, DropScale.X);
        Advance(slot, velocity * seconds);
    }

    private static float Approach(float offset, float step) =>
        Math.Abs(offset) <= step ? 0 : offset - MathF.CopySign(step, offset);

    /// <summary>The cell ahead is itself one step downstream, so the same offset there is one cell behind here.</summary>
    private (Vector2 Position, float Velocity) PlaceBehind(Vector2 upstream) =>
        (Vector2.Normalize(upstream) * Math.Max(0, Vector2.Dot(chip.Node.Position, Vector2.Normalize(upstream))), velocity);

    private void Advance(Slot slot, float distance)
    {
        if (outside > 0)
        {
            outside -= distance;
            ShowEntry();
        }

        var left = Step(distance);
        if (chip.IsInPlace)
        {
            slot.GravityReaction();
            Step(left);
        }
    }

    /// <summary>Moves towards the cell, diagonally while both axes are off, and returns the distance left over.</summary>
    private float Step(float distance)
    {
        var from = chip.Node.Position;
        var step = from.X != 0 && from.Y != 0 ? distance / MathF.Sqrt(2) : distance;
        chip.Node.Position = new Vector2(Approach(from.X, step), Approach(from.Y, step));
        return Math.Max(0, distance - Vector2.Distance(from, chip.Node.Position));
    }

    private void ShowEntry() => chip.Node.Alpha = Math.Clamp(1 - (outside / (BoardManager.SlotOffset * 0.6f)), 0, 1);

    private void Land()
    {
        End();
        (chip.Node.Scale, chip.Node.Alpha) = (Chip.BaseScale, 1);
        chip.Look.Bounce();
        chip.Game.Sounds.PlayBlockDrop();
    }
}
