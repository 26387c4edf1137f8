namespace Kessa.Core.Level;

/// <summary>
/// A level: its mode, moves, goals and sub-maps. <see cref="LevelTable"/> builds one from its stored rows, and
/// <see cref="LevelEditing"/> has the editor's operations.
/// </summary>
public sealed class MapData
{
    public const int LevelNormalCountPerEpisode = 45;
    public const int MaxWidth = 9;
    public const int MaxHeight = 9;
    public const int MaxBlockColor = 6;
    public const int MaxCollect = 4;
    public const int MaxDropList = 7;

    /// <summary>The entries of a weighted generator's list, one for each of <see cref="ChipCodes.Weighted"/>.</summary>
    public const int MaxDropProbList = 27;
    public const int MaxKindOfBringDown = 3;

    private const int FreshMoveCount = 30;

    /// <summary>The level in play or in the editor.</summary>
    public static MapData Main
    {
        get => LevelTable.Instance.Main;
        set => LevelTable.Instance.Main = value;
    }

    /// <summary>The obstacles that <see cref="BossThrowObsProbs"/> weighs.</summary>
    public static IReadOnlyList<IBlockType> BossThrowObsLists { get; } =
    [
        IBlockType.ChocolateJail, IBlockType.PlintzHp1, IBlockType.PlintzHp2, IBlockType.PlintzHp3,
        IBlockType.Crow, IBlockType.MagicalCrow,
    ];

    /// <summary>The level number, from 1.</summary>
    public int Gid { get; set; } = 1;

    public GoalTarget Target { get; set; } = GoalTarget.Score;

    /// <summary>The moves of this play, which difficulty rules may have moved away from <see cref="OrgMoveCount"/>.</summary>
    public int MoveCount { get; set; } = FreshMoveCount;

    public int OrgMoveCount { get; set; } = FreshMoveCount;

    /// <summary>The scores for one, two and three stars.</summary>
    public int[] ScorePoint { get; private set; } = [1000, 3000, 5000];

    public MapDataCollectBlock[] CollectBlocks { get; private set; } =
        [.. Enumerable.Repeat(MapDataCollectBlock.None, MaxCollect)];

    /// <summary>How many bring-down objects may be on the board at once.</summary>
    public int KeepShowBringDownObjectCount { get; set; } = 3;

    public DigDirection DiggingScrollDirection { get; set; } = DigDirection.Up;

    // Stored with the level and edited in the editor; no rule of play reads them.
    public int ReducingMoveCount { get; set; }
    public int BonusOpenConditionLevel { get; set; }
    public int BonusOpenConditionStarCount { get; set; }
    public int[] DropBringDownProb { get; private set; } = [33, 33, 34];
    public int[] BossThrowObsProbs { get; private set; } = new int[BossThrowObsLists.Count];

    /// <summary>The sub-maps, in order.</summary>
    public List<MapBoardData> BoardData { get; private set; } = [new() { IsNewMap = true }];

    public int CurrentBoardDataIndex { get; set; }

    /// <summary>How many sub-maps the server holds for this level.</summary>
    public int ReceivedServerMapCount { get; set; }

    /// <summary>The server holds no row for this level yet.</summary>
    public bool IsNewLevel { get; set; }

    /// <summary>The ground still to be dug. Only a digging level has it, after <see cref="InitForGamePlay"/>.</summary>
    public DigField? Dig { get; private set; }

    public int SubMapCount => BoardData.Count;

    public MapBoardData CurrentMapBoardData
    {
        get
        {
            if (BoardData.Count == 0)
            {
                this.AddNewSubMap();
            }

            return BoardData[CurrentBoardDataIndex < BoardData.Count ? CurrentBoardDataIndex : 0];
        }
    }

    /// <summary>Whether pieces are brought down to exit cells in this level's mode.</summary>
    public bool BringsDown => Target is GoalTarget.BringDown or GoalTarget.CollectCracker;

    public static int GetEpisodeNoByLevel(int level) => ((level - 1) / LevelNormalCountPerEpisode) + 1;

    public int GetRescueGingerManCount() =>
        Array.Find(CollectBlocks, goal => goal.GetCollectBlockType() == CollectBlockType.RescueGingerMan)?.Count ?? 0;

    /// <summary>
    /// Back to a fresh level's mode, moves, stars, goals and one fresh sub-map, which the server does not hold, with no
    /// ground dug. The number, the bring-down count, the digging direction and the other settings stay, and so it stays the
    /// same level on the server.
    /// </summary>
    public void Reset()
    {
        (Target, MoveCount, OrgMoveCount, ReducingMoveCount) = (GoalTarget.Score, FreshMoveCount, FreshMoveCount, 0);
        var fresh = new MapData();
        ScorePoint = fresh.ScorePoint;
        DropBringDownProb = fresh.DropBringDownProb;
        CollectBlocks = fresh.CollectBlocks;
        BoardData = fresh.BoardData;
        CurrentBoardDataIndex = 0;
        Dig = null;
    }

    /// <summary>Readies the current sub-map's colours and, in a digging level, the ground.</summary>
    public void InitForGamePlay()
    {
        CurrentMapBoardData.InitForGamePlay();
        Dig = Target == GoalTarget.Digging ? new DigField(DiggingScrollDirection, BoardData.Skip(1)) : null;
        if (Dig is not null)
        {
            CurrentMapBoardData.FillHolesWithBlanks();
        }
    }

    /// <summary>A level that can be played or edited without touching this one. It has no <see cref="Dig"/> yet.</summary>
    public MapData Copy()
    {
        var copy = (MapData)MemberwiseClone();
        copy.ScorePoint = [.. ScorePoint];
        copy.CollectBlocks = [.. CollectBlocks];
        copy.DropBringDownProb = [.. DropBringDownProb];
        copy.BossThrowObsProbs = [.. BossThrowObsProbs];
        copy.BoardData = BoardData.ConvertAll(board => board.Copy());
        copy.Dig = null;
        return copy;
    }
}
