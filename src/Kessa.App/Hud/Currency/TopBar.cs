using Kessa.App.Scenes;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Currency;

/// <summary>
/// The bar of hearts, gold and jewels, which outlives the scenes and lies either over or under the popups.
/// </summary>
public sealed class TopBar : MonoSingleton<TopBar>, ILateUpdate
{
    private const float SlideSeconds = 0.5f;

    private readonly HoldCounter raised = new();
    private readonly Camera camera = new(Planes.TopBarUnderPopups);
    private TopBarView view = null!;
    private CoinFlights flights = null!;
    private bool isWanted;
    private bool isWantedOverPopups;

    public event Action? HeartsPressed;
    public event Action? JewelsPressed;
    public event Action? FanPagePressed;

    public CurrencyCounter Jewels => view.Jewels;
    public CurrencyCounter Gold => view.Gold;
    public HeartDisplay Hearts => view.Hearts;
    public Button JewelPlus => view.JewelPlus;

    /// <summary>Whether the bar is shown, or on its way in.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the jewel button says that an ad would pay.</summary>
    public bool ShowsAdTag { get => view.AdTag.Active; set => view.AdTag.Active = value; }

    public void SetCoinCurrencyMenuLayer(bool overPopups)
    {
        (isWanted, isWantedOverPopups) = (true, overPopups);
        Place();
        RefreshLobbyButtons();
    }

    public void HideCoinCurrencyMenuLayer(bool tween)
    {
        isWanted = false;
        Place();
        if (!tween && !IsActive)
        {
            view.Panel.KillTweens();
            (view.Panel.Position, view.Panel.Active) = (new Vector2(0, TopBarView.HiddenY), false);
        }
    }

    public void RefreshLobbyButtons() =>
        view.ShowLobbyButtons(!isWantedOverPopups && SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby);

    /// <summary>
    /// Lets both counters follow the wallet again, whatever became of the flights that they waited for.
    /// </summary>
    public void ReleaseCounters() => (Jewels.IsHeld, Gold.IsHeld) = (false, false);

    /// <summary>
    /// Lets the jewel counter follow the wallet again. Gold is left to its flight, which lets go of it once it is in.
    /// </summary>
    public void ReleaseJewels() => Jewels.IsHeld = false;

    /// <summary>
    /// Flies jewels that were just granted from a point of a node into the bar. Input waits until they are in.
    /// </summary>
    public void ShowGetCoinEffect(Node from, Vector2 offset, int amount, Action? onEnd = null) =>
        flights.Start(Jewels, from.ToWorld(offset), amount, onEnd);

    /// <summary>The same for gold coins.</summary>
    public void ShowGetSoftCoinEffect(Node from, Vector2 offset, int amount, Action? onEnd = null) =>
        flights.Start(Gold, from.ToWorld(offset), amount, onEnd);

    void ILateUpdate.LateUpdate() => Place();

    /// <summary>
    /// Keeps the bar over the popups for a while. Afterwards it goes to wherever it is wanted by then.
    /// </summary>
    internal Hold Raise()
    {
        var hold = raised.Hold();
        Place();
        return hold;
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        Node.Add(camera);
        view = new TopBarView(
            Node, () => HeartsPressed?.Invoke(), () => JewelsPressed?.Invoke(), () => FanPagePressed?.Invoke());
        flights = new CoinFlights(this, Node.AddChild("Flights").Add(new Camera(Planes.OverlayEffects)).Node);
        RefreshLobbyButtons();
        var events = World.Get<PlayerEvents>();
        events.CoinEarned += Jewels.OnGranted;
        events.SoftCoinEarned += Gold.OnGranted;
    }

    private void Place()
    {
        var shows = (isWanted || raised.IsHeld) && !SceneControlManager.Instance.IsTestPlay;
        if (shows)
        {
            camera.Depth = isWantedOverPopups || raised.IsHeld ? Planes.TopBar : Planes.TopBarUnderPopups;
        }

        if (shows != IsActive)
        {
            IsActive = shows;
            Slide();
        }
    }

    private void Slide()
    {
        var panel = view.Panel;
        panel.KillTweens();
        panel.Active = true;
        var (y, ease) = IsActive ? (TopBarView.ShownY, Ease.OutQuad) : (TopBarView.HiddenY, Ease.InQuad);
        panel.MoveTo(new Vector2(0, y), SlideSeconds, ease).OnComplete(() => panel.Active = IsActive);
    }
}
