namespace Kessa.Tools.Bench;

/// <summary>Some levels to measure on, and what the report calls them.</summary>
internal sealed record LevelSample(string Name, int[] Gids);
