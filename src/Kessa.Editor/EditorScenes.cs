/*
 * Registers both tool scenes before loading the requested one, so that either can be the start
 * scene by its name.
 */
using Kessa.Editor.LevelTest;
using Kessa.Engine;

namespace Kessa.Editor;

/// <summary>The designers' start scenes.</summary>
public static class EditorScenes
{
    public static void Start(World world, string scene)
    {
        world.Scenes.Register(SceneMapTool.Name, node => node.Add(new SceneMapTool()));
        world.Scenes.Register(SceneLevelTestToolStart.Name, node => node.Add(new SceneLevelTestToolStart()));
        world.Scenes.Load(scene);
    }
}
