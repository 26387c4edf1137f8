namespace Kessa.Core.Level;

/// <summary>A generator that drops the pieces of a list in order.</summary>
public sealed class MapDataGeneratorDrop
{
    public MapDataDropBlock[] DropBlocks { get; private init; } =
        [.. Enumerable.Repeat(MapDataDropBlock.Random, MapData.MaxDropList)];

    public MapDataGeneratorDrop Copy() => new() { DropBlocks = [.. DropBlocks] };
}
