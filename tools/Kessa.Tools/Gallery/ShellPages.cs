/*
 * Makes the pages for the title, the lobby, the scene cover, the loading sign and the common
 * popups. Game pages begin by starting the app or by loading the lobby, and popup pages are handed
 * a popup manager to open things with. Where something moves, SettleSeconds chooses the moment
 * that is pictured.
 */
using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Desktop;
using Kessa.Engine.Routines;

namespace Kessa.Tools.Gallery;

/// <summary>The title, the lobby, the covers and the popups that any screen may open.</summary>
internal static class ShellPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("scene-title", world => KessaApp.Start(world)),
        GalleryPage.OfGame("scene-lobby", _ => EnterLobby(level: 12)) with { SettleSeconds = 3 },
        GalleryPage.OfGame("scene-lobby-tutorial", _ =>
        {
            // Emptied before the lobby loads, so that the lobby comes up for a player with no soft
            // coins.
            PlayerDataManager.Instance.Wallet.SoftCoin = 0;
            EnterLobby(level: 1);
        }),
        Cover("cover-paint-on", 0.55f),
        Cover("cover-paint", 1),
        GalleryPage.OfGame("loading", world =>
        {
            KessaApp.Start(world);
            UIManager.Instance.ShowLoading();
        }),
        GalleryPage.OfPopup("fireworks", _ => UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks())
            with { SettleSeconds = 0.9f },
        GalleryPage.OfPopup(
            "common-info", popups => popups.OpenCommonPopup(PopupType.PopupCommonInfo, "News", "A new episode!")),
        GalleryPage.OfPopup(
            "common-yes-no", popups => popups.OpenCommonPopup(PopupType.PopupCommonYesNo, null, "Save this level?")),
        GalleryPage.OfPopup("connection-lost", popups => popups.Open(PopupType.PopupConnectionLost)),
    ];

    private static void EnterLobby(int level)
    {
        // The level is written to the player's data first, because the lobby loaded next should
        // find the player already there.
        PlayerDataManager.Instance.Levels.CurrentLevelNo = level;
        LevelPages.LoadLobby();
    }

    /// <summary>
    /// Catches one effect at different moments: the routine starts when the page is set up and runs
    /// on while the page settles, so 0.55 seconds gives an earlier stage than 1 second does.
    /// </summary>
    private static GalleryPage Cover(string name, float seconds) => GalleryPage.OfGame(name, world =>
    {
        KessaApp.Start(world);
        world.Root.StartRoutine(
            SceneControlManager.Instance.SceneChangeLoading.StartSceneChangeEffect(SceneChangeEffect.PaintOpen));
    }) with
    { SettleSeconds = seconds };
}
