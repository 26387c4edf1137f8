using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Tests.Support;

/// <summary>A level drawn in a test and played through real input on the simulated clock, without the app around it.</summary>
internal sealed class TestLevel : IDisposable
{
    private const float PatienceSeconds = 60;
    private const string Colours = "roygbp";

    private readonly HashSet<SpecialChip> seen = [];

    public TestLevel(MapData level, Action<World>? prepare = null)
    {
        World = new World(new WorldOptions { Seed = 1 });
        prepare?.Invoke(World);
        Game = World.Root.AddChild("Level").Add(new GameMain(Shell, Shell));
        Game.StartProto(level);
        Settle();
        seen.UnionWith(Game.Board.AllChips.OfType<SpecialChip>());
    }

    public World World { get; }

    public GameMain Game { get; }

    public FakeLevelShell Shell { get; } = new();

    public Slot this[int x, int y] => Game.Board.GetSlot((x, y))!;

    /// <summary>
    /// Starts a level from a picture in the marks of a level file, whose bottom left cell is 0,0. Nothing refills
    /// unless the lines say so. They are the file's other lines, divided by semicolons, as in "moves 3; generators top".
    /// </summary>
    public static TestLevel From(string picture, string lines = "", Action<World>? prepare = null) =>
        new(Parse(picture, lines), prepare);

    public static MapData Parse(string picture, string lines = "")
    {
        string[] levelWords = ["mode", "moves", "stars", "goal", "keep", "kinds", "scroll"];
        var given = lines.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var head = given.Where(line => levelWords.Contains(line.Split(' ')[0])).ToList();
        var rows = picture.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        rows.InsertRange(0, Enumerable.Repeat<string[]>([], MapData.MaxHeight - rows.Count));
        var grid = rows.Select(row => string.Join(' ', row.Concat(Enumerable.Repeat("-", MapData.MaxWidth - row.Length))));
        return LevelSource.Read(1, string.Join('\n', [.. head, "board", .. grid, .. given.Except(head)])).Read();
    }

    /// <summary>Drags one piece onto another, and waits until the turn is over.</summary>
    public void Swap(BoardPosition from, BoardPosition to)
    {
        BeginSwap(from, to);
        Settle();
    }

    /// <summary>The special pieces that came onto the board since the start, and where each first stood.</summary>
    public List<(ChipType Type, BoardPosition Place)> SpecialsMade { get; } = [];

    public void BeginSwap(BoardPosition from, BoardPosition to)
    {
        World.Input.Drag(Game.Board.GetSlotPosition(from), Game.Board.GetSlotPosition(to));
        RunUntil(() => !World.Input.HasPending);
    }

    /// <summary>Runs until the player may move again, or the level has a result.</summary>
    public void Settle() => RunUntil(() => Game.AcceptsMove || Game.IsGameResult);

    public void Run(float seconds) => World.Run(seconds);

    public void RunUntil(Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += WorldRuns.Frame)
        {
            Assert.True(waited < PatienceSeconds, $"The level stalled:\n{Picture()}");
            World.Run();
            NoteNewSpecials();
        }
    }

    /// <summary>The pieces in the marks of a level file, with "_" for an empty cell and "X" for a bare obstacle.</summary>
    public string Picture()
    {
        var slots = Game.Board.Slots;
        var (width, height) = (slots.Max(slot => slot.Place.X) + 1, slots.Max(slot => slot.Place.Y) + 1);
        return string.Join('\n', Enumerable.Range(0, height).Reverse().Select(y =>
            string.Join(' ', Enumerable.Range(0, width).Select(x => MarkOf(Game.Board.GetSlot((x, y)))))));
    }

    public void Dispose() => World.Dispose();

    private void NoteNewSpecials()
    {
        foreach (var chip in Game.Board.AllChips.OfType<SpecialChip>().Where(seen.Add))
        {
            SpecialsMade.Add((chip.ChipType, chip.Slot!.Place));
        }
    }

    private static string MarkOf(Slot? slot) => slot?.Chip switch
    {
        null => slot is null ? "-" : slot.Block is null ? "_" : "X",
        { ChipType: ChipType.RainbowBomb } => "*",
        { ChipType: ChipType.BringDown } => "!",
        { ChipType: ChipType.BriselCracker } => "%",
        { ChipType: ChipType.HBomb } chip => Colours[chip.Id] + "H",
        { ChipType: ChipType.VBomb } chip => Colours[chip.Id] + "V",
        { ChipType: ChipType.SimpleBomb } chip => Colours[chip.Id] + "B",
        var chip => Colours[chip.Id] + (slot.Block is null ? "" : "+#"),
    };
}
