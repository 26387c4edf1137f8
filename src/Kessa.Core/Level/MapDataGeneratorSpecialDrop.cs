/*
 * Holds one weight for each code in ChipCodes.Weighted, all 0 at first, and SetProb keeps
 * TotalProb equal to their sum.
 */
namespace Kessa.Core.Level;

/// <summary>A generator that draws each piece by weight. Entry i is the piece <see cref="ChipCodes.Weighted"/>[i].</summary>
public sealed class MapDataGeneratorSpecialDrop
{
    private MapDataDropProbBlock[] dropBlocks =
        [.. ChipCodes.Weighted.Select(code => new MapDataDropProbBlock(ChipCodes.TypeOf(code), ChipCodes.ColorOf(code), 0))];

    public IReadOnlyList<MapDataDropProbBlock> DropBlocks => dropBlocks;

    public int TotalProb { get; private set; }

    public void SetProb(int index, int weight)
    {
        weight = Math.Max(0, weight);
        // Adding the difference saves a recount: replacing weight 30 by 10 in a total of 50 gives
        // 30.
        TotalProb += weight - dropBlocks[index].Prob;
        dropBlocks[index] = dropBlocks[index] with { Prob = weight };
    }

    public MapDataGeneratorSpecialDrop Copy() => new() { dropBlocks = [.. dropBlocks], TotalProb = TotalProb };
}
