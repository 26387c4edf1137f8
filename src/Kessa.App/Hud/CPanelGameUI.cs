using Kessa.App.Hub;
using Kessa.App.Hud.Boosters;
using Kessa.App.Hud.Masking;
using Kessa.App.Hud.Pages;
using Kessa.App.Popups.Settings;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.App.Hud;

/// <summary>The level's HUD: moves and goals on the left, boosters on the right, the options in the corner.</summary>
public sealed class CPanelGameUI : CPanel, ILevelHud
{
    /// <summary>Half the side of the square that the mask of a digging board leaves open, in the board's units.</summary>
    public const float MaskBoardOffsetValue = 312;

    /// <summary>Over the board, and under the effects that fly from it to the counters.</summary>
    private const int Layer = BoardEffects.Layer - 5;

    private const float FadeSeconds = 0.3f;
    private static readonly Vector2 OptionsAt = new(-54, -46);

    private Button? options;
    private BoardMaskOverlay mask = null!;

    /// <summary>What the board mask leaves open.</summary>
    public enum GameCameraMaskingType
    {
        /// <summary>A band where the board lies: the screen's whole width when it is tall, a square when it is wide.</summary>
        Mirelane = 0,

        /// <summary>The board's own square.</summary>
        Digging = 1,
    }

    /// <summary>Null outside a level.</summary>
    public static CPanelGameUI? Instance => World.Current.Find<CPanelGameUI>();

    /// <summary>The layout: where the info panel and the booster bar stand, and how they come in.</summary>
    public InGameUIOrientationPortrait VarPortrait { get; private set; } = null!;

    /// <summary>
    /// Whether the HUD is laid out for a tall screen. It chooses how the HUD's flights curve, and how early a collected
    /// item counts before it reaches its goal. The level scene, laid out for a wide screen, leaves it off.
    /// </summary>
    public bool IsOrientationPortrait { get; init; }

    public InfoPanel Info => VarPortrait.Info;

    public BoosterBar Boosters => VarPortrait.Boosters;

    /// <summary>What the board mask's picture shows of the level: all that lies behind the HUD. Without it, nothing.</summary>
    public Node? Behind { get; init; }

    /// <summary>Hidden until the board has come in.</summary>
    public Button? ObjOptionButton => options;

    public Node ObjBGMask => mask.ObjBGMask;

    public SpriteRenderer ImageBGMask => mask.ImageBGMask;

    public SpriteRenderer ImageGameMaskBG => mask.ImageGameMaskBG;

    /// <summary>
    /// Shows the level's number, moves and goals, and the boosters, with the panels pushed aside until the board is in.
    /// </summary>
    public void Reset(MapData level)
    {
        foreach (var child in Node.Children.Where(child => child != ObjBGMask).ToList())
        {
            child.Destroy();
        }

        VarPortrait.Reset(level);
        options = Node.AddOptionButton(OptionMenuType.Game, OptionsAt);
        options.AnchoredTo(Anchors.TopRight);
        options.Node.Active = false;
        Node.Interactable = false;
    }

    public void Appear()
    {
        VarPortrait.ShowUIMainTween();
        Node.Interactable = true;
        if (options is { } shown)
        {
            (shown.Node.Active, shown.Node.Alpha) = (true, 0);
            shown.Node.FadeTo(1, FadeSeconds);
        }
    }

    /// <summary>Makes the picture that cuts the board out of the screen as it is now, and keeps it in the hub.</summary>
    public Sprite InitGameCameraMasking(GameCameraMaskingType maskingType)
    {
        var board = World.Find<GameMain>()?.Board.SlotGroup.LocalToWorld ?? Matrix3x2.Identity;
        var opening = BoardMaskPicture.OpeningFor(
            maskingType, World.Screen, board, VarPortrait.AnchorBoardPositionTop, VarPortrait.AnchorBoardPositionBottom);
        var picture = BoardMaskPicture.Draw(opening, World.Screen);
        var hub = UIManager.Instance;
        if (hub.SpriteBGMaskPortrait is { } old)
        {
            World.Renderer?.Release(old.Texture);
        }

        return hub.SpriteBGMaskPortrait = picture;
    }

    /// <summary>
    /// Covers the screen around the board, with a mask made now when none is kept or the screen has changed size.
    /// </summary>
    public void EnableGameCameraMasking(GameCameraMaskingType maskingType)
    {
        var kept = UIManager.Instance.SpriteBGMaskPortrait;
        var fits = kept?.Texture is { } texture && new Vector2(texture.Width, texture.Height) == World.Screen.PixelSize;
        mask.Show(fits ? kept! : InitGameCameraMasking(maskingType), Behind);
    }

    public void DisableGameCameraMasking() => mask.Hide();

    void ILevelHud.PrepareDiggingMask() => InitGameCameraMasking(GameCameraMaskingType.Digging);

    void ILevelHud.MaskDiggingBoard(bool isMasked)
    {
        if (isMasked)
        {
            EnableGameCameraMasking(GameCameraMaskingType.Digging);
        }
        else
        {
            DisableGameCameraMasking();
        }
    }

    public void SetMoveCount(int moves) => Info.Moves.Show(moves);

    public void UpdateCollect(CollectBlockType goal, int remaining) => Info.Goals.UpdateCollect(goal, remaining);

    public Vector2 GetCollectObjectPosition(CollectBlockType goal) => Info.Goals.PositionOf(goal);

    public void ThrowMoves(int moves) =>
        ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves, gameContinue: false);

    /// <summary>Flies moves from a world position to the counter, and adds them when they land.</summary>
    public void ThrowMoves(int moves, Vector2 from, Action? then = null) =>
        Throw(SpawnStringEffectType.SuccessBuyMove, moves, from, then);

    /// <summary>
    /// Flies a bought or granted item from the middle of the screen to the moves counter, and credits it when it lands.
    /// With <paramref name="gameContinue"/>, landed moves also take the level on past its game over.
    /// </summary>
    public void ThrowPurchasedItemEffect(SpawnStringEffectType effectType, int numOfItem, bool gameContinue) =>
        ThrowPurchasedItemEffectForDigging(effectType, numOfItem, Vector2.Zero, gameContinue);

    /// <summary>The same, starting where the item was found when the level is a digging one.</summary>
    public void ThrowPurchasedItemEffectForDigging(
        SpawnStringEffectType effectType, int numOfItem, Vector2 startPos, bool gameContinue)
    {
        var game = World.Require<GameMain>();
        var from = game.Level.Target == GoalTarget.Digging ? startPos : Vector2.Zero;
        Throw(effectType, numOfItem, from, gameContinue ? game.DoGameContinue : null);
    }

    /// <summary>The booster that a bought item's flight stands for; none for moves and for any other picture.</summary>
    private static BoosterType? BoosterBoughtAs(SpawnStringEffectType effectType) => effectType switch
    {
        SpawnStringEffectType.SuccessBuyMagicHammer => BoosterType.Hammer,
        SpawnStringEffectType.SuccessBuyCandyPack => BoosterType.CandyPack,
        SpawnStringEffectType.SuccessBuyBoosterHBomb => BoosterType.HBomb,
        SpawnStringEffectType.SuccessBuyBoosterVBomb => BoosterType.VBomb,
        _ => null,
    };

    private void Throw(SpawnStringEffectType effectType, int count, Vector2 from, Action? afterMoves)
    {
        var game = World.Require<GameMain>();
        StartRoutine(new ItemFlight(effectType, count, Info.Moves.Node, IsOrientationPortrait)
            .Fly(game, from, () => Credit(game, effectType, count, afterMoves)));
    }

    private void Credit(GameMain game, SpawnStringEffectType effectType, int count, Action? afterMoves)
    {
        if (effectType == SpawnStringEffectType.SuccessBuyMove)
        {
            game.IncreaseMoveCount(count);
            afterMoves?.Invoke();
            return;
        }

        // Anything else that flies here is only for show, and the bar simply counts afresh.
        if (BoosterBoughtAs(effectType) is { } booster)
        {
            PlayerDataManager.Instance.Boosters.IncreaseBoosterData(booster, count, ItemEarnedBy.Other_Reward);
        }

        Boosters.UpdateTextBoosterCount();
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
        mask = new BoardMaskOverlay(Node);
        VarPortrait = Node.Add(new InGameUIOrientationPortrait());
    }

    /// <summary>A level left while its lines scroll gives back the picture that the mask shows.</summary>
    protected override void OnDestroy()
    {
        mask.Hide();
        World.Remove(this);
    }
}
