using Kessa.App.Popups.Framework;
using Kessa.App.Scenes;
using Kessa.App.Theme;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups;

/// <summary>
/// A dialog over the dimmed scene. <see cref="PopupManager.Create(PopupType, bool)"/> builds it asleep,
/// <see cref="BaseOpen"/> shows it, and it is destroyed when it closes.
/// </summary>
public abstract class Popup : Component
{
    private const float TweenTimeToOpen = 0.5f;
    private const float TweenTimeToClose = 0.25f;

    private Action? eventOK;
    private Action? eventNegative;
    private Action? eventClose;
    private Action? afterSlideOut;
    private Tween? slide;

    /// <summary>
    /// Raised when the popup is destroyed, in whatever way, and before its OK, negative or close callback.
    /// </summary>
    public event Action? Gone;

    public PopupType PopupType { get; private set; } = PopupType.PopupNone;

    /// <summary>The visible body, as large as the screen. It sleeps while another popup is on top.</summary>
    public Node MainView { get; private set; } = null!;

    /// <summary>What springs up, piece by piece, each time the popup is shown.</summary>
    public PopupStaging Staging { get; } = new();

    /// <summary>Among the popups that greet the player in the lobby, lower comes first.</summary>
    public int PriorityAtLobby { get; protected set; }

    /// <summary>Whether it is shown in the lobby however many others want to be.</summary>
    public bool ImportantPriorityAtLobby { get; protected set; } = true;

    public bool UseClosingByBlocker { get; protected set; } = true;

    public bool DisableBackKey { get; protected set; }

    /// <summary>When the popup was last opened, or built if it has not been opened yet. Local time.</summary>
    public DateTime PopupOpenDateTime { get; private set; }

    public bool IsTweeningOpenAnimation => slide is { IsRunning: true } && !IsClosing;

    /// <summary>It has been answered and is sliding out, or is gone. It takes no more input.</summary>
    public bool IsClosing { get; private set; }

    internal bool EnabledTouchBlock { get; set; } = true;

    internal bool EnabledBackBlocking { get; set; } = true;

    protected bool ShowOpenCloseTweenEffect { get; set; } = true;

    protected bool EnableOpenCloseSound { get; set; } = true;

    private Vector2 BelowScreen => new(0, -World.Screen.Size.Y);

    public Popup SetOKEvent(Action? callback)
    {
        eventOK = callback;
        return this;
    }

    public Popup SetNegativeEvent(Action? callback)
    {
        eventNegative = callback;
        return this;
    }

    public Popup SetCloseEvent(Action? callback)
    {
        eventClose = callback;
        return this;
    }

    /// <inheritdoc cref="PopupManager.SetBlocking"/>
    public Popup SetBlocking(bool touchBlock, bool show)
    {
        PopupManager.Instance.SetBlocking(this, touchBlock, show);
        return this;
    }

    public Popup SetDisableBackKey()
    {
        DisableBackKey = true;
        return this;
    }

    public void BaseOpen()
    {
        SoundPlayShow();
        PopupManager.Instance.AddOpenedPopup(this);
        MainView.Active = true;
        Node.Active = true;
        if (IsClosing)
        {
            return;
        }

        PopupOpenDateTime = World.Time.LocalNow;
        if (ShowOpenCloseTweenEffect)
        {
            Node.Position = BelowScreen;
            Slide(Vector2.Zero, TweenTimeToOpen, Ease.OutBack);
        }

        Staging.Play(this, ShowOpenCloseTweenEffect);
        Node.Get<UITweenList>()?.PlayTweenListOpen();
    }

    public virtual void OnEventOK() => Leave(() => eventOK?.Invoke(), ShowOpenCloseTweenEffect);

    /// <summary>A "no": the popup goes at once, without a sound, and then its negative callback runs.</summary>
    public virtual void OnEventNegative() => Leave(() => eventNegative?.Invoke(), slides: false);

    /// <summary>The close button, the back key and a tap beside the popup all come here.</summary>
    public virtual void OnEventClose()
    {
        if (EnableOpenCloseSound && !IsClosing)
        {
            SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        }

        Leave(() => eventClose?.Invoke(), ShowOpenCloseTweenEffect);
    }

    internal void BuildAs(PopupType type)
    {
        (PopupType, MainView, PopupOpenDateTime) = (type, Node.AddFilling(nameof(MainView)), World.Time.LocalNow);
        Build();
    }

    /// <summary>Ends a slide-out now: the popup goes, and then its callback runs.</summary>
    internal void FinishClosing()
    {
        var callback = afterSlideOut;
        PopupManager.Instance.Close(this);
        callback?.Invoke();
    }

    internal void Discard()
    {
        (IsClosing, afterSlideOut) = (true, null);
        if (slide is { IsRunning: true })
        {
            RestFrameRate();
        }

        Node.Destroy();
        Gone?.Invoke();
    }

    /// <summary>
    /// Puts the contents on <see cref="MainView"/>. Nothing in them wakes before the popup is opened.
    /// </summary>
    protected abstract void Build();

    protected virtual void SoundPlayShow()
    {
        if (EnableOpenCloseSound)
        {
            SoundSFX.Play(SFXIndex.ZoomPopupShow);
        }
    }

    private void Leave(Action? callback, bool slides)
    {
        if (IsClosing)
        {
            return;
        }

        (IsClosing, Node.Interactable, afterSlideOut) = (true, false, callback);
        if (slides)
        {
            Slide(BelowScreen, TweenTimeToClose, Ease.OutQuint).OnComplete(FinishClosing);
        }
        else
        {
            FinishClosing();
        }
    }

    private Tween Slide(Vector2 to, float seconds, Ease ease)
    {
        World.Time.TargetFrameRate = GlobalSetting.Fps;
        slide?.Kill();
        return slide = Node.MoveTo(to, seconds, ease).Unscaled().OnComplete(RestFrameRate);
    }

    private void RestFrameRate()
    {
        if (SceneControlManager.Instance.IsInLevel)
        {
            World.Time.TargetFrameRate = GlobalSetting.LowFps;
        }
    }
}
