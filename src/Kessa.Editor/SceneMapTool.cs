using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine.Scenes;

namespace Kessa.Editor;

/// <summary>The level editor's scene: wires the session to its window, the server and the game.</summary>
public sealed class SceneMapTool : Component
{
    public const string Name = "editor";

    public MapToolManager Editor { get; private set; } = null!;

    protected override void Start()
    {
        Editor = World.Set(new MapToolManager(LevelTable.Instance, Node.Add(new EditorDialogs())));
        var saver = new LevelSaver(Editor);
        new EditorLayout(Node, Editor).Build(
            play: Play,
            save: () => Editor.Prompts.Confirm("Save", saver.Question, () => StartRoutine(saver.Save())),
            run: steps => StartRoutine(steps));
        StartRoutine(LevelLoader.Load(Editor, LevelLoader.FirstLevel));
    }

    private void Play()
    {
        Editor.PrepareTestPlay();
    }
}
