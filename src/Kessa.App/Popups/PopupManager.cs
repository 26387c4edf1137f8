using Kessa.App.Hub;
using Kessa.App.Popups.Common;
using Kessa.App.Popups.Framework;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Popups;

/// <summary>Makes popups and keeps the stack of open ones. Only the top one is seen.</summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    private readonly List<Popup> stack = [];
    private readonly List<Popup> lobbyQueue = [];
    private PopupBlocker blocker = null!;
    private bool closesOnBlockerTap = true;

    public Popup? CurrentPopup => stack.Count > 0 ? stack[^1] : null;

    public PopupType CurrentPopupType => CurrentPopup?.PopupType ?? PopupType.PopupNone;

    /// <summary>The plane on which the popups are drawn, over the scenes.</summary>
    public Camera PopupCamera { get; private set; } = null!;

    /// <summary>Builds a popup, ready to be opened. Asked for the type that is on top, it returns that popup.</summary>
    /// <param name="type">What to build.</param>
    /// <param name="checkingLobbyPriority">Whether <see cref="ShowArrangedPopupAtLobby"/> decides if it stays.</param>
    /// <returns>None for a type that no class serves, and then nothing is made.</returns>
    public Popup? Create(PopupType type, bool checkingLobbyPriority = false)
    {
        if (!PopupList.Serves(type))
        {
            return null;
        }

        while (CurrentPopup is { IsClosing: true } leaving)
        {
            leaving.FinishClosing();
        }

        return CurrentPopup is { } top && top.PopupType == type
            ? top
            : Adopt(PopupList.New(type), type, checkingLobbyPriority);
    }

    /// <inheritdoc cref="Create(PopupType, bool)"/>
    /// <remarks>For a caller that knows which class serves the type: any other is a mistake, and refused.</remarks>
    public T Create<T>(PopupType type, bool checkingLobbyPriority = false)
        where T : Popup => Create(type, checkingLobbyPriority) as T
            ?? throw new InvalidOperationException($"{type} is not served by {typeof(T).Name}.");

    /// <summary>Creates and opens a popup that needs to be told nothing.</summary>
    public Popup? Open(PopupType type, bool checkingLobbyPriority = false)
    {
        var popup = Create(type, checkingLobbyPriority);
        popup?.BaseOpen();
        return popup;
    }

    /// <summary>Opens a message or a question. The texts are shown as they stand.</summary>
    /// <returns>None, and nothing is opened, for a type that no message or question serves.</returns>
    public PopupCommon? OpenCommonPopup(PopupType type, string? title, string? message, string? button = null)
    {
        var popup = Create(type) as PopupCommon;
        popup?.Open(title, message, button);
        return popup;
    }

    /// <summary>Opens the jewel shop for a player who could not pay for something.</summary>
    public void OpenPopupShopCoin() => JewelShopOpener.OpenForLackOfJewels();

    /// <summary>Opens the jewel shop, as the starter pack does when it closes on the way to it.</summary>
    public void StarterPackCloseEventAfterShopCoinButtonPress() => JewelShopOpener.OpenShop();

    /// <summary>Lets a tap beside the top popup close it again, where that popup allows it.</summary>
    public void EnableBackCloseEvent() => closesOnBlockerTap = true;

    /// <summary>Makes a tap beside any popup do nothing until <see cref="EnableBackCloseEvent"/>.</summary>
    public void DisableBackCloseEvent() => closesOnBlockerTap = false;

    /// <summary>Drops the top popup without its callbacks, and shows the one below it again.</summary>
    public void Close()
    {
        if (CurrentPopup is { } popup)
        {
            Close(popup);
        }
    }

    /// <summary>Drops every open popup without its callbacks.</summary>
    public void CloseAllPopup()
    {
        while (CurrentPopup is { } popup)
        {
            World.Faults.Guard(popup, Discard);
        }

        blocker.FadeOut();
    }

    /// <summary>
    /// Says whether a tap beside a popup is heard, and whether the scene behind it is dimmed and shielded.
    /// </summary>
    public void SetBlocking(Popup popup, bool touchBlock, bool show)
    {
        (popup.EnabledTouchBlock, popup.EnabledBackBlocking) = (touchBlock, show);
        blocker.Show(show);
    }

    /// <summary>Keeps those of the lobby's greeting popups that deserve it. The others go unseen.</summary>
    public void ShowArrangedPopupAtLobby()
    {
        if (lobbyQueue.Count == 0)
        {
            return;
        }

        LobbyArrangement.Surplus(lobbyQueue).ForEach(Discard);
        lobbyQueue.Clear();
        if (CurrentPopup is { } top)
        {
            top.MainView.Active = true;
            blocker.Show(top.EnabledBackBlocking);
        }
    }

    internal void AddOpenedPopup(Popup popup)
    {
        stack.Remove(popup);
        CurrentPopup?.MainView.Active = false;
        stack.Add(popup);
        blocker.Show(popup.EnabledBackBlocking);
    }

    internal void Close(Popup popup)
    {
        var wasInFront = popup == CurrentPopup || !stack.Contains(popup);
        Discard(popup);
        if (CurrentPopup is not { } below)
        {
            blocker.FadeOut();
        }
        else if (wasInFront)
        {
            below.BaseOpen();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        PopupCamera = Node.Add(new Camera(Planes.Popups));
        blocker = PopupBlocker.AddTo(Node, OnPressBlocker);
    }

    private Popup Adopt(Popup popup, PopupType type, bool checkingLobbyPriority)
    {
        Node.AddChild(new Node(type.ToString()) { Stretch = Vector2.One, Active = false }).Add(popup).BuildAs(type);
        if (checkingLobbyPriority)
        {
            lobbyQueue.Add(popup);
        }

        return popup;
    }

    private void Discard(Popup popup)
    {
        stack.Remove(popup);
        lobbyQueue.Remove(popup);
        popup.Discard();
    }

    private void OnPressBlocker()
    {
        // Not while it slides in, or the second half of a double click would dismiss what the first half opened.
        if (closesOnBlockerTap
            && CurrentPopup is { EnabledTouchBlock: true, UseClosingByBlocker: true, IsClosing: false } popup
            && !popup.IsTweeningOpenAnimation)
        {
            popup.OnEventClose();
        }
    }
}
