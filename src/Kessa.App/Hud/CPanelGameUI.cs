using Kessa.App.Hub;
using Kessa.App.Hud.Boosters;
using Kessa.App.Hud.Pages;
using Kessa.App.Popups.Settings;
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.App.Hud;

/// <summary>The level's HUD: moves and goals on the left, boosters on the right, the options in the corner.</summary>
public sealed class CPanelGameUI : CPanel, ILevelHud
{
    /// <summary>Over the board, and under the effects that fly from it to the counters.</summary>
    private const int Layer = BoardEffects.Layer - 5;

    private const float SlideSeconds = 0.3f;
    private const float InfoSlide = -220;
    private const float BarSlide = 140;
    private static readonly Vector2 InfoAt = new(-490, 0);
    private static readonly Vector2 BarAt = new(490, -28);
    private static readonly Vector2 OptionsAt = new(-54, -46);

    private Button? options;

    /// <summary>Null outside a level.</summary>
    public static CPanelGameUI? Instance => World.Current.Find<CPanelGameUI>();

    public InfoPanel Info { get; private set; } = null!;

    public BoosterBar Boosters { get; private set; } = null!;

    public void Reset(MapData level)
    {
        Node.DestroyChildren();
        Info = new InfoPanel(Node, level);
        Boosters = Node.AddChild("Boosters").Add(new BoosterBar());
        options = Node.AddOptionButton(OptionMenuType.Game, OptionsAt);
        options.AnchoredTo(Anchors.TopRight);
        Info.Node.Position = InfoAt + new Vector2(InfoSlide, 0);
        Boosters.Node.Position = BarAt + new Vector2(BarSlide, 0);
        (Node.Alpha, Node.Interactable) = (0, false);
    }

    public void Appear()
    {
        Node.Interactable = true;
        Node.FadeTo(1, SlideSeconds / 2);
        Info.Node.MoveTo(InfoAt, SlideSeconds, Ease.OutBack);
        Boosters.Node.MoveTo(BarAt, SlideSeconds, Ease.OutBack);
    }

    public void SetMoveCount(int moves) => Info.Moves.Show(moves);

    public void UpdateCollect(CollectBlockType goal, int remaining) => Info.Goals.UpdateCollect(goal, remaining);

    public Vector2 GetCollectObjectPosition(CollectBlockType goal) => Info.Goals.PositionOf(goal);

    public void ThrowMoves(int moves) => ThrowMoves(moves, from: Vector2.Zero);

    /// <summary>Flies moves from a world position to the counter, and adds them when they land.</summary>
    public void ThrowMoves(int moves, Vector2 from, Action? then = null)
    {
        var game = World.Require<GameMain>();
        StartRoutine(new ItemFlight(SpawnStringEffectType.SuccessBuyMove, moves, Info.Moves.Node).Fly(game, from, () =>
        {
            game.IncreaseMoveCount(moves);
            then?.Invoke();
        }));
    }

    public override void Update()
    {
        base.Update();

        // A decided level cannot be quit, and the settings would be left lying under the result's popups.
        options?.Node.Interactable = !World.Require<GameMain>().IsGameResult;
    }

    protected override void Awake()
    {
        base.Awake();
        World.Set(this);
        Node.Layer = Layer;
    }

    protected override void OnDestroy() => World.Remove(this);
}
