using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hub;

/// <summary>
/// The application's hub, which outlives every scene: the back key, the loading panel and the ways into the shops.
/// </summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    private UIModalLoading modalLoading = null!;

    public bool IsModalLoading => modalLoading.IsShown;

    /// <summary>The picture that cuts the board of the last digging level out of the screen; null until there was one.</summary>
    public Sprite? SpriteBGMaskPortrait { get; set; }

    public void ShowLoading() => modalLoading.IsShown = true;

    public void HideLoading() => modalLoading.IsShown = false;

    /// <summary>Opens the jewel shop because the player asked for it.</summary>
    /// <param name="addButton">The plus button that was pressed, if one was. It is dead until the shop goes.</param>
    public void OnPopupShopCoin(Button? addButton = null) => JewelShopOpener.OpenOnRequest(addButton);

    public void OnPressHeartShop()
    {
        var player = PlayerDataManager.Instance;
        var offersCharge = player.Hearts.HeartCount == 0 && player.DailyLimits.CanBuyHeartCharge2HourProduct();
        PopupManager.Instance.Open(offersCharge ? PopupType.PopupHeartCharge2Hour : PopupType.PopupShopHeart);
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        modalLoading = new UIModalLoading(Node);
        Node.Add(new SaveNotices());
        World.Input.Keyboard.BackPressed += OnBackKey;
    }

    protected override void Start()
    {
        AppServices.Instance.StartServices();
        var bar = TopBar.Instance;
        bar.HeartsPressed += OnPressHeartShop;
        bar.JewelsPressed += () => OnPopupShopCoin(bar.JewelPlus);
        bar.FanPagePressed += () => PopupManager.Instance.Open(PopupType.PopupLikeFanPage);
    }

    private void OnBackKey()
    {
        if (IsModalLoading)
        {
            return;
        }

        if (PopupManager.Instance.CurrentPopup is not { } popup)
        {
            SceneControlManager.Instance.CurrentScene?.OnBackKey();
        }
        else if (popup is { DisableBackKey: false, IsClosing: false, PopupType: not PopupType.PopupEpisodeDialog })
        {
            popup.OnEventClose();
        }
    }
}
