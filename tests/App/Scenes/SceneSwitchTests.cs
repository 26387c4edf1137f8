/*
 * Checks how one scene replaces another: the order in which the old one is hidden and the new one
 * built and shown, what becomes of popups, input and routines meanwhile, and which requests are
 * ignored. The constructor puts a kept editor in front and registers a level for the game scene.
 * Both are Probes that write their steps into one shared list, which a test compares with the
 * expected order once the switch has ended.
 */
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Scenes;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> calls = [];

    public SceneSwitchTests()
    {
        game.World.Scenes.Register(SceneNames.Game, scene => scene.Add(new Probe("level", calls)));
        game.Scenes.SetFirstMapToolSet(
            game.World.Root.AddChild("Editor").Add(new Probe("editor", calls, isKept: true)));
        // Building the editor probe has already written to the list, so it is emptied to leave
        // only what a test causes.
        calls.Clear();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(SceneChangeEffect.Color, 1.4, false)]
    [InlineData(SceneChangeEffect.PaintOpen, 2.2, true)]
    public void A_switch_drops_popups_and_locks_input_for_its_cover_and_ignores_other_requests(
        SceneChangeEffect effect, double seconds, bool rustles)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        // The expected calls below hold no "closed", so a popup dropped by a switch must not run
        // its close event.
        game.Popups.Open(PopupType.PopupCommonInfo)!.SetCloseEvent(() => calls.Add("closed"));
        game.Scenes.LoadScene(SceneType.Game, effect);
        game.Run(0.3f);
        Assert.Null(game.Popups.CurrentPopup);
        var cover = game.Scenes.SceneChangeLoading.Node.Children;
        Assert.Equal(
            (effect == SceneChangeEffect.Color, effect == SceneChangeEffect.PaintOpen),
            (cover.Single(node => node.Name == "Veil").IsLive, cover.Single(node => node.Name == "Paint").IsLive));
        // These three requests come during the cover and must leave no trace: no lobby, no second
        // level and no popup at the end.
        game.Scenes.LoadScene(SceneType.Lobby, effect);
        game.Scenes.ReloadGameScene();
        game.Popups.Open(PopupType.PopupCommonYesNo);

        game.RunUntil(() => !game.World.Input.Lock.IsHeld);

        // Elapsed includes the 0.3 seconds run above, so a Color switch must free the input
        // between 1.4 and 1.52 seconds.
        Assert.InRange(game.World.Time.Elapsed, seconds, seconds + 0.12);
        Assert.Equal(["editor hiding", "editor hidden", "level built", "level shown"], calls);
        Assert.Equal((SceneType.Game, false), (game.Scenes.CurrentSceneType, game.Scenes.IsLoadingScene));
        Assert.Null(game.Popups.CurrentPopup);
        Assert.Equal(rustles, speaker.Started.Contains(SoundClips.ByIndex[SFXIndex.BlueprintPaper]));
    }

    [Fact]
    public void A_switch_to_the_scene_in_front_neither_covers_the_screen_nor_closes_a_popup()
    {
        var popup = game.Popups.Open(PopupType.PopupCommonInfo);
        game.Scenes.LoadScene(SceneType.MapTool, SceneChangeEffect.Color);
        // One second is less than the 1.4 of a Color switch, so one begun by mistake would still
        // be loading here.
        game.Run(1);

        Assert.Equal((false, false), (game.Scenes.IsLoadingScene, game.World.Input.Lock.IsHeld));
        Assert.Same(popup, game.Popups.CurrentPopup);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_reload_builds_a_new_level_and_remembers_the_kept_scene_that_it_was_entered_from()
    {
        var editor = game.Scenes.CurrentScene!;
        Finish(() => game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color));
        // Bound to the hidden editor and not to the level, yet the reload must stop it before the
        // level is hidden.
        game.World.SharedRoutines.Start(Linger(), editor.Node);

        Finish(game.Scenes.ReloadGameScene);
        Assert.Equal(["level hiding", "routine stopped", "level hidden", "level built", "level shown"], calls);
        Assert.Equal((SceneType.MapTool, false), (game.Scenes.OldSceneType, editor.IsRunning));

        Finish(() => game.Scenes.LoadScene(SceneType.MapTool, SceneChangeEffect.Color));
        // There is no "editor built" here because the kept probe is shown again instead of being
        // made anew.
        Assert.Equal(["level hiding", "level hidden", "editor shown"], calls);
        Assert.Same(editor, game.All<Probe>().Single());
    }

    private IEnumerator<Wait> Linger()
    {
        try
        {
            // The wait cannot end by itself, so the finally block runs only when the routine is
            // stopped from outside.
            yield return Wait.Until(() => false);
        }
        finally
        {
            calls.Add("routine stopped");
        }
    }

    private void Finish(Action change)
    {
        calls.Clear();
        change();
        game.RunUntil(() => !game.Scenes.IsLoadingScene);
    }

    private sealed class Probe : SceneClass
    {
        private readonly Action<string> note;

        public Probe(string name, List<string> calls, bool isKept = false)
        {
            (note, DontDestroyAtSceneChange) = (what => calls.Add($"{name} {what}"), isKept);
            note("built");
        }

        /// <summary>
        /// Not an iterator itself, so the note is written at the call and not when the returned
        /// routine is first stepped.
        /// </summary>
        public override IEnumerator<Wait> OnSceneShow()
        {
            note("shown");
            return base.OnSceneShow();
        }

        public override void OnSceneHideStart() => note("hiding");

        public override void OnSceneHideEnd() => note("hidden");
    }
}
