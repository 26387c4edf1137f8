using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>Draws piece colours (counted from 0) in proportion to a sub-map's colour weights.</summary>
public sealed class ColorBag
{
    /// <summary>How often a colour is drawn again before it is kept anyway: some weights leave no other.</summary>
    public const int MaxDraws = 100;

    private readonly int[] list;

    /// <summary>Weights with no positive one among them give way to <see cref="FreshWeights"/>.</summary>
    public ColorBag(IReadOnlyList<int> weights) => list = GenerateRandomList(GivesWay(weights) ? FreshWeights : weights);

    public static IReadOnlyList<int> FreshWeights { get; } = [25, 25, 25, 25, 0, 0];

    /// <summary>The draw list: each colour as many times as its weight, in the order of the colours.</summary>
    public IReadOnlyList<int> List => list;

    /// <summary>Whether play draws by <see cref="FreshWeights"/> in place of these.</summary>
    public static bool GivesWay(IReadOnlyList<int> weights) => !weights.Any(weight => weight > 0);

    /// <summary>Each index as many times as its weight, in order; a weight below 1 puts it in no place.</summary>
    public static int[] GenerateRandomList(IReadOnlyList<int> weights) =>
        [.. weights.SelectMany((weight, index) => Enumerable.Repeat(index, Math.Max(0, weight)))];

    /// <summary>One colour from the list, at an index drawn uniformly.</summary>
    public int Draw(RandomSource random) => list[random.Range(0, list.Length)];

    /// <summary>Another colour than <paramref name="except"/>, or that one itself when no other turns up.</summary>
    public int DrawExcept(int except, RandomSource random)
    {
        var color = except;
        for (var draws = 0; list.Length > 1 && color == except && draws < MaxDraws; draws++)
        {
            color = Draw(random);
        }

        return color;
    }
}
