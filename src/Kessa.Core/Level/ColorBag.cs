using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>Draws piece colours (counted from 0) in proportion to a sub-map's colour weights.</summary>
public sealed class ColorBag
{
    /// <summary>How often a colour is drawn again before it is kept anyway: some weights leave no other.</summary>
    public const int MaxDraws = 100;

    private readonly int[] weights;
    private readonly int total;

    /// <summary>Weights with no positive one among them give way to <see cref="FreshWeights"/>.</summary>
    public ColorBag(IReadOnlyList<int> weights)
    {
        this.weights = [.. (GivesWay(weights) ? FreshWeights : weights).Select(weight => Math.Max(0, weight))];
        total = this.weights.Sum();
    }

    public static IReadOnlyList<int> FreshWeights { get; } = [25, 25, 25, 25, 0, 0];

    /// <summary>Whether play draws by <see cref="FreshWeights"/> in place of these.</summary>
    public static bool GivesWay(IReadOnlyList<int> weights) => !weights.Any(weight => weight > 0);

    public int Draw(RandomSource random)
    {
        var ticket = random.Range(0, total);
        var color = 0;
        while (ticket >= weights[color])
        {
            ticket -= weights[color++];
        }

        return color;
    }

    /// <summary>Another colour than <paramref name="except"/>, or that one itself when no other turns up.</summary>
    public int DrawExcept(int except, RandomSource random)
    {
        var color = except;
        for (var draws = 0; total > 1 && color == except && draws < MaxDraws; draws++)
        {
            color = Draw(random);
        }

        return color;
    }
}
