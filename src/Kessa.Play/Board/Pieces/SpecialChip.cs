using Kessa.Core.Level;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Play.Art;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>A bomb of any kind. It is born with a flourish, which stands in for its picture meanwhile.</summary>
public abstract class SpecialChip(GameMain game, ChipType type, int colour, IdleAnimationType idle) : Chip(game, type, colour)
{
    /// <summary>The birth effect, how long the piece cannot fall, and how long the effect shows in all.</summary>
    protected abstract (SpawnStringBlockType Effect, float HeldSeconds, float Seconds) Birth { get; }

    public void ShowCreateEffect()
    {
        if (!Game.Board.IsPlayingBoardCreateAnimation)
        {
            StartRoutine(WaitCreateEffect());
        }
    }

    protected override ChipLook CreateLook() => new(Node, BoardSprites.Piece(ChipType, Id), idle);

    private IEnumerator<Wait> WaitCreateEffect()
    {
        var (key, heldSeconds, seconds) = Birth;
        Look.Picture.Enabled = false;
        try
        {
            BoardEffects.Spawn(key, Look.Body).DespawnAfter(seconds);
            if (heldSeconds > 0)
            {
                using var pin = Pin();
                yield return Wait.Seconds(heldSeconds);
            }

            yield return Wait.Seconds(seconds - heldSeconds);
        }
        finally
        {
            Look.Picture.Enabled = true;
        }
    }
}
