using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Obstacles;

/// <summary>
/// A cell that threads run through, or a button that they are tied to. Only a button takes blows. When it breaks, its
/// threads are pulled out cell by cell, and a button at the far end that is left without any breaks too.
/// </summary>
public sealed class Yarn(int clothButtonLevel) : BlockInterface(IBlockType.Yarn)
{
    public const int MaxButtonLevel = 3;

    private const float BurstSeconds = 0.5f;
    private const float HalfCellSeconds = 0.1f;

    private readonly Dictionary<Side, (Yarn Next, Node Thread)> links = [];

    /// <summary>The blows that its button can still take; 0 without one.</summary>
    public int ClothButtonLevel { get; private set; } = clothButtonLevel;

    public override bool EnableBoosterHammer => ClothButtonLevel > 0;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot => ClothButtonLevel > 0;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (ClothButtonLevel == 0)
        {
            return;
        }

        SoundSFX.PlayCap(SFXIndex.ClothButtonBreak);
        SetButton(ClothButtonLevel - 1);
        BoardEffects.Play(SpawnStringEffectType.RemoveClothButtonHP1 + ClothButtonLevel, Node.WorldPosition);
        if (ClothButtonLevel == 0)
        {
            Start(Burst());
        }
    }

    /// <summary>Draws this cell's half of the thread to a neighbour.</summary>
    internal void SetSideYarn(Side side, Yarn next)
    {
        var thread = Node.AddSprite("board/obstacles/yarn", side.Vector() * BoardManager.SlotOffset / 4).Node;
        thread.Rotation = side.OffsetX() == 0 ? 270 : 0;
        links.Add(side, (next, thread));
    }

    protected override void Awake()
    {
        base.Awake();
        Picture.Node.Order = 1;
        SetButton(ClothButtonLevel);
    }

    private void SetButton(int level)
    {
        ClothButtonLevel = level;
        Picture.Sprite = level > 0 ? World.Content.Sprites[$"board/obstacles/button-{level}"] : null;
    }

    /// <summary>A pull outlives the yarn that it starts from, so it runs on the board.</summary>
    private void Start(IEnumerator<Wait> steps) => Slot.Board.SlotGroup.StartRoutine(steps);

    private IEnumerator<Wait> Burst()
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        yield return Wait.Seconds(BurstSeconds);
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        foreach (var side in links.Keys.ToList())
        {
            Start(RemoveYarnPath(side));
        }

        RemoveIfBare();
    }

    private IEnumerator<Wait> RemoveYarnPath(Side side)
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        for (var yarn = this; yarn is { ClothButtonLevel: 0 } && yarn.links.TryGetValue(side, out var link); yarn = link.Next)
        {
            yield return Wait.Seconds(HalfCellSeconds);
            yarn.Cut(side);
            yield return Wait.Seconds(HalfCellSeconds);
            link.Next.Cut(side.Mirror());
        }
    }

    private void Cut(Side side)
    {
        if (!links.Remove(side, out var link) || Destroying)
        {
            return;
        }

        BoardEffects.Play(SpawnStringEffectType.RemoveYarn, link.Thread.WorldPosition);
        SoundSFX.PlayCap(SFXIndex.YarnBreak);
        link.Thread.Destroy();
        if (ClothButtonLevel == 0)
        {
            RemoveIfBare();
        }
        else if (links.Count == 0)
        {
            CrushClothButtonAllLevel();
        }
    }

    private void CrushClothButtonAllLevel()
    {
        var effect = ClothButtonLevel switch
        {
            1 => SpawnStringEffectType.RemoveClothButtonHP1,
            2 => SpawnStringEffectType.RemoveClothButtonHP2Finish,
            _ => SpawnStringEffectType.RemoveClothButtonHP3Finish,
        };
        BoardEffects.Play(effect, Node.WorldPosition);
        SetButton(0);
        Start(Burst());
    }

    /// <summary>Where two threads cross, the cell is free only when both are gone.</summary>
    private void RemoveIfBare()
    {
        if (links.Count == 0 && !Destroying)
        {
            Remove();
        }
    }
}
