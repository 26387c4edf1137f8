using Kessa.Core.Settings;
using Kessa.Editor.Controls;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;

namespace Kessa.Editor.Panels;

/// <summary>The commands on whole levels and episodes, and the build's version.</summary>
internal static class MapToolOptionMenu
{
    public const float Height = 80;

    public static void Build(Column column, MapToolManager editor, Action<IEnumerator<Wait>> run)
    {
        var build = BuildNumber.GetSvnRevision() is { Length: > 0 } revision
            ? revision
            : GlobalSetting.ConfigData.AppVersion;
        column.Heading("Level and episode").Rest()
            .Label($"Build {build}", EditorTheme.Small with { Align = TextAlign.Right });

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
