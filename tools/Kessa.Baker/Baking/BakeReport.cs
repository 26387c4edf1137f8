namespace Kessa.Baker.Baking;

/// <summary>How many jobs there are, the names of those that had to be baked, and what went wrong.</summary>
public sealed record BakeReport(int JobCount, IReadOnlyList<string> Baked, IReadOnlyList<BakeException> Errors);
