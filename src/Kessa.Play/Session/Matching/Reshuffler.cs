using Kessa.Core.Settings;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session.Ending;

namespace Kessa.Play.Session.Matching;

/// <summary>Lays the plain pieces out anew when no move is left.</summary>
public sealed class Reshuffler(GameMain game)
{
    private const int MaxPasses = 1001;

    /// <summary>Chance alone seldom deals a large board of few colours without a match, so every so often it is helped.</summary>
    private const int PassesPerRepair = 20;

    private const float SecondThoughtSeconds = 0.2f;
    private const float GatherSeconds = 1 / 3f;

    public int ShuffleOccurredCount { get; private set; }

    /// <summary>The event count at which the board was last searched for a move.</summary>
    internal int ShuffleOrder { get; set; }

    internal bool IsSearchDue => ShuffleOrder < game.EventCount;

    private bool MayShuffle => game.IsPlaying && game.Gates.CanIShuffle;

    /// <summary>The cells whose pieces take part: plain ones that no obstacle holds.</summary>
    public List<Slot> LooseCells() =>
        [.. game.Board.AllChips.OfType<SimpleChip>().Select(chip => chip.Slot!).Where(slot => slot.Block is null)];

    /// <summary>Mixes the pieces of these cells until there is a move and no ready match. False if it gives up.</summary>
    public bool Mix(List<Slot> cells)
    {
        var loose = cells.ToHashSet();
        var holders = game.Board.Slots;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            game.EventCounter();

            // Each cell in turn trades with one drawn from those at least two before it.
            for (var j = 0; j < holders.Length; j++)
            {
                var other = holders[j < 2 ? 0 : game.World.Random.Range(0, j - 1)];
                if (loose.Contains(holders[j]) && loose.Contains(other))
                {
                    Exchange(holders[j], other);
                }
            }

            if ((pass + 1) % PassesPerRepair == 0)
            {
                BreakUpMatches(cells);
            }

            if (MatchAnalysis.Best(game.Board) is null && MoveFinder.FindMoves(game.Board).Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    internal IEnumerator<Wait> Shuffle()
    {
        yield return Wait.Seconds(SecondThoughtSeconds);
        if (!MayShuffle)
        {
            yield break;
        }

        ShuffleOrder = game.EventCount;
        if (MoveFinder.FindMoves(game.Board).Count > 0)
        {
            yield break;
        }

        using var suspended = game.Gates.SuspendPlay();
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        yield return Wait.For(Banners.Shuffle(game));

        var cells = LooseCells();
        yield return Gather(cells, 0, 1);
        if (!Mix(cells))
        {
            // The pieces stay gathered in the middle behind the loss.
            PlaceGathered(cells, 1);
            game.Results.ResultGameLose(GameFailResultReason.ShuffleLimit);
            yield break;
        }

        yield return Gather(cells, 1, 0);
        game.World.Time.TargetFrameRate = GlobalSetting.LowFps;
        ShuffleOccurredCount++;
    }

    private static bool IsMatched(Slot cell) => MatchAnalysis.At(cell) is not null;

    /// <summary>Trades each matched piece for one that leaves both cells without a match, where there is such a one.</summary>
    private void BreakUpMatches(List<Slot> cells)
    {
        foreach (var cell in cells.Where(IsMatched))
        {
            if (cells.Find(other => Mends(cell, other)) is { } partner)
            {
                Exchange(cell, partner);
            }
        }

        static bool Mends(Slot cell, Slot other)
        {
            cell.PretendExchange(other);
            var mends = !IsMatched(cell) && !IsMatched(other);
            cell.PretendExchange(other);
            return mends;
        }
    }

    private void Exchange(Slot one, Slot other)
    {
        if (one != other)
        {
            game.Swapper.SwapTwoItemNow(one, other);
        }
    }

    /// <summary>Moves the pieces between their cells (0) and the middle of the board (1).</summary>
    private Tween Gather(List<Slot> cells, float from, float to)
    {
        PlaceGathered(cells, from);
        return game.Board.SlotGroup.Animate(from, to, GatherSeconds, share => PlaceGathered(cells, share), Ease.InOutQuad);
    }

    private void PlaceGathered(List<Slot> cells, float share)
    {
        var middle = -game.Board.SlotGroup.Position;
        cells.ForEach(cell => cell.Chip!.Node.Position = (middle - cell.Node.Position) * share);
    }
}
