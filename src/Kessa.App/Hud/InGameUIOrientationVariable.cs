using Kessa.App.Hud.Boosters;
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud;

/// <summary>
/// Where the HUD puts its parts: the panel of the level's number, moves and goals on one side of the board and the
/// booster bar on the other. Both wait pushed aside until the board is in.
/// </summary>
public abstract class InGameUIOrientationVariable : Component
{
    private const float SlideSeconds = 0.3f;
    private const float InfoSlide = -220;
    private const float BarSlide = 140;

    /// <summary>Set once the layout has started.</summary>
    public bool IsInit { get; private set; }

    public OrientationType OrientationType { get; protected set; }

    /// <summary>Where the info panel comes to rest.</summary>
    public Vector2 MainUIStartAnchorPosition { get; } = new(-490, 0);

    /// <summary>Where the booster bar comes to rest.</summary>
    public Vector2 BoosterUIStartAnchorPosition { get; } = new(490, -28);

    public InfoPanel Info { get; private set; } = null!;

    public BoosterBar Boosters { get; private set; } = null!;

    public Node PositionMainInfo => Info.Node;

    public Node BoosterRoot => Boosters.Node;

    /// <summary>Builds the panel and the bar for a level, each pushed aside from where it comes to rest.</summary>
    public void Reset(MapData level)
    {
        Info = new InfoPanel(Node, level);
        Boosters = Node.AddChild("Boosters").Add(new BoosterBar());
        Info.Node.Position = MainUIStartAnchorPosition + new Vector2(InfoSlide, 0);
        Boosters.Node.Position = BoosterUIStartAnchorPosition + new Vector2(BarSlide, 0);
    }

    /// <summary>Brings the info panel and the booster bar in from the sides.</summary>
    public void ShowUIMainTween()
    {
        Info.Node.MoveTo(MainUIStartAnchorPosition, SlideSeconds, Ease.OutBack);
        Boosters.Node.MoveTo(BoosterUIStartAnchorPosition, SlideSeconds, Ease.OutBack);
    }

    protected override void Start() => IsInit = true;
}
