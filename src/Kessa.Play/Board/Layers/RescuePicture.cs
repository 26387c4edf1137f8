/*
 * Draws one figure beneath a group of cells and sends it to the goal once it is uncovered.
 * RescuePictures builds it invisible, fades it in with Show, asks IsFree when a cover goes, and
 * takes it off its list before it starts AnimateRescue, so a rescue runs once.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session.Goals;

namespace Kessa.Play.Board.Layers;

/// <summary>A gingerbread figure under a rectangle of cells.</summary>
internal sealed class RescuePicture
{
    private const string Sprite = "board/layers/gingerbread";
    private const float FadeSeconds = 0.3f;
    private const float CheerSeconds = 1;

    /// <summary>However large it lay, it stands up at a size that leaves the board in view.</summary>
    private const float StandingScale = 1.1f;

    private readonly Node figure;

    public RescuePicture(List<Slot> cells, BoardPosition anchor, RescueGingerManSize size)
    {
        Cells = cells;
        var (width, height) = (size.Width(), size.Height());
        // The anchor is the corner with the lowest X and the highest Y. An area 2 wide and 3 high
        // puts the centre half a cell along X and one cell down in Y from it.
        var centre = BoardManager.LocalPosition(anchor) + (new Vector2(width - 1, 1 - height) * BoardManager.SlotOffset / 2);

        // It hangs from a cell, so that it scrolls with a digging board.
        figure = cells[0].Node.AddChild("Gingerbread", centre - cells[0].Node.Position);
        var picture = figure.AddSprite(Sprite);
        picture.Node.Add(new IdleMotion(IdleAnimationType.GingermanUnderTile));
        // The picture's width is fitted to the shorter side, and a wide area turns it by 90
        // degrees: 4 by 2 gives a figure two cells across, lying down.
        figure.Scale = new Vector2(Math.Min(width, height) * BoardManager.SlotOffset / picture.Sprite!.Size.X);
        (figure.Layer, figure.Rotation, figure.Alpha) = (BoardLayers.Pictures, width > height ? 90 : 0, 0);
    }

    public List<Slot> Cells { get; }

    public bool IsFree => !figure.IsDestroyed && !Cells.Exists(RescuePictures.IsCovered);

    public void Show() => figure.FadeTo(1, FadeSeconds);

    public IEnumerator<Wait> AnimateRescue(GoalTracker goals)
    {
        goals.PrevThrowCollectItem(CollectBlockType.RescueGingerMan);
        SoundSFX.PlayCap(SFXIndex.GingerManRemove);
        BoardEffects.Play(SpawnStringEffectType.RescueFriendCrush, figure.WorldPosition);
        // The flier copies place, scale and turn while the figure still exists, so it takes over
        // just where the figure lay.
        var flier = BoardEffects.SpawnAt(SpawnStringGamePlayingType.GingerManCollect, figure.WorldPosition);
        (flier.Scale, flier.Rotation, flier.Order) = (figure.Scale, figure.Rotation, 1);
        figure.Destroy();
        // Both tweens take half of the cheer, which leaves the figure standing for the other half
        // second before it is thrown.
        flier.RotateTo(0, CheerSeconds / 2, Ease.OutBack);
        flier.ScaleTo(StandingScale, CheerSeconds / 2, Ease.OutBack);
        yield return Wait.Seconds(CheerSeconds);
        goals.ThrowCollectItem(flier, CollectBlockType.RescueGingerMan, startDelay: 0.1f);
    }
}
