using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Layers;

/// <summary>The jelly that a cell can be painted with, once.</summary>
public sealed class JellyLayer(Slot slot)
{
    private const float SpreadSeconds = 1.4f;

    public bool IsPainted { get; private set; }

    public void Paint()
    {
        if (IsPainted)
        {
            return;
        }

        IsPainted = true;
        slot.Board.Game.Goals.DecreaseCollect(CollectBlockType.Jelly);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        var spreading = BoardEffects.Spawn(SpawnStringEffectType.JellyLayerMake, slot.Node);
        spreading.Layer = BoardLayers.Pictures;
        spreading.DespawnAfter(SpreadSeconds);
        slot.Node.After(SpreadSeconds, Show);
    }

    private void Show() => slot.Node.AddSprite("board/layers/jelly").Node.Layer = BoardLayers.Pictures;
}
