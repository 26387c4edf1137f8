using Kessa.Core.Level;

namespace Kessa.Editor.Areas;

/// <summary>Places one kind of area, by markers that are offered wherever the current settings fit.</summary>
public interface IAreaTool
{
    /// <summary>Whether the markers lie on the cells' bottom-left corners instead of their centres.</summary>
    bool OffersCorners { get; }

    bool Offers(MapBoardData board, BoardPosition place);

    /// <summary>The markers of the placed areas.</summary>
    IEnumerable<(BoardPosition Place, bool IsCorner)> Placed(MapBoardData board);

    /// <summary>Removes the area that has its marker at a place, or adds one if it is offered there.</summary>
    void Toggle(MapBoardData board, BoardPosition place);
}
