namespace Kessa.Core.Level;

/// <summary>A generator that drops the pieces of a list in order.</summary>
public sealed class MapDataGeneratorDrop
{
    public MapDataDropBlock[] DropBlocks { get; private init; } =
        [.. Enumerable.Repeat(MapDataDropBlock.Random, MapData.MaxDropList)];

    /// <summary>Whether every entry draws a plain piece of a random colour.</summary>
    public bool IsAllRandomValue => Array.TrueForAll(DropBlocks, block => block == MapDataDropBlock.Random);

    public MapDataGeneratorDrop Copy() => new() { DropBlocks = [.. DropBlocks] };
}
