namespace Kessa.Tools.Bench;

/// <summary>One measured number, and the bound that it should keep.</summary>
public sealed record Figure(string Key, double Value)
{
    /// <summary>What it was measured on, when the same key is measured on several things.</summary>
    public string Case { get; init; } = "";

    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    /// <summary>
    /// How far it is beyond its bound; null for a figure that only helps to explain the others. A figure that could not be
    /// measured, such as a rate of nothing over nothing, is beyond any bound.
    /// </summary>
    public double? Excess => AtMost is null && AtLeast is null ? null
        : double.IsNaN(Value) ? double.PositiveInfinity
        : (Value - AtMost) ?? (AtLeast - Value);

    public override string ToString()
    {
        var target = AtMost is not null ? $"at most {AtMost}" : AtLeast is not null ? $"at least {AtLeast}" : "";
        return $"{Key,-27}{Case,-30}{Value,10:0.###}   {target}{(Excess > 0 ? ": MISSED" : "")}".TrimEnd();
    }
}
