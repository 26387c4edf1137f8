using Kessa.App.Popups;
using Kessa.App.Scenes.Switching;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes;

/// <summary>Changes scenes behind a cover, with input locked. A request during a switch is ignored.</summary>
public sealed class SceneControlManager : MonoSingleton<SceneControlManager>
{
    private readonly Dictionary<SceneType, SceneClass> sleeping = [];

    /// <summary>Raised behind the cover, between the old scene and the new, with the types of the two.</summary>
    public event Action<SceneType, SceneType>? SceneLeft;

    public SceneClass? CurrentScene { get; internal set; }

    /// <summary>A start scene sets this itself; after that, the switches do.</summary>
    public SceneType CurrentSceneType { get; set; } = SceneType.None;

    /// <summary>Where the scene in front was entered from. A reload does not change it.</summary>
    public SceneType OldSceneType { get; private set; } = SceneType.None;

    public bool IsInLevel => CurrentSceneType == SceneType.Game;

    /// <summary>The scene in front was entered from the editor.</summary>
    public bool IsTestPlay => OldSceneType == SceneType.MapTool;

    public bool IsLoadingScene { get; private set; }

    public UISceneLoading SceneChangeLoading { get; private set; } = null!;

    public void LoadTitleScene()
    {
        CurrentSceneType = SceneType.Title;
        World.Scenes.Load(SceneNames.Title);
    }

    public void SetFirstMapToolSet(SceneClass editor) => (CurrentScene, CurrentSceneType) = (editor, SceneType.MapTool);

    public void LoadScene(SceneType type, SceneChangeEffect effect)
    {
        if (type != CurrentSceneType && !IsLoadingScene)
        {
            OldSceneType = CurrentSceneType;
            StartRoutine(Switch(type, effect));
        }
    }

    /// <summary>Starts the level scene afresh, for a retry or the next level.</summary>
    public void ReloadGameScene()
    {
        if (!IsLoadingScene)
        {
            StartRoutine(Switch(SceneType.Game, SceneChangeEffect.Color));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        SceneChangeLoading = UISceneLoading.AddTo(Node);
    }

    private IEnumerator<Wait> Switch(SceneType type, SceneChangeEffect effect)
    {
        using var input = World.Input.Lock.Hold();
        IsLoadingScene = true;
        try
        {
            PopupManager.Instance.CloseAllPopup();
            yield return Wait.For(SceneChangeLoading.StartSceneChangeEffect(effect));

            // One may have opened while the cover closed, and it belongs to the scene that is going.
            PopupManager.Instance.CloseAllPopup();
            World.Faults.Guard(LeaveCurrentScene);
            SceneLeft?.Invoke(CurrentSceneType, type);
            World.Faults.Guard(type, Enter);
            if (CurrentScene is { } scene)
            {
                yield return StartRoutine(scene.OnSceneShow());
            }

            yield return Wait.For(effect == SceneChangeEffect.PaintOpen
                ? SceneChangeLoading.StartSceneChangeEffect(SceneChangeEffect.PaintClose)
                : SceneChangeLoading.FadeOut());
        }
        finally
        {
            IsLoadingScene = false;
        }
    }

    private void LeaveCurrentScene()
    {
        var scene = CurrentScene;
        CurrentScene = null;
        scene?.OnSceneHideStart();
        if (IsInLevel)
        {
            World.SharedRoutines.StopAll();
        }

        scene?.OnSceneHideEnd();
        if (scene is { DontDestroyAtSceneChange: true })
        {
            sleeping[CurrentSceneType] = scene;
            scene.Node.Active = false;
        }
        else
        {
            scene?.Node.Destroy();
        }
    }

    private void Enter(SceneType type)
    {
        // The cover hides the pause. A world that nobody watches must not stall the others in its process.
        if (World.Renderer is not null)
        {
            GC.Collect();
        }

        CurrentSceneType = type;
        if (sleeping.Remove(type, out var scene))
        {
            CurrentScene = scene;
            scene.Node.Active = true;
        }
        else if (type == SceneType.Game)
        {
            World.Scenes.Load(SceneNames.Game);
        }
        else if (type == SceneType.Lobby)
        {
            World.Sound.StopAllEffects();
            World.Scenes.Load(SceneNames.Lobby);
        }
    }
}
