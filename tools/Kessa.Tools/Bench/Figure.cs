namespace Kessa.Tools.Bench;

/// <summary>One measured number, and the bound that it should keep.</summary>
internal sealed record Figure(string Key, double Value)
{
    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    public override string ToString()
    {
        var target = AtMost is not null ? $"at most {AtMost}" : AtLeast is not null ? $"at least {AtLeast}" : "";
        return $"{Key,-26}{Value,10:0.###}   {target}{(Value > AtMost || Value < AtLeast ? ": MISSED" : "")}".TrimEnd();
    }
}
