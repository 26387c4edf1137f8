/*
 * Lays out the drop-downs and arrows that choose the level, and edits its mode and moves in place.
 * Episode and level positions are not stored but worked out from the level's Gid, and each change
 * of level goes through Show, which turns them back into a Gid and hands the change to
 * editor.Leave. LevelPanel must set ObjScorePanel before the score heading is toggled, since the
 * toggle switches that node.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Panels;

/// <summary>
/// The top bar: which level, its mode, moves and goals at a glance, and the buttons that play and save it.
/// </summary>
internal sealed class MapToolTopMenu(MapToolManager editor)
{
    private const int PerEpisode = MapData.LevelNormalCountPerEpisode;
    private const int MostMoves = 50;
    private const int LevelsBeforeLoad = 50;
    private const float SectionGap = 10;
    private const float UnsavedWidth = 64;

    /// <summary>
    /// The drop-down works with positions in this array, not with the enum's values, so both its
    /// delegates must use the same order.
    /// </summary>
    private static readonly GoalTarget[] Modes = [.. Enum.GetValues<GoalTarget>().Order()];
    private static readonly string[] Moves = [.. Enumerable.Range(1, MostMoves).Select(MovesText)];

    private MapData Level => editor.Level;

    /// <summary>The level's star scores in detail, which the designer may put away.</summary>
    public Node ObjScorePanel { get; set; } = null!;

    /// <summary>
    /// Gids count from 1, hence the subtraction. With 45 levels to an episode, Gid 46 gives 45 / 45
    /// = 1, the second episode.
    /// </summary>
    private int EpisodeIndex => (Level.Gid - 1) / PerEpisode;

    /// <summary>
    /// With 45 levels to an episode, Gid 46 gives 0. Gid 0, which LevelLoader sets before it opens
    /// a level, gives -1, so no level of the list is matched.
    /// </summary>
    private int LevelIndex => (Level.Gid - 1) % PerEpisode;

    public void Build(Row row)
    {
        // Choosing an episode opens its first level.
        row.Caption("Episode", 52).Take(118).DropDown("Episode", Episodes, () => EpisodeIndex, index => Show(index, 0));
        row.Skip(SectionGap).Caption("Level", 36).Square()
            .Arrow("Previous level", pointsRight: false, () => ShowLevel(LevelIndex - 1));
        row.Take(118).DropDown("Level", Levels, () => LevelIndex, ShowLevel);
        row.Square().Arrow("Next level", pointsRight: true, () => ShowLevel(LevelIndex + 1));
        row.Skip(SectionGap).Caption("Mode", 38).Take(146).DropDown(
            "Mode",
            () => [.. Modes.Select(mode => $"{mode}")],
            () => Array.IndexOf(Modes, Level.Target),
            index => Level.Target = Modes[index]);
        // Entry 0 means one move, hence the 1 taken off and added back. A choice sets MoveCount
        // and OrgMoveCount together to keep them equal. The caption is made from the count itself,
        // so a level with more than MostMoves still shows its real number.
        row.Skip(SectionGap).Caption("Moves", 42).Take(96).DropDown(
            "Moves",
            () => Moves,
            () => Level.MoveCount - 1,
            index => Level.MoveCount = Level.OrgMoveCount = index + 1,
            caption: () => MovesText(Level.MoveCount));
        row.Skip(SectionGap);
        for (var index = 0; index < MapData.MaxCollect; index++)
        {
            AddGoalBox(row.Take(52), index);
        }
    }

    public bool ShowsScoreDetail { get; private set; } = true;

    /// <summary>
    /// Sets the flag and the node in one step, so the heading's tick and the panel cannot disagree.
    /// </summary>
    public void ToggleScoreDetailPanel(bool on) => ObjScorePanel.Active = ShowsScoreDetail = on;

    public void BuildActions(Row row, Action play, Action save)
    {
        row.Take(UnsavedWidth).Label(() => editor.HasUnsavedChanges ? "Not saved" : "").Tint = EditorTheme.Amber;
        // The two buttons share what is left beside the unsaved note.
        row = row.Rest().Split();
        row.Share(2).Button("Test play", play, EditorTheme.Accent).EnabledWhen(() => editor.CanSaveAndPlay);
        row.Share(2).Button("Save", save, EditorTheme.Go).EnabledWhen(() => editor.CanSaveAndPlay);
    }

    private static string MovesText(int moves) => $"{moves} MOVE";

    /// <summary>
    /// With 45 levels to an episode, the second reads "2 (46~90)".
    /// </summary>
    private string[] Episodes() =>
    [
        .. Enumerable.Range(1, editor.Table.MaxEpisode)
            .Select(number => $"{number} ({(PerEpisode * (number - 1)) + 1}~{PerEpisode * number})"),
    ];

    /// <summary>The levels of the episode shown; before the server has sent any, the first fifty numbers.</summary>
    private string[] Levels() => editor.Table.MaxEpisode == 0
        ? [.. Enumerable.Range(1, LevelsBeforeLoad).Select(gid => $"LEVEL {gid}")]
        :
    [
        .. Enumerable.Range((EpisodeIndex * PerEpisode) + 1, PerEpisode)
            .Select(gid => editor.Table.GetGoalTarget(gid) == GoalTarget.NotAssign ? $"LEVEL {gid} X" : $"LEVEL {gid}"),
    ];

    private void ShowLevel(int index) => Show(EpisodeIndex, index);

    /// <summary>
    /// A level index outside the episode is ignored, so the arrows stop at its first and last level
    /// and do not run into the next episode. With 45 levels to an episode, episode 1 and level 0
    /// give 45 + 0 + 1 = 46.
    /// </summary>
    private void Show(int episodeIndex, int levelIndex)
    {
        if (levelIndex is >= 0 and < PerEpisode)
        {
            editor.Leave(() => editor.ChangeLevel((episodeIndex * PerEpisode) + levelIndex + 1));
        }
    }

    private void AddGoalBox(Spot box, int index)
    {
        var row = box.Split();
        row.Square().Icon(() => GoalChoices.PicturesOf(Level.CollectBlocks[index].BlockType));
        row.Rest().Label(() => $"{Level.CollectBlocks[index].Count}");
        // A goal that is unset or has a count of 0 turns transparent but keeps its place, so the
        // other boxes do not shift.
        box.Follow(() => box.Node.Alpha = Level.CollectBlocks[index] is { IsSet: true, Count: not 0 } ? 1 : 0);
    }
}
