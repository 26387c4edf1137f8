using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes;

/// <summary>The component on a scene's root node. Waking makes it the scene in front.</summary>
public abstract class SceneClass : Component
{
    /// <summary>When the scene is left it only sleeps, and a later switch wakes it as it was.</summary>
    public bool DontDestroyAtSceneChange { get; protected init; }

    /// <summary>
    /// Runs behind the cover when a switch brings the scene to the front. The switch waits for its end.
    /// </summary>
    public virtual IEnumerator<Wait> OnSceneShow()
    {
        yield return Wait.NextFrame;
    }

    public virtual void OnSceneHideStart()
    {
    }

    /// <summary>The last call before the scene is put to sleep or destroyed.</summary>
    public virtual void OnSceneHideEnd()
    {
    }

    /// <summary>The back key was pressed with no popup in the way.</summary>
    public virtual void OnBackKey()
    {
    }

    protected override void Awake() => SceneControlManager.Instance.CurrentScene = this;
}
