using Kessa.Engine;

namespace Kessa.App.Hud;

/// <summary>
/// The layout that the level scene has, with the points on the top and bottom edges of the area where boards lie.
/// It is the portrait layout whatever the screen; which eases the HUD's flights take is the HUD's own setting.
/// </summary>
public sealed class InGameUIOrientationPortrait : InGameUIOrientationVariable
{
    /// <summary>The board and all of it fit between the top and the bottom of the designed screen.</summary>
    private static readonly Vector2 BoardAreaTop = new(0, Screen.DesignSize.Y / 2);

    /// <summary>A world point on the top edge of the area where boards lie.</summary>
    public Vector2 AnchorBoardPositionTop => Node.ToWorld(BoardAreaTop);

    public Vector2 AnchorBoardPositionBottom => Node.ToWorld(-BoardAreaTop);

    protected override void Start()
    {
        base.Start();
        OrientationType = OrientationType.Portrait;
    }
}
