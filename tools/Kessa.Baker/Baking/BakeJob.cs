namespace Kessa.Baker.Baking;

/// <summary>The smallest piece of work that is baked again or skipped as a whole.</summary>
/// <param name="Name">Unique among the jobs of its step.</param>
/// <param name="Inputs">Full paths. A failure that names no file of its own is blamed on the first.</param>
/// <param name="Run">Writes the outputs, or throws <see cref="BakeException"/>.</param>
public sealed record BakeJob(string Name, IReadOnlyList<string> Inputs, Action<BakeContext> Run);
