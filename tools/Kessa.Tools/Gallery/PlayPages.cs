/*
 * Shows sample levels at their opening and at the moments that matter in them. For a strip, a
 * lead-up brings the game to its starting point, by a bot that plays until a cue holds, or by
 * using a booster. Film then takes six snapshots while the game runs on and lays them over the
 * live scene. Each page installs its sample in the level table before opening it, and a play that
 * ends before its cue throws, so the page counts as failed.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Session;
using Kessa.Tools.Playtest;
using Kessa.Tools.Samples;

namespace Kessa.Tools.Gallery;

/// <summary>The sample levels in play: each one's opening board, and a strip of frames of what is special about it.</summary>
internal static class PlayPages
{
    /// <summary>
    /// The sample that the booster strips and the streak strip are played on.
    /// </summary>
    private const string QuietSample = "bring-down";
    private const int Columns = 3;
    private const int Rows = 2;
    /// <summary>
    /// The layer of the finished frames, which have to cover the game that is still in the scene
    /// beneath them.
    /// </summary>
    private const int StripLayer = 900;

    /// <summary>A strip starts when the bot's play first comes to its cue, and shows so many seconds.</summary>
    private static readonly (string Sample, string Name, float Seconds, Predicate<GameMain> Cue)[] Strips =
    [
        ("rescue", "freed", 2.2f, game => game.Goals.Unclaimed(CollectBlockType.RescueGingerMan) < 3),
        ("jelly", "first", 2.6f, game => game.UsedMoveCount == 0),
        ("jelly", "spread", 1.6f, game => game.UsedMoveCount == 4),
        ("bring-down", "exit", 1.6f, game => game.Goals.Unclaimed(CollectBlockType.BringDown) < 2),
        ("cracker", "milk", 1, game => game.BringDown.CanMakeBriselCracker),
        ("rails", "step", 0.45f, game => game.Gates.IsLockDrop),
        ("yarn", "pull", 2, game => game.Board.Blocks<Yarn>().Count(yarn => yarn.ClothButtonLevel > 0) < 5),
        ("dig-up", "scroll", 1.4f, game => game.Gates.IsLockDrop),
        ("dig-left", "scroll", 1.4f, game => game.Gates.IsLockDrop),
        ("dig-up", "prize", 1.6f, game => game.Goals.Unclaimed(CollectBlockType.DiggingCandy) < 5),
        ("crows", "move", 1.1f, game => game.Gates.IsLockDrop),
        ("crows", "scared", 1.8f, game => game.Goals.Unclaimed(CollectBlockType.Crow) < 2),
        ("makers", "slime", 1.4f, game => game.Gates.IsLockDrop),
        ("makers", "bag", 2.8f, game => game.Board.Blocks<ChocolateJail>().Count > 0),
        ("makers", "factory", 2.4f, game => game.Gates.CanIWait && game.Board.Blocks<CandyFactory>()[0].IsFull),
        ("numbers", "wake", 0.8f, game => game.Goals.Unclaimed(CollectBlockType.NumberChocolate) < 3),
    ];

    /// <summary>
    /// The names become file names, so they must differ: an opening board is "play-jelly", its
    /// strips are "play-jelly-first" and "play-jelly-spread", and a booster gives
    /// "play-booster-hammer".
    /// </summary>
    public static IEnumerable<GalleryPage> All =>
    [
        .. SampleLevels.Names.Select(sample =>
            GalleryPage.OfGame($"play-{sample}", world => LevelPages.Open(world, Install(sample))) with { SettleSeconds = 0.5f }),
        .. Strips.Select(strip =>
            Strip($"{strip.Sample}-{strip.Name}", strip.Seconds, world => PlayUntil(world, strip.Sample, strip.Cue))),
        Strip("streak-box", 4.2f, StartOnStreak),
        BoosterStrip(BoosterType.Hammer, 1),
        BoosterStrip(BoosterType.CandyPack, 3.6f),
        BoosterStrip(BoosterType.HBomb, 0.7f),
        BoosterStrip(BoosterType.Shuffle, 2),
    ];

    private static GalleryPage Strip(string name, float seconds, Action<World> leadUp)
    {
        // The frames are complete when Show returns, so no settle time is needed.
        return GalleryPage.OfGame($"play-{name}", Show) with { SettleSeconds = 0 };

        void Show(World world)
        {
            leadUp(world);
            Film(world, seconds);
        }
    }

    private static GalleryPage BoosterStrip(BoosterType booster, float seconds) =>
        Strip($"booster-{booster.ToString().ToLowerInvariant()}", seconds, world =>
        {
            LevelPages.Open(world, Install(QuietSample)).Boosters.UseBooster(booster);
            // The click comes after UseBooster, so that it reaches the board with the booster
            // already in use. The same point serves all the boosters here.
            world.Input.Click(Vector2.Zero);
        });

    private static void StartOnStreak(World world)
    {
        // The streak has to be in the player's data before the level is opened, so this comes
        // ahead of PlayUntil.
        LevelPopupPages.StartStreak();
        PlayUntil(world, QuietSample, game => game.Turn.IsFirstBoardSetting);
    }

    private static int Install(string sample)
    {
        var rows = SampleLevels.Read(sample);
        LevelTable.Instance.ReceiveServerGameData([rows.Level]);
        LevelTable.Instance.ReceiveServerMapData(rows.Maps);
        return rows.Level.Gid;
    }

    private static void PlayUntil(World world, string sample, Predicate<GameMain> cue)
    {
        // The fixed seed is there to repeat the bot's choices from run to run. The cues compare
        // with fixed counts, so a change to a sample's goals can make one hold at the start or
        // never.
        var play = new BotPlay(world, Install(sample), seed: 1);
        while (play.Outcome is null)
        {
            play.Step();
            // The cue is tested after every step, but not before there is a game or while the
            // board is still being built up. It also comes before the outcome is looked at again,
            // so a cue met by the last step still counts.
            if (play.Game is { Board.IsPlayingBoardCreateAnimation: false } game && cue(game))
            {
                return;
            }
        }

        throw new InvalidOperationException($"The play of \"{sample}\" ended before its cue.");
    }

    private static void Film(World world, float seconds)
    {
        var frames = new List<Sprite>();
        while (frames.Count < Columns * Rows)
        {
            // The snapshot is taken before the world moves on, so the first frame is the cue
            // itself. A strip of 2.4 seconds shows 0, 0.4 and so on up to 2.0.
            frames.Add(world.Renderer!.Snapshot(world.Root, blurRadius: 0));
            Stepping.For(world, seconds / (Columns * Rows));
        }

        // Each window shows the middle of its picture, where the board is.
        var size = world.Screen.Size / new Vector2(Columns, Rows);
        // The windows are added only after the last snapshot, or the later frames would show the
        // earlier ones.
        foreach (var (index, frame) in frames.Index())
        {
            var place = new Vector2((index % Columns) - ((Columns - 1) / 2f), ((Rows - 1) / 2f) - (index / Columns));
            var window = world.Root.AddChild("Frame", place * size, size);
            (window.Clips, window.Layer) = (true, StripLayer);
            // Cover fills the window and the clipping cuts the rest: at 1280x720 the picture
            // shrinks to 640x360, and the window keeps the middle 427 of its width.
            window.Add(new SpriteRenderer(frame) { Fit = SpriteFit.Cover });
        }
    }
}
