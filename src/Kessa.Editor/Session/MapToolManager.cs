using Kessa.Core.Level;
using Kessa.Core.Level.Rows;
using Kessa.Editor.Painting;

namespace Kessa.Editor.Session;

/// <summary>
/// The editing session: the level being edited, and the brush in the designer's hand. Everything changes the data and
/// raises <see cref="ChangeFeed.Changed"/>; the views only ever draw what they then find.
/// </summary>
public sealed class MapToolManager(LevelTable table, IEditorPrompts prompts) : ChangeFeed
{
    private const string LostBoardText = "Sorry, Map board data is lost";

    private LevelSnapshot? unedited;

    /// <summary>A line for the message bar.</summary>
    public event Action<string>? MessageLogged;

    /// <summary>Another board has taken the place of the one that was shown.</summary>
    public event Action? BoardShown;

    public LevelTable Table => table;

    public IEditorPrompts Prompts => prompts;

    public MapData Level { get; private set; } = new();

    public MapBoardData Board => Level.CurrentMapBoardData;

    public Brush Brush { get; } = new();

    public Generators Generators { get; } = new();

    /// <summary>
    /// Whether a level from the server is open, as opposed to the blank one that the editor starts with.
    /// </summary>
    public bool IsOpen => unedited is not null;

    public bool HasUnsavedChanges => unedited?.Matches(Level) == false;

    public bool CanSaveAndPlay => IsOpen && Level.Target != GoalTarget.NotAssign;

    /// <summary>A road level is played only with back tiles on every sub-map.</summary>
    private bool CanTestPlay => Level.Target != GoalTarget.Mirelane
        || !Level.BoardData.Exists(board => GoalCheck.Count(board, CollectBlockType.RockCandy) == 0);

    /// <summary>The generator whose drop list is being edited, while that list is on show.</summary>
    public BoardPosition? HighlightedGenerator =>
        Brush is { Key: ItemKeys.Generator, IsFolded: false } ? Generators.Selected : null;

    public int? ClipBoardCopyLevel { get; private set; }

    /// <summary>What every new level starts as.</summary>
    public static MapData Template(int gid)
    {
        var level = new MapData { Gid = gid };
        level.Reset();
        level.MapToolReset();
        return level;
    }

    public void SetMessageLog(string text) => MessageLogged?.Invoke(text);

    /// <summary>Opens a level. One that is missing or damaged opens as the template, under its own number.</summary>
    public void ChangeLevel(int gid)
    {
        if (!table.TryBuild(gid, out var level, out var reason))
        {
            var stored = table.RowsOf(gid);
            level = Template(gid);
            level.IsNewLevel = stored is null;
            level.ReceivedServerMapCount = stored?.Level.MapCount ?? 0;
            if (stored is not null)
            {
                // Only a level row that reads, with no sub-map behind it, has lost its board; anything else is named.
                prompts.Inform("Error", stored.Maps.Count == 0 && Reads(stored.Level) ? LostBoardText : reason);
            }
        }

        unedited = new LevelSnapshot(level);
        Open(level);
    }

    /// <summary>Does something that replaces the edited level, asking first if work would be lost.</summary>
    public void Leave(Action replace)
    {
        if (HasUnsavedChanges)
        {
            prompts.ConfirmLoss("Not saved", $"Level {Level.Gid} has changes that are not saved. Discard them?", replace);
        }
        else
        {
            replace();
        }
    }

    /// <summary>Takes the level as it was sent, as keys can still edit it while a save is under way.</summary>
    public void MarkSaved(MapData sent) => unedited = new LevelSnapshot(sent);

    public void Open(MapData level)
    {
        Level = level;
        Brush.Select(Brush.Menu, "");
        ShowBoard();
    }

    public void SelectItem(MenuType menu, string key) => Edit(() => Brush.Select(menu, key));

    public void Paint(BoardPosition cell) => Edit(() =>
    {
        if (new BoardPainter(Level, Brush).Paint(cell) is { } refusal)
        {
            SetMessageLog(refusal);
        }

        Generators.Follow(Board);
    });

    public void Erase(BoardPosition cell) => Edit(() =>
    {
        new CellEditor(Board, cell).Erase();
        Brush.PendingRail = Brush.PendingRail == cell ? null : Brush.PendingRail;
        Generators.Follow(Board);
    });

    public void CoverWithBackTiles() => Edit(() =>
    {
        foreach (var (x, y) in BoardPosition.All.Where(cell => Board.Slots[cell.X, cell.Y]))
        {
            Board.RockCandyTile[x, y] = 2;
        }
    });

    public void ShowSubMap(int index)
    {
        if (index != Level.CurrentBoardDataIndex && index >= 0 && index < Level.SubMapCount)
        {
            Level.CurrentBoardDataIndex = index;
            ShowBoard();
        }
    }

    public void AddSubMap()
    {
        Level.AddNewSubMap();
        ShowSubMap(Level.SubMapCount - 1);
    }

    public void RemoveSubMap()
    {
        Level.RemoveSubMap(Level.CurrentBoardDataIndex);
        ShowBoard();
    }

    public void CopyLevel() => Edit(() =>
    {
        ClipBoardCopyLevel = Level.Gid;
        SetMessageLog($"{Level.Gid} 레벨을 클립보드에 복사하였습니다.");
    });

    /// <summary>
    /// Puts the copied level, as it is stored, in place of this one. Nothing is sent until it is saved.
    /// </summary>
    public void PasteLevel()
    {
        if (ClipBoardCopyLevel is not { } from)
        {
            return;
        }

        if (!table.TryBuild(from, out _, out var reason))
        {
            prompts.Inform("Error", reason);
            return;
        }

        Open(table.CopyAndPasteGameData(Level.Gid, from));
        SetMessageLog($"{from} 레벨의 맵을 현재 맵에 복사하였습니다.");
    }

    public void CheckCollectCount(bool successPopup)
    {
        if (GoalCheck.Findings(Level) is { Count: > 0 } findings)
        {
            prompts.Inform("FixME", string.Join('\n', findings));
        }
        else if (successPopup)
        {
            prompts.Inform("OK", "OK");
        }
    }

    /// <summary>
    /// Has <paramref name="start"/> play the level, once the designer has been told of goals that leave it one that
    /// cannot be won and has chosen to play it all the same.
    /// </summary>
    public void TestPlay(Action start)
    {
        var warnings = CanTestPlay ? GoalCheck.Unwinnable(Level) : [];
        if (warnings.Count == 0)
        {
            Start();
        }
        else
        {
            prompts.Confirm("Test play", string.Join('\n', warnings.Append("Play it all the same?")), Start);
        }

        void Start()
        {
            if (PrepareTestPlay())
            {
                start();
            }
        }
    }

    /// <summary>Hands the game a copy to play, so that nothing a play does reaches the edited level.</summary>
    public bool PrepareTestPlay()
    {
        if (!CanTestPlay)
        {
            prompts.Inform("Error", "0 BackTile");
            return false;
        }

        table.Main = Level.Copy();
        return true;
    }

    private static bool Reads(PacketGameLevelData row)
    {
        try
        {
            LevelRow.Read(row);
            return true;
        }
        catch (LevelFormatException)
        {
            return false;
        }
    }

    private void ShowBoard()
    {
        Brush.PendingRail = null;
        Generators.Restart(Board);
        BoardShown?.Invoke();
        Redraw();
        CheckCollectCount(successPopup: false);
    }
}
