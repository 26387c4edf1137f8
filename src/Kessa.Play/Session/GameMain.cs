using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Play.Board.Swapping;
using Kessa.Play.Effects;
using Kessa.Play.Session.Boosters;
using Kessa.Play.Session.Ending;
using Kessa.Play.Session.Goals;
using Kessa.Play.Session.Matching;
using Kessa.Play.Session.Turns;

namespace Kessa.Play.Session;

/// <summary>
/// One play of one level. Put it on a node of its own: the board appears at that node's origin, at its scale.
/// </summary>
public sealed class GameMain : Component
{
    public GameMain(ILevelHud hud, ILevelHost host)
    {
        (Hud, Host) = (hud, host);
        Board = new BoardManager(this);
        Control = new ControlAssistant(this);
        Swapper = new AnimationAssistant(this);
        Goals = new GoalTracker(this);
        Turn = new Turn(this);
        BringDown = new BringDownQuota(this);
        Scores = new ScoreManager(this);
        Resolver = new MatchResolver(this);
        Hints = new HintFinder(this);
        Reshuffler = new Reshuffler(this);
        Results = new LevelResults(this);
        Boosters = new BoosterDesk(this);
    }

    /// <summary>The level in play; null outside the level scene.</summary>
    public static GameMain? Main => World.Current.Find<GameMain>();

    public MapData Level { get; private set; } = new();

    public ILevelHud Hud { get; }

    public ILevelHost Host { get; }

    public LevelEvents Events { get; } = LevelEvents.Instance;

    public Gates Gates { get; } = new();

    public BoardManager Board { get; }

    public ControlAssistant Control { get; }

    public AnimationAssistant Swapper { get; }

    public Turn Turn { get; }

    public GoalTracker Goals { get; }

    public BringDownQuota BringDown { get; }

    public ScoreManager Scores { get; }

    public MatchResolver Resolver { get; }

    public HintFinder Hints { get; }

    public Reshuffler Reshuffler { get; }

    public LevelResults Results { get; }

    public BoosterDesk Boosters { get; }

    public LevelSounds Sounds { get; } = new();

    /// <summary>The moves that are left.</summary>
    public int MoveCount { get; private set; }

    public int UsedMoveCount { get; private set; }

    /// <summary>Counts the changes of the board that make a hint stale and let an obstacle be struck again.</summary>
    public int EventCount { get; private set; }

    /// <summary>
    /// The player got something in this level beyond the board's own play: a booster was used, or a prize gave moves.
    /// A retry after that is no longer one that came before anything was spent.
    /// </summary>
    public bool IsGettingItem { get; internal set; }

    /// <summary>A booster from the bar has been used since the level started.</summary>
    public bool IsUseBooster { get; internal set; }

    /// <summary>Moves were already bought with an ad after a loss.</summary>
    public bool AlreadyGetMoveByAd { get; set; }

    /// <summary>The level started with the rewards of a winning streak.</summary>
    public bool WinningStreaking { get; internal set; }

    public bool IsGameResult => Results.IsGameResult;

    /// <summary>The road of the road mode is joined up, which is all that its goal counter shows.</summary>
    public bool IsConnectedOnlyMirelane => Board.Road.IsConnected;

    public bool IsPlaying => !Board.IsPlayingBoardCreateAnimation && !Gates.IsPlaySuspended && !IsGameResult;

    /// <summary>Whether the player may swap now.</summary>
    public bool AcceptsMove =>
        IsPlaying && Gates.CanIWait && Gates.IsTurnResultEnd && MoveCount > 0 && !Goals.AreAllClaimed && !Host.IsPopupOpen;

    /// <summary>The board settles behind a result, too.</summary>
    internal bool LetsPiecesFall => (IsPlaying || IsGameResult) && Gates.CanIGravity;

    /// <summary>Starts a level. Play changes it, so hand in a fresh one or a copy.</summary>
    public void StartProto(MapData level)
    {
        MapData.Main = Level = level;
        level.CurrentBoardDataIndex = 0;
        MoveCount = level.MoveCount = LevelStart.BalancedMoves(level);
        Goals.SetUp(level);
        IsUseBooster = false;
        Boosters.ResetCounts();
        Events.RaiseStarting(this);
        Board.StartBoard();
        Hud.Reset(level);
        new LevelStart(this).Begin();
    }

    public void IncreaseMoveCount(int count)
    {
        MoveCount = Math.Max(0, MoveCount + count);
        Hud.SetMoveCount(MoveCount);
    }

    public void EventCounter() => EventCount++;

    /// <inheritdoc cref="LevelResults.Continue"/>
    public void DoGameContinue() => Results.Continue();

    /// <inheritdoc cref="LevelResults.RequestQuit"/>
    public void OnPressButtonExit() => Results.RequestQuit();

    internal void SpendMove()
    {
        UsedMoveCount++;
        IncreaseMoveCount(-1);
        Events.RaiseMoveSpent();
    }

    /// <summary>A tap makes the hint stale, but leaves the board as the last search for a move found it.</summary>
    internal void NoteTap()
    {
        EventCounter();
        Reshuffler.ShuffleOrder++;
    }

    protected override void Awake()
    {
        World.Set(this);
        NamedPools.AddLevelPools(Node);
        Node.Add(Control);
        Node.AddChild("Board").Add(Board);
    }

    protected override void OnDestroy() => World.Remove(this);
}
