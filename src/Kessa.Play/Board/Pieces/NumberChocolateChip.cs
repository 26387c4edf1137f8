using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Play.Art;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>A numbered chocolate whose turn has come. It matches by its colour, and its removal wakes the next number.</summary>
public sealed class NumberChocolateChip(GameMain game) : Chip(game, ChipType.NumberChocolate, 0)
{
    private const float MeltSeconds = 0.1f;

    private SpriteRenderer? digit;

    public int InOrder { get; private set; }

    public void Initialize(int colour, int inOrder)
    {
        (Id, InOrder) = (colour, inOrder);
        Look.Picture.Sprite = World.Content.Sprites[BoardSprites.Piece(ChipType, colour)];
        digit ??= Look.Body.AddSprite(BoardSprites.Digit(0));
        digit.Sprite = World.Content.Sprites[NumberChocolateBlock.DigitOf(inOrder)];
    }

    /// <summary>However it goes, it counts: otherwise the later numbers would never wake.</summary>
    public override void HideChip(bool collects)
    {
        if (!Destroying)
        {
            Collect();
        }

        base.HideChip(collects);
    }

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        BoardEffects.Play(SpawnStringEffectType.NumberChocolateCrush, Node.WorldPosition);
        yield return Wait.Seconds(MeltSeconds);
        Collect();
    }

    private void Collect()
    {
        NumberChocolateBlock.ActiveNumberChocolate(Game.Board, InOrder + 1);
        Game.Goals.DecreaseCollect(CollectBlockType.NumberChocolate);
    }
}
