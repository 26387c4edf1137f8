using Kessa.Core.Settings;
using Kessa.Editor.Controls;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Editor.Panels;

/// <summary>
/// The commands on whole levels and episodes, and the build's version, on a panel that slides out of the window and
/// back in at its toggle.
/// </summary>
internal sealed class MapToolOptionMenu(MapToolManager editor, Action<IEnumerator<Wait>> run)
{
    public const float Height = 80;

    /// <summary>The panel's left edge, from the window's right edge, when it is put away: just out of sight.</summary>
    public const float HiddenX = 34;

    public const float SlideSeconds = 0.5f;

    // A 4:3 window has the least room beside the board, so there the panel starts put away.
    private const float CrampedAspect = 0.75f;
    private const float ToggleRowHeight = 16;

    private float shownX;

    /// <summary>Whether the toggle is on, which is whether the panel is out or on its way out.</summary>
    public bool IsShown { get; private set; }

    public Spot ToggleShowButton { get; private set; } = null!;

    /// <summary>The sliding panel; its x is its left edge, from the window's right edge.</summary>
    public Node ViewPanel { get; private set; } = null!;

    /// <summary>Builds the toggle in <paramref name="place"/> and the panel in <paramref name="panel"/>, both in the same spot.</summary>
    public void Build(Column place, Column panel)
    {
        ToggleShowButton = place.Row(ToggleRowHeight).Take(place.Width * 2 / 3);
        ToggleShowButton.Check("Level and episode", () => IsShown, OnPressShowButton);

        ViewPanel = panel.Node;
        shownX = ViewPanel.Position.X;
        BuildCommands(panel);

        var screen = ViewPanel.World.Screen.PixelSize;
        if (screen.Y / screen.X == CrampedAspect)
        {
            ViewPanel.Position = ViewPanel.Position with { X = HiddenX };
        }
        else
        {
            IsShown = true;
        }
    }

    public void OnPressShowButton(bool on)
    {
        IsShown = on;
        ViewPanel.KillTweens();
        ViewPanel.MoveTo(ViewPanel.Position with { X = on ? shownX : HiddenX }, SlideSeconds);
    }

    private void BuildCommands(Column column)
    {
        var build = BuildNumber.GetSvnRevision() is { Length: > 0 } revision
            ? revision
            : GlobalSetting.ConfigData.AppVersion;
        var heading = column.Row(ToggleRowHeight);
        heading.Take(column.Width * 2 / 3);
        heading.Rest().Label($"Build {build}", EditorTheme.Small with { Align = TextAlign.Right });

        var level = column.Row();
        level.Share(3).Button("Copy level", editor.CopyLevel).EnabledWhen(() => editor.IsOpen);
        level.Share(3).Button("Paste level", () => editor.Leave(editor.PasteLevel))
            .EnabledWhen(() => editor.ClipBoardCopyLevel is not null);
        level.Share(3).Button("All back tiles", editor.CoverWithBackTiles);

        var all = column.Row();
        all.Share(2).Button("Reload all levels", () => editor.Leave(Reload));
        all.Share(2).Button("New episode", () => editor.Leave(AskForEpisode)).EnabledWhen(() => editor.IsOpen);

        void Reload() => run(LevelLoader.Load(editor, editor.Level.Gid));

        void AskForEpisode() =>
            editor.Prompts.Confirm("Really?", "Makes 45Level. Proces ?", () => run(EpisodeMaker.Make(editor)));
    }
}
