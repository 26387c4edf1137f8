/*
 * Slides a banner with the level's goals up from below the screen, holds it, then slides it away
 * and closes. Build lays it out from MapData.Main, which must be set by then, and the Pass routine
 * drives the rest. A tap or a watched ad doesn't close the popup directly: OnEventClose only sets
 * a flag that Pass waits on, and Pass makes the real close at the end.
 */
using Kessa.App.Hud.Goals;
using Kessa.App.Scenes.Switching;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Play.Session;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The banner that shows a level's goals before its board, and leaves by itself or at a tap.</summary>
public sealed class PopupGameMessageStart : Popup, IClickHandler
{
    private const float InSeconds = 2;
    private const float OutSeconds = 1.4f;
    private const float ShowingSeconds = 2;
    private const float OfferSeconds = 2;
    private const float OfferSlideSeconds = 0.5f;
    private const int FirstLevelWithOffer = 300;
    public const float RibbonWidth = 800;
    private static readonly Vector2 PanelSize = new(720, 240);
    /// <summary>
    /// At the tucked place the button, 84 high, spans -64 to 20, within the panel's 120 either way.
    /// Here it spans -212 to -128, clear of the panel's lower edge by 8.
    /// </summary>
    private static readonly Vector2 OfferAt = new(0, -170);
    private static readonly Vector2 OfferTuckedAt = new(0, -22);

    /// <summary>
    /// Null when the level doesn't qualify for the offer, which also shortens the banner's stay.
    /// </summary>
    private Node? offer;
    private bool isShowing;
    private bool isCutShort;

    /// <summary>
    /// Puts the panel's centre its full height of 240 below the screen's edge. Half of that is the
    /// panel itself, and the other 120 leaves room for what stands out above it.
    /// </summary>
    private Vector2 OffScreen => new(0, -(World.Screen.Size.Y / 2) - PanelSize.Y);

    /// <summary>
    /// Also true while another popup lies over the banner, so the banner doesn't leave beneath it.
    /// </summary>
    private bool IsUnderAnAd => AdNetworkManager.Instance.IsShowingAd || PopupManager.Instance.CurrentPopup != this;

    /// <summary>
    /// A tap while the banner is still sliding in is ignored, and once the flag is set a later call
    /// can't clear it.
    /// </summary>
    public override void OnEventClose() => isCutShort |= isShowing;

    public void OnClick() => OnEventClose();

    protected override void Build()
    {
        (ShowOpenCloseTweenEffect, EnableOpenCloseSound) = (false, false);
        Node.Add(new HitArea());
        if (OffersMoves(MapData.Main.Gid))
        {
            offer = MainView.AddIconTextButton(
                "ui/icons/video", "PopupGameStart_AdMoves", ButtonColour.Orange,
                Rect.Around(OfferTuckedAt, new Vector2(280, 84)),
                () => PopupParts.OfferAd(AdAccessedBy.PreMoveBooster, OnAdWatched), LevelEntry.AdMoves).Node;
        }

        var panel = MainView.AddPanel(default, PanelSize);
        panel.AddRibbon(GoalHeadline.KeyFor(MapData.Main), new Vector2(0, (PanelSize.Y / 2) - 8), RibbonWidth);
        var row = panel.AddRow(new Vector2(0, -8), spacing: 44);
        foreach (var (type, count) in InGameUICollectBlock.GoalsOf(MapData.Main))
        {
            _ = new InGameUICollectBlock(row, type, count, size: 116);
        }

        MainView.Position = OffScreen;
    }

    protected override void Start() => StartRoutine(Pass());

    /// <summary>Help for a player who is stuck late in the game and has never bought any.</summary>
    private static bool OffersMoves(int gid) =>
        gid >= FirstLevelWithOffer
        && PlayerDataManager.Instance is { Levels.LastLevelStreakFailCount: > 0, Payments.PayCount: 0 } player
        && gid == player.Levels.CurrentLevelNo;

    private IEnumerator<Wait> Pass()
    {
        // Cleared on each visit, so that a true left by an earlier banner doesn't count for this
        // level.
        LevelMemory.Instance.GetMoveCountByAd = false;
        World.Time.TargetFrameRate = GlobalSetting.Fps;
        yield return Wait.Seconds(UISceneLoading.FadeOutDefaultTimes);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return MainView.MoveTo(Vector2.Zero, InSeconds, Ease.OutCubic);

        isShowing = true;
        offer?.MoveTo(OfferAt, OfferSlideSeconds, Ease.InOutBack);
        // The banner stays 2 seconds, or 4 with an offer, counted from the end of the slide in.
        var end = World.Time.Elapsed + ShowingSeconds + (offer is null ? 0 : OfferSeconds);
        // Both the time limit and a tap wait for an ad or covering popup to go. If the time runs
        // out during an ad, the banner leaves as soon as it is over.
        yield return Wait.Until(() => (isCutShort || World.Time.Elapsed >= end) && !IsUnderAnAd);

        // Stops taps and the ad button from acting while the banner slides away.
        Node.Interactable = false;
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: OutSeconds / 4);
        yield return MainView.MoveTo(OffScreen, OutSeconds, Ease.InCubic);
        // Must be the base method: the override would only set the flag again and leave the popup
        // open.
        base.OnEventClose();
    }

    private void OnAdWatched()
    {
        // The flag is set before the banner is told to leave, so it is in place when the popup
        // closes.
        LevelMemory.Instance.GetMoveCountByAd = true;
        OnEventClose();
    }
}
