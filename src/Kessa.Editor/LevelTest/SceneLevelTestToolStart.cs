using System.Globalization;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Tables;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Ui;

namespace Kessa.Editor.LevelTest;

/// <summary>
/// The level-test launcher: takes a range of levels and a speed, and brings the tables up to date for that run.
/// </summary>
public sealed class SceneLevelTestToolStart : SceneClass
{
    public const string Name = "level-test";

    private const float CaptionWidth = 250;

    private static readonly Vector2 BoxSize = new(440, 260);

    private readonly LevelTestSettings settings = new();
    private readonly ChangeFeed feed = new();
    private bool isLoaded;

    protected override void Start()
    {
        var backdrop = Node.AddSprite("ui/white");
        (backdrop.Tint, backdrop.Node.Stretch) = (EditorTheme.Canvas, Vector2.One);
        var dialogs = Node.Add(new EditorDialogs());
        var column = Column.Card(feed, Node, BoxSize, "Level test");
        AddField(
            column,
            "First level",
            () => settings.TestStartLevel,
            text => settings.TestStartLevel = Inputs.Parse(text) ?? 0);
        AddField(
            column, "Last level", () => settings.TestEndLevel, text => settings.TestEndLevel = Inputs.Parse(text) ?? 0);
        AddField(
            column,
            "Game speed",
            () => settings.TestTimeScale,
            text => settings.TestTimeScale = float.TryParse(text, CultureInfo.InvariantCulture, out var scale) ? scale : 0,
            TextContent.Decimal);
        column.Row(62).Rest().Label(
            () => settings.IsValid ? Status() : "The levels must run upward from 1, and the speed must be above 0.",
            EditorTheme.LeftText with { Wraps = true }).Tint = EditorTheme.Amber;
        column.Row(34).Rest().Button("Start", () => StartRoutine(LoadTables(dialogs)), EditorTheme.Go)
            .EnabledWhen(() => settings.IsValid);
    }

    // The status and the start button answer to each letter, so that what they say is always of what is shown.
    private static void AddField(
        Column column, string name, Func<double> get, Action<string> commit, TextContent number = TextContent.Integer) =>
        column.Row().Caption(name, CaptionWidth).Rest().Field(name, get, commit, number, followsTyping: true);

    private IEnumerator<Wait> LoadTables(IEditorPrompts prompts)
    {
        using var veil = prompts.Veil();
        GameDataLoadManager.Instance.StartLoadData();
        yield return Wait.Until(() => GameDataLoadManager.Instance.IsDone);
        if (GameDataLoadManager.Instance.HasFailed)
        {
            feed.Edit(() => isLoaded = false);
            prompts.Inform("Error", "Load table data error (Network)");
            yield break;
        }

        feed.Edit(() => isLoaded = true);
    }

    // Counted afresh whenever a field changes, as the range is the one the fields show.
    private string Status() => isLoaded
        ? $"The tables are loaded. Levels in this range: {LevelTable.Instance.Gids.Count(IsInRange)}."
        : "";

    private bool IsInRange(int gid) => gid >= settings.TestStartLevel && gid <= settings.TestEndLevel;
}
