using Kessa.Core.Level;
using Kessa.Engine.Routines;

namespace Kessa.Play.Board.Layers;

/// <summary>The figures that lie under the cells. Each is rescued when the last thing that covers it goes.</summary>
public sealed class RescuePictures(BoardManager board)
{
    private readonly List<RescuePicture> pictures = [];

    /// <summary>Whether a figure that is still to be rescued lies under a cell.</summary>
    public bool LieUnder(Slot slot) => pictures.Exists(picture => picture.Cells.Contains(slot));

    internal static bool IsCovered(Slot slot) => slot.HasRockCandy || slot.Block is { CoversPictures: true };

    internal void GenerateRescueGingerMan()
    {
        foreach (var anchor in BoardPosition.All)
        {
            var size = board.Data.RescueGingerManSize[anchor.X, anchor.Y];
            var cells = BoardPosition.All
                .Where(place => place.X >= anchor.X && place.X < anchor.X + size.Width())
                .Where(place => place.Y <= anchor.Y && place.Y > anchor.Y - size.Height())
                .Select(board.GetSlot)
                .OfType<Slot>()
                .ToList();
            if (cells.Count > 0)
            {
                pictures.Add(new RescuePicture(cells, anchor, size));
            }
        }
    }

    internal void Show() => pictures.ForEach(picture => picture.Show());

    /// <summary>To be called when a cover has gone from a cell.</summary>
    internal void CheckRescueGingerMan(Slot slot)
    {
        foreach (var freed in pictures.FindAll(picture => picture.Cells.Contains(slot) && picture.IsFree))
        {
            pictures.Remove(freed);
            board.SlotGroup.StartRoutine(freed.AnimateRescue(board.Game.Goals));
        }
    }
}
