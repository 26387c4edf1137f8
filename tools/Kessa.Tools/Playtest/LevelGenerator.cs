/*
 * Writes a random level as text in the notation that LevelSource reads, and turns it into rows.
 * Source picks the mode, moves and goals, then AddBoard lays out each board in passes: occupants
 * first, then falls and generators, loose marks, rail and yarn. All draws come from one random
 * source seeded with the level's number, so adding, removing or reordering a draw changes the
 * levels that the numbers stand for. The lines pile up in a field that is not cleared, so an
 * instance serves one call of Source.
 */
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Engine;

namespace Kessa.Tools.Playtest;

/// <summary>Throws together levels that no designer would make, to find what goes wrong where unlikely things meet.</summary>
public sealed class LevelGenerator(int gid)
{
    private const int Size = MapData.MaxWidth;

    private static readonly string[] Modes =
        ["Score", "BringDown", "CollectCracker", "Mirelane", "RescueGingerMan", "Jelly", "Digging"];
    /// <summary>
    /// Repeats are weights: "." fills three of the six places, so half of the picks fall straight
    /// down.
    /// </summary>
    private static readonly string[] Falls = [".", ".", ".", ">", "<", "^"];
    private static readonly string[] Ground = "d1 d1 d2 d3 c1 c2 x1 y1 z1 x2 t1 u2 w3 . - 1 C r+#".Split(' ');

    private static readonly string[] Occupants =
        ("_ r g rH gV bB ?H ?B * @ ~ ! % 1 2 3 C M F S K P A:1.1 A:2.1 "
         + "fr fb sr1 sg2 sb3 nr:1 n?:1 ng:2 nb:3 .+# rH+# *+# d1 x1 z2").Split(' ');

    private static readonly string[] Goals =
        ("red green blue row-bomb area-bomb rainbow bring-down cracker gingerbread rock-candy jelly jail wafer crow magical-crow "
         + "drink number dig-candy treasure-1 pocket friend").Split(' ');

    private readonly RandomSource random = new((ulong)gid);
    private readonly List<string> lines = [];
    private string mode = "";

    /// <summary>The level of a number is always the same.</summary>
    public static LevelRows Rows(int gid) => LevelSource.Read(gid, new LevelGenerator(gid).Source());

    public string Source()
    {
        // The mode is kept in a field because AddBoard reads it again for its bring-down marks and
        // its entrance and exit.
        mode = random.Pick(Modes);
        lines.AddRange([$"mode {mode}", $"moves {random.Range(5, 16)}"]);
        lines.AddRange(Some(Goals, random.Range(1, 5)).Select(goal => $"goal {goal} {random.Range(1, 30)}"));
        if (mode == "Digging")
        {
            lines.Add($"scroll {random.Pick(["Up", "Down", "Left", "Right"])}");
        }

        // The first board mixes occupants of many kinds. Only Digging adds further boards, and
        // those are filled from Ground alone and more densely.
        AddBoard(Some(Occupants, random.Range(1, 12)), density: random.Range(0f, 0.35f));
        for (var more = mode == "Digging" ? random.Range(1, 3) : 0; more > 0; more--)
        {
            AddBoard(Ground, density: random.Range(0.2f, 0.9f));
        }

        return string.Join('\n', lines);
    }

    private bool Chance(float share) => random.NextFloat() < share;

    /// <summary>
    /// Draws with repeats and then drops the duplicates, so it may return fewer than count.
    /// </summary>
    private string[] Some(string[] all, int count) => [.. Enumerable.Range(0, count).Select(_ => random.Pick(all)).Distinct()];

    private BoardPosition AnyPlace(int margin = 0) => (random.Range(0, Size - margin), random.Range(0, Size - margin));

    private void AddBoard(string[] occupants, float density)
    {
        var holes = Chance(0.5f) ? random.Range(0f, 0.2f) : 0;
        // The occupant is the first mark of each cell. AddYarn relies on that, so later passes
        // must only append.
        var cells = BoardPosition.All.Where(_ => !Chance(holes))
            .ToDictionary(place => place, _ => new List<string> { Chance(density) ? random.Pick(occupants) : "." });
        // A cell that drew "-" is a hole. It goes before the other passes, so that none of them
        // marks it and the upstream test sees a gap there.
        foreach (var gone in cells.Where(cell => cell.Value is ["-"]).ToList())
        {
            cells.Remove(gone.Key);
        }

        // These lines refer to cells but must follow the grid, so they are held back until its
        // rows are written.
        var after = new List<string> { $"colours {random.Pick(["1 1 1 1 0 0", "1 0 1 1 1 1", "1 1 1 1 1 1", "3 2 2 2 2 0"])}" };
        AddFallsAndGenerators(cells, after);
        Sprinkle(cells, "WH", "WV", "SAFE", random.Pick(["B1", "B2"]), $"TN{random.Range(1, 7)}", "J", "MK");
        AddRail(cells);
        AddYarn(cells);
        if (mode is "BringDown" or "CollectCracker")
        {
            // This needs the generator marks, so it runs after AddFallsAndGenerators. Half of the
            // generators get BDS, and 0.5 * 0.3 = 15% of the other cells get BDE; an extra "."
            // stands in where neither applies.
            foreach (var marks in cells.Values.Where(_ => Chance(0.5f)))
            {
                marks.Add(marks.Exists(mark => mark is "G" or "GS") ? "BDS" : Chance(0.3f) ? "BDE" : ".");
            }
        }

        // If the place is a hole, the null-conditional call skips the pick as well as the mark, so
        // no random number is used up.
        cells.GetValueOrDefault((random.Range(0, 5), random.Range(4, Size)))
            ?.Add(random.Pick([".", "RB12", "RB21", "RB24", "RB42"]));
        after.AddRange(mode == "Mirelane" ? [$"entrance {random.Range(0, Size)},8", $"exit {random.Range(0, Size)},0"] : []);
        lines.Add("board");
        // Rows are written from the top down, while y counts from the bottom. A place missing from
        // the dictionary becomes "-".
        lines.AddRange(Enumerable.Range(0, Size).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, Size)
            .Select(x => cells.TryGetValue((x, y), out var marks) ? string.Join('+', marks) : "-"))));
        lines.AddRange(after);
    }

    /// <summary>One way for the board, one for each half or column, or every cell as it pleases, loops and all.</summary>
    private void AddFallsAndGenerators(Dictionary<BoardPosition, List<string>> cells, List<string> after)
    {
        var falls = Enumerable.Range(0, Size * Size).Select(_ => random.Pick(Falls)).ToArray();
        var style = random.Range(0, 5);
        foreach (var ((x, y), marks) in cells)
        {
            // The style decides which cells share an entry: style 0 splits the columns into two
            // halves, 1 goes by column, 2 by cell, and any other gives the whole board the first
            // entry.
            var fall = falls[style switch { 0 => x * 2 / Size, 1 => x, 2 => (y * Size) + x, _ => 0 }];
            marks.Add(Chance(0.03f) ? (fall == "." ? "v" : fall) + "L" : fall);
            // Upstream is the neighbour that pieces come from: for ">" at (3, 4) it is (2, 4).
            // With no cell there nothing would feed this one, so it gets a generator nine times in
            // ten, against one in fifty elsewhere.
            var upstream = fall switch { ">" => (x - 1, y), "<" => (x + 1, y), "^" => (x, y - 1), _ => (x, y + 1) };
            if (Chance(cells.ContainsKey(upstream) ? 0.02f : 0.9f))
            {
                var isWeighted = Chance(0.15f);
                marks.Add(isWeighted ? "GS" : "G");
                after.AddRange(isWeighted ? [$"weights {x},{y} r=9 y=9 g=9 b=9 p=9 rH=1 gB=1 *=1 @=1 ~=1"]
                    : Chance(0.1f) ? [$"drop {x},{y} r . gH * @ ~"] : []);
            }
        }
    }

    private void Sprinkle(Dictionary<BoardPosition, List<string>> cells, params string[] marks)
    {
        // Each mark is first chosen or passed over for the whole board, then spread at a share of
        // its own of up to a fifth of the cells.
        foreach (var mark in marks.Where(_ => Chance(0.35f)))
        {
            var share = random.Range(0f, 0.2f);
            foreach (var cell in cells.Values.Where(_ => Chance(share)))
            {
                cell.Add(mark);
            }
        }
    }

    /// <summary>A square loop, or a row that returns through a portal; now and then left open.</summary>
    private void AddRail(Dictionary<BoardPosition, List<string>> cells)
    {
        var (x, y) = AnyPlace(margin: 3);
        BoardPosition[] track = Chance(0.5f)
            ? [(x, y), (x + 1, y), (x + 1, y + 1), (x, y + 1)]
            : [(x, y), (x + 1, y), (x + 2, y), (x + 3, y)];
        if (Chance(0.4f) && Array.TrueForAll(track, cells.ContainsKey))
        {
            // With every link, the modulo leads the last cell back to the first: i = 3 gives (3 +
            // 1) % 4 = 0. In the straight row that jump is the portal. One link fewer leaves the
            // track open.
            var links = Chance(0.2f) ? track.Length - 1 : track.Length;
            for (var i = 0; i < links; i++)
            {
                // The target is written as two bare digits, x then y, so (3, 5) becomes RAIL35;
                // coordinates must stay below 10.
                cells[track[i]].Add($"RAIL{track[(i + 1) % track.Length].X}{track[(i + 1) % track.Length].Y}");
            }
        }
    }

    private void AddYarn(Dictionary<BoardPosition, List<string>> cells)
    {
        var taken = new HashSet<BoardPosition>();
        for (var threads = Chance(0.3f) ? random.Range(1, 5) : 0; threads > 0; threads--)
        {
            var (start, side, length) = (AnyPlace(), Sides.Straight[random.Range(0, 4)], random.Range(2, 6));
            // A thread stops at the first hole or edge, and one cut short gets no numbered end
            // there.
            for (var step = 0; step < length && cells.TryGetValue(start.Step(side, step), out var marks); step++)
            {
                // The first thread to reach a cell keeps it; a later one passes through without
                // overwriting it.
                if (taken.Add(start.Step(side, step)))
                {
                    marks[0] = step == 0 || step == length - 1 ? $"YARN.{random.Range(1, 4)}" : "YARN";
                }
            }
        }
    }
}
