using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Editor.Controls;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine.Routines;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.Editor;

/// <summary>The level editor's scene: wires the session to its window, the server and the game.</summary>
public sealed class SceneMapTool : SceneClass
{
    public const string Name = "editor";

    private string outcome = "";

    // The editor sleeps through a test play, and wakes with the level as it was edited.
    public SceneMapTool() => DontDestroyAtSceneChange = true;

    public MapToolManager Editor { get; private set; } = null!;

    /// <summary>Back from a test play, which ends without a word of its own.</summary>
    public override IEnumerator<Wait> OnSceneShow()
    {
        World.Sound.StopMusic();
        World.Time.TargetFrameRate = GlobalSetting.Fps;
        Editor.SetMessageLog(outcome);
        return base.OnSceneShow();
    }

    protected override void Start()
    {
        SceneControlManager.Instance.SetFirstMapToolSet(this);
        Editor = World.Set(new MapToolManager(LevelTable.Instance, Node.Add(new EditorDialogs())));
        // Until the server has sent its levels, the editor knows no episode.
        Editor.Table.MaxEpisode = 0;
        var saver = new LevelSaver(Editor);
        new EditorLayout(Node, Editor).Build(
            play: Play,
            save: () => saver.Ask(steps => StartRoutine(steps)),
            run: steps => StartRoutine(steps));
        StartRoutine(LevelLoader.Load(Editor, LevelLoader.FirstLevel));
        LevelEvents.Instance.ResultReached += () => outcome = OutcomeOf(GameMain.Main!);
        World.Input.CloseGuard = AsksBeforeClosing;
    }

    protected override void OnDestroy()
    {
        if (World.Input.CloseGuard == AsksBeforeClosing)
        {
            World.Input.CloseGuard = null;
        }
    }

    /// <summary>Closing the window leaves unsaved work only as a change of level does: after asking.</summary>
    private bool AsksBeforeClosing()
    {
        if (!Editor.HasUnsavedChanges)
        {
            return false;
        }

        Editor.Leave(() => World.WantsToQuit = true);
        return true;
    }

    private static string OutcomeOf(GameMain game) => game.Results switch
    {
        { Status: LastGamePlayStatus.Cleared } => $"Test play won. Moves left: {game.MoveCount}.",
        { FailReason: GameFailResultReason.ShuffleLimit } => "Test play lost: the board has no move to make.",
        _ => "Test play lost: out of moves.",
    };

    private void Play()
    {
        outcome = "";
        SoundSFX.Play(SFXIndex.ButtonClick);
        Editor.TestPlay(() => SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.Color));
    }
}
