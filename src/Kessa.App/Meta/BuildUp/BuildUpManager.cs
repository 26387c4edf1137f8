/*
 * Ties an episode's room, build buttons, menu and story to one build record, and swaps them when
 * the episode changes. AddTo creates the manager, Awake makes it findable through Instance, and
 * LoadPlayingEpisode brings in the first room. That path and MoveTo both end in
 * LoadEpisodeDataFromAssetBundle, which replaces the record and then fills the stage, buttons and
 * story from it. HideAllUIInSelectObjectTime clears the lobby's controls or brings them back
 * around these steps.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp.Buttons;
using Kessa.App.Meta.BuildUp.Menu;
using Kessa.App.Meta.BuildUp.Story;
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Diagnostics;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp;

/// <summary>Owns the episode on show while the lobby lives: its room, its build buttons, its menu and its story.</summary>
public sealed class BuildUpManager : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// The parts receive a manager that is still being built: while BuildButtons is constructed,
    /// Menu, Story and Builder are still null, so a part's constructor must not reach for those
    /// made after it.
    /// </summary>
    private BuildUpManager(LobbyView lobby)
    {
        Lobby = lobby;
        Stage = lobby.Room.AddChild(nameof(Stage)).Add(new RoomStage());
        Buttons = new BuildButtons(this);
        Menu = new UIEpisodeSelectObjectMenu(this);
        Story = new EpisodeStory(this);
        Builder = new ObjectBuilder(this);
    }

    /// <summary>Null outside the lobby.</summary>
    public static BuildUpManager? Instance => World.Current.Find<BuildUpManager>();

    public int EpisodeNo => Record.EpisodeNo;

    /// <summary>
    /// Starts with the playing episode's record, so EpisodeNo can be read before any room is
    /// loaded; each load replaces it.
    /// </summary>
    public BuildRecord Record { get; private set; } = new(PlayerDataManager.Instance.Episodes.PlayingEpisodeNo);

    public RoomStage Stage { get; }

    public BuildButtons Buttons { get; }

    public UIEpisodeSelectObjectMenu Menu { get; }

    public EpisodeStory Story { get; }

    internal LobbyView Lobby { get; }

    internal ObjectBuilder Builder { get; }

    public static BuildUpManager AddTo(Node scene, LobbyView lobby) => scene.Add(new BuildUpManager(lobby));

    /// <summary>Shows the episode that the player is in, and first fetches its bundle if that is gone.</summary>
    public IEnumerator<Wait> LoadPlayingEpisode()
    {
        // The number comes from the player's data, since Record keeps its earlier episode until
        // the load replaces it.
        var (bundles, episodeNo) = (EpisodeBundles.Instance, PlayerDataManager.Instance.Episodes.PlayingEpisodeNo);
        if (bundles.Cached is { } bundle && bundle.Name == EpisodeNames.GetEpisodeBundleName(episodeNo))
        {
            LoadEpisodeDataFromAssetBundle(episodeNo, bundle);
        }
        else
        {
            // The loader is handed over as a callback, so a fetched bundle goes through the same
            // steps as a cached one.
            yield return Wait.For(bundles.ReloadEpisodeBundle(episodeNo, LoadEpisodeDataFromAssetBundle));
        }
    }

    public void LoadEpisodeDataFromAssetBundle(int episodeNo, EpisodeBundle bundle)
    {
        CrashReport.Instance.SetCustomKey(nameof(LoadEpisodeDataFromAssetBundle), episodeNo);
        World.Sound.PlayMusic(Music.Lobby);
        // Replaced before the room is shown, because the stage takes the record and EpisodeNo
        // reads from it.
        Record = new BuildRecord(episodeNo);
        var room = Stage.Show(bundle, Record);
        foreach (var item in room.Objects)
        {
            // Each object gets its own press handler, which opens the menu for that very object.
            item.Holder.Add(new ObjectPress(() => Menu.ShowToRestyle(item)));
        }

        Buttons.CreateFor(room);
        Story.Begin();
    }

    /// <summary>Leaves the episode selection for another episode. The rooms are changed behind a cover.</summary>
    internal IEnumerator<Wait> MoveTo(int episodeNo, EpisodeBundle bundle)
    {
        // Held until the routine ends, so input stays locked through both fades.
        using var input = World.Input.Lock.Hold();
        var cover = SceneControlManager.Instance.SceneChangeLoading;
        yield return Wait.For(cover.StartSceneChangeEffect(SceneChangeEffect.Color));
        PopupManager.Instance.CloseAllPopup();
        // The menu is closed and the controls are restored while the old room still stands; the
        // load below then puts the new one in its place.
        Menu.OnPressCancel();
        HideAllUIInSelectObjectTime(hide: false);
        PlayerDataManager.Instance.Episodes.PlayingEpisodeNo = episodeNo;
        EpisodeBundles.Instance.Use(bundle);
        LoadEpisodeDataFromAssetBundle(episodeNo, bundle);
        yield return Wait.For(cover.FadeOut());
    }

    /// <summary>Clears the screen for the menu, a dialog or a cinematic, or brings the lobby's controls back.</summary>
    public void HideAllUIInSelectObjectTime(bool hide, bool exceptHideBuildButton = false)
    {
        if (hide)
        {
            TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        }
        else
        {
            TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
        }

        Lobby.HideUIButtons(hide);
        // Stops a fade still under way, so that it does not compete with the new one.
        Lobby.Controls.KillTweens();
        // Alpha goes to 0 only for a full hide. With the build buttons excepted it goes to 1 even
        // when hiding, and the buttons are left as they are.
        Lobby.Controls.FadeTo(hide && !exceptHideBuildButton ? 0 : 1, FadeSeconds);
        if (!exceptHideBuildButton)
        {
            Buttons.UpdateButtonObject(hide);
        }
    }

    public void OnBackKey()
    {
        // During a tutorial the back key does nothing, so the step's menu or panel stays open.
        if (!LobbyManager.IsActiveTutorial)
        {
            Menu.OnPressCancel();
            Buttons.ClosePanel();
        }
    }

    protected override void Awake()
    {
        World.Set(this);
        PlayerDataManager.Instance.Episodes.MoveOnToNewEpisode(ServerDataTable.Instance.MaxEpisode);
    }

    protected override void Start()
    {
        TitleImages.Instance.StartCaching();
        // Passes a function rather than a number, so that the prefetch can read the episode that
        // is current after a move.
        StartRoutine(EpisodeBundles.PrefetchNextEpisode(() => EpisodeNo));
    }

    protected override void OnDestroy() => World.Remove(this);
}
