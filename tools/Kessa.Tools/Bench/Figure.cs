namespace Kessa.Tools.Bench;

/// <summary>One measured number, and the bound that it should keep.</summary>
internal sealed record Figure(string Key, double Value)
{
    /// <summary>What it was measured on, when the same key is measured on several things.</summary>
    public string Case { get; init; } = "";

    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    /// <summary>How far it is beyond its bound; null for a figure that only helps to explain the others.</summary>
    public double? Excess => (Value - AtMost) ?? (AtLeast - Value);

    public override string ToString()
    {
        var target = AtMost is not null ? $"at most {AtMost}" : AtLeast is not null ? $"at least {AtLeast}" : "";
        return $"{Key,-20}{Case,-30}{Value,10:0.###}   {target}{(Excess > 0 ? ": MISSED" : "")}".TrimEnd();
    }
}
