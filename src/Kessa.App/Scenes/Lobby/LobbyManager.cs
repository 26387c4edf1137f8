using Kessa.App.Hub;
using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Scenes.Lobby;

/// <summary>Runs the lobby's tutorial, one step at a time. It lives as long as the lobby.</summary>
public sealed class LobbyManager(LobbyView view) : Component, IUpdate
{
    private const string PlayTutorialKey = "PlayTutorial";
    private const int GoldThatStillBuilds = 500;
    private const float HandPauseSeconds = 0.3f;
    private const float HandMoveSeconds = 1;
    private const float HandFadeSeconds = 0.4f;

    private Node? overlay;
    private LobbyTutorial step;
    private bool owesPlayStep;

    /// <summary>Null outside the lobby.</summary>
    public static LobbyManager? Instance => World.Current.Find<LobbyManager>();

    public static bool IsActiveTutorial => Instance?.CurrentStep is not null;

    public LobbyTutorial? CurrentStep => overlay is { IsDestroyed: false } ? step : null;

    /// <summary>
    /// Starts a step that points at a control, in place of any other. The text is shown as it stands, and the screen
    /// darkens after the delay.
    /// </summary>
    public void StartTutorial(LobbyTutorial next, Node target, string? text = null, float fadeDelay = 0)
    {
        Begin(next);
        overlay = RunUITutorial.Show(target, text, fadeDelay: fadeDelay).Node;
        if (next is LobbyTutorial.LobbyPressRentalFeeButton or LobbyTutorial.LobbyPlayGame)
        {
            TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        }
    }

    /// <summary>Starts the step in which a hand shows, over and over, what to drag where. It shields nothing.</summary>
    public void StartDragTutorial(Node from, Node to)
    {
        Begin(LobbyTutorial.LobbyBuildDrag);
        var hand = overlay = Node.AddSprite("ui/icons/hand").Node;
        hand.Add(new Camera(Planes.SceneTutorial));
        const float Seconds = HandPauseSeconds + HandMoveSeconds + HandFadeSeconds;
        hand.Animate(0, Seconds, Seconds, Show, Ease.Linear).Loop(Tween.Forever);
        Show(0);

        void Show(float time)
        {
            var moved = Ease.OutQuad.At((time - HandPauseSeconds) / HandMoveSeconds);
            hand.WorldPosition = Vector2.Lerp(from.WorldPosition, to.WorldPosition, moved);
            hand.Alpha = Math.Min(1, (Seconds - time) / HandFadeSeconds);
        }
    }

    /// <summary>
    /// Points at the play button, if the player has never been shown it and has too little gold to build on.
    /// </summary>
    public void OfferPlayTutorial()
    {
        if (owesPlayStep && PlayerDataManager.Instance.Wallet.SoftCoin < GoldThatStillBuilds)
        {
            owesPlayStep = false;
            World.Preferences.SetBool(PlayTutorialKey, true);
            StartTutorial(LobbyTutorial.LobbyPlayGame, view.PlayButton.Node, Texts.Get("TUTORIAL_GAME_START_TEXT"));
        }
    }

    /// <summary>Ends a step, if it is the one that was started last.</summary>
    public void EndTutorial(LobbyTutorial ended)
    {
        if (overlay is null || step != ended)
        {
            return;
        }

        overlay.Destroy();
        overlay = null;
        if (ended == LobbyTutorial.LobbyBuildClean)
        {
            VAppEvent.Instance.ReportProgress(VAppEvent.FirstTutorialStep);
        }
        else if (ended == LobbyTutorial.LobbyPlayGame)
        {
            TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
        }
    }

    public void Update()
    {
        if (owesPlayStep && view.IsAtRest && CurrentStep is null
            && PopupManager.Instance.CurrentPopup is null && !World.Input.Lock.IsHeld)
        {
            OfferPlayTutorial();
        }
    }

    protected override void Awake()
    {
        World.Set(this);
        owesPlayStep = !World.Preferences.GetBool(PlayTutorialKey)
            && PlayerDataManager.Instance.Levels.CurrentLevelNo <= 1;
    }

    protected override void OnDestroy()
    {
        overlay?.Destroy();
        World.Remove(this);
    }

    private void Begin(LobbyTutorial next)
    {
        EndTutorial(step);
        step = next;
    }
}
