using Kessa.App.Popups;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Desktop;
using Kessa.Desktop.SaveChecks;
using Kessa.Editor;
using Kessa.Editor.LevelTest;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Storage;
using Kessa.Play.Session;
using Kessa.Sdl.Rendering;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Soak;

/// <summary>
/// One installation, started again and again: as a rule the game, now and then the editor or the launcher. Everything
/// follows from the seed, so a failure comes back at the same frame.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    private const float Frame = 1f / 30;
    private const int FramesPerPicture = 600;

    // Below what the boosters of a level and a refill of hearts cost in jewels.
    private const int CheapestJewelPrice = 50;

    // The shares of frames on which an errand sets out for a purchase, and those on which it does so with a popup that
    // sells something on show.
    private const float ErrandShare = 0.03f;
    private const float OfferShare = 0.1f;

    private readonly RandomSource random;
    private readonly Monkey monkey;
    private readonly Errands errands;
    private readonly Bot bot;
    private readonly SoakClock clock = new();
    private readonly LocalServer server;
    private readonly FaultyWire wire;
    private readonly DataFolder playerData;
    private readonly DataFolder designerData = DataFolder.InMemory();
    private readonly SaveCheckHooks checks = SaveCheckHooks.FromEnvironment();
    private readonly ErrorWatch errors = new();
    private readonly AccountAudit audit = new();

    /// <summary>Without a directory, all files are kept in memory.</summary>
    public SoakRun(ulong seed, string? directory)
    {
        playerData = directory is null ? DataFolder.InMemory() : checks.PlayerFolder(directory);
        server = new LocalServer(new LocalServerOptions { DataDirectory = directory, Log = errors.Server });
        random = new RandomSource(seed);
        (monkey, bot) = (new Monkey(random), new Bot(seed));
        errands = new Errands(random);
        errands.SettingOut += FundAnErrand;
        wire = new FaultyWire { InnerHandler = new InProcessHandler(server) };
        audit.NextLevelOpened += Reached.OpenedTheNextLevel;
    }

    public long Frames { get; private set; }

    public int Starts { get; private set; }

    public double GameMinutes => Frames * Frame / 60;

    /// <summary>The scenes and popups that were reached.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>The ways through the game that were taken.</summary>
    public Milestones Reached { get; } = new();

    /// <summary>What the accounts were held to, and how many times.</summary>
    public IReadOnlyDictionary<string, int> Checks => audit.Checks;

    /// <summary>Starts the application and plays it for some minutes, or until it quits or the time is up.</summary>
    /// <exception cref="Exception">Whatever went wrong. Its picture is saved first.</exception>
    public void PlayOneStart(Func<bool> isTimeUp, string failurePicture)
    {
        var scene = (Starts++ % 8) switch { 2 => SceneMapTool.Name, 7 => SceneLevelTestToolStart.Name, _ => null };
        using var world = new World(new WorldOptions
        {
            Seed = (ulong)random.Range(0, int.MaxValue),
            WallClock = clock,
            Data = scene is null ? playerData : designerData,
            PreferenceJournal = scene is null ? checks.Journal : null,
            Log = errors.Game,
        });
        var renderer = world.UseRenderer();
        LocalizingStringManager.Instance.Language = random.Pick(Enum.GetValues<Language>());
        KessaApp.Compose(world, wire);
        audit.Attach(world);
        Endow();
        KessaApp.Start(world, scene);

        var watchdog = new Watchdog(world, monkey);
        Reached.NewStart();
        var (haste, diligence) = (random.Range(0.02f, 0.5f), random.NextFloat());
        try
        {
            for (var left = random.Range(1, 20) * 1000; left > 0 && !world.WantsToQuit && !isTimeUp(); left--)
            {
                Meddle(world, haste, diligence);
                Step(world, renderer);
                watchdog.Check();
                errors.Check();
            }
        }
        catch (Exception)
        {
            world.SavePng(failurePicture);
            throw;
        }
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    private bool Chance(float share) => random.NextFloat() < share;

    /// <summary>A monkey would take years to earn its way to the later levels and rooms.</summary>
    private void Endow()
    {
        var player = PlayerDataManager.Instance;
        if (Starts > 1 && Chance(0.5f))
        {
            // A player put back to an earlier level has not cleared the last one, or the next table check would move
            // the player on, as it does one who has cleared every level when more come.
            (player.Levels.CurrentLevelNo, player.Levels.AllLevelCleared) =
                (random.Pick(LevelTable.Instance.Gids.ToList()), false);
            player.Wallet.IncreaseSoftCoin(random.Range(0, 20_000));
        }
        else if (Starts > 1 && Chance(0.25f))
        {
            // A player short of money, so that every purchase is also tried against a balance that cannot pay for it.
            player.Wallet.Coin = random.Range(0, 60);
            player.Wallet.SoftCoin = random.Range(0, 600);
        }

        if (Starts > 1 && Chance(0.5f))
        {
            // A player who has run out of some boosters, so that buying them is the way to more.
            var boosters = BoosterStock.EnableBoosterIndexes.Concat(BoosterStock.EnablePreBoosterIndexes);
            foreach (var booster in boosters.Where(_ => Chance(0.5f)).ToList())
            {
                player.Boosters.UpdateBoosterData(booster, 0);
            }
        }
    }

    /// <summary>
    /// A purchase on show is now and then met with a balance short of its price, so the jewels seldom last. An errand is
    /// mostly run with the means to pay, so that a purchase goes through; the rest of the time it meets whatever is left.
    /// </summary>
    private void FundAnErrand()
    {
        var wallet = PlayerDataManager.Instance.Wallet;
        if (Chance(0.75f))
        {
            wallet.Coin = Math.Max(wallet.Coin, random.Range(CheapestJewelPrice, 1000));
            wallet.SoftCoin = Math.Max(wallet.SoftCoin, random.Range(0, 20_000));
        }
    }

    /// <summary>The more diligent a start is, the more of its levels are played to their end.</summary>
    private void Meddle(World world, float haste, float diligence)
    {
        var game = GameMain.Main;
        var isAbsorbed = game is { IsGameResult: false, Host.IsPopupOpen: false };
        if (errands.Run(world, setsOut: Chance(Errands.IsOnOffer ? OfferShare : ErrandShare)))
        {
            return;
        }

        if (isAbsorbed && Chance(haste) && (game!.Boosters.IsAiming ? Aim(world, game) : bot.Act(game)))
        {
            return;
        }

        if (!world.Input.HasPending && Chance(isAbsorbed ? haste * (1 - diligence) / 10 : haste))
        {
            monkey.Act(world);
        }

        if (PopupManager.Instance.CurrentPopup is not null && Chance(0.003f))
        {
            // A purchase on show now meets a balance just short of the cheapest price.
            PlayerDataManager.Instance.Wallet.Coin = random.Range(0, CheapestJewelPrice);
        }

        if (Chance(0.002f))
        {
            wire.ReleaseReplies();
            wire.Fault = Chance(0.7f) ? ServerFault.None : random.Pick(Enum.GetValues<ServerFault>());
        }

        if (Chance(0.0003f))
        {
            // Random play seldom loses a heart, and the clock's jumps fill them again: a player short of some has a use
            // for the heart shop.
            PlayerDataManager.Instance.Hearts.HeartCount = random.Range(1, Hearts.MaxHeartCount);
        }

        if (Chance(0.0005f))
        {
            clock.Now += TimeSpan.FromHours(random.Pick([-30, -1, 0.4, 0.5, 2, 3, 26, 24 * 40]));
        }
    }

    /// <summary>
    /// A booster that is being aimed waits for a press on a cell, and stays up when the cell is refused, as an ingredient
    /// refuses the hammer; so the player tries one cell after another, where the bot would drag its best move every time.
    /// </summary>
    private bool Aim(World world, GameMain game)
    {
        if (world.Input.HasPending)
        {
            return false;
        }

        world.Input.Click(random.Pick(game.Board.Slots).WorldPosition);
        return true;
    }

    private void Step(World world, Renderer renderer)
    {
        clock.Now += TimeSpan.FromSeconds(Frame);
        audit.Begin(PlayerDataManager.Instance);
        world.Step(Frame);
        audit.End(PlayerDataManager.Instance, Watchdog.Whereabouts);
        if (++Frames % 10 != 0)
        {
            return;
        }

        Reached.Look();
        if (Visited.Add(Watchdog.Whereabouts) || Frames % FramesPerPicture == 0)
        {
            renderer.Capture().Dispose();
        }
    }
}
