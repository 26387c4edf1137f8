using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.Tools.Playtest;

/// <summary>One play of the real level scene by a <see cref="Bot"/>, frame by frame, in a world that is wired already.</summary>
public sealed class BotPlay
{
    private const float StallSeconds = 60;

    private readonly World world;
    private readonly Bot bot;
    private readonly GateAudit gates = new();
    private GoalAudit? goals;

    // The game may count as idle in the frame between a removal that ends and the refill that follows it, so a gap
    // must still be there at the next settled turn to count.
    private HashSet<BoardPosition> gapsSeen = [];
    private readonly GameMain? earlier = GameMain.Main;
    private double lastProgressAt;
    private int actionsSeen;

    public BotPlay(World world, int gid, ulong seed)
    {
        (this.world, bot, lastProgressAt) = (world, new Bot(seed), world.Time.Elapsed);
        MapData.Main = LevelTable.Instance.Build(gid);
        if (earlier is null)
        {
            SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.None);
        }
        else
        {
            SceneControlManager.Instance.ReloadGameScene();
        }
    }

    /// <summary>With none, the bot uses no boosters.</summary>
    public BoosterHabit? Boosters { get; init; }

    /// <summary>Null until the scene has come up.</summary>
    public GameMain? Game => GameMain.Main is { } game && game != earlier ? game : null;

    /// <summary>Null while the play goes on.</summary>
    public Outcome? Outcome => Game?.Results.Status switch
    {
        LastGamePlayStatus.Cleared => Playtest.Outcome.Win,
        LastGamePlayStatus.Failed => Playtest.Outcome.Loss,
        _ => world.Time.Elapsed - lastProgressAt >= StallSeconds ? Playtest.Outcome.Stall : null,
    };

    public Outcome Finish()
    {
        while (Outcome is null)
        {
            Step();
        }

        return Outcome.Value;
    }

    /// <summary>One frame, as long as the game asks its frames to be.</summary>
    public void Step()
    {
        Act();
        world.Step(1f / world.Time.TargetFrameRate);
    }

    /// <summary>The bot's part of a frame, for a caller that steps the world itself.</summary>
    public void Act()
    {
        if (Game is { } game)
        {
            Play(game);
        }
    }

    private void Play(GameMain game)
    {
        if (game.UsedMoveCount + game.Boosters.UsedBoosterTotal is var actions && actions != actionsSeen)
        {
            (actionsSeen, lastProgressAt) = (actions, world.Time.Elapsed);
        }

        goals ??= new GoalAudit(game);
        gates.Check(game);

        if (PopupManager.Instance.CurrentPopupType == PopupType.PopupLiteTutorial && !world.Input.HasPending)
        {
            world.Input.Send(InputEvent.KeyDown(Key.Escape));
        }
        else if (Boosters?.Act(game) != true && bot.Act(game))
        {
            BoardAudit.CheckAtRest(game);
            CheckFill(game);
            goals.Check(game);
        }
    }

    /// <exception cref="InvalidOperationException">A gap has lasted from one settled turn to the next.</exception>
    private void CheckFill(GameMain game)
    {
        var faults = BoardAudit.FillFaults(game);
        foreach (var (cell, complaint) in faults.Where(fault => gapsSeen.Contains(fault.Cell)))
        {
            throw new InvalidOperationException(complaint);
        }

        gapsSeen = [.. faults.Select(fault => fault.Cell)];
    }
}
