namespace Kessa.Core.Level;

/// <summary>One goal of a level. Several codes name the same kind, and the code is what gets stored.</summary>
public sealed record MapDataCollectBlock(string BlockType, int Count)
{
    public static MapDataCollectBlock None { get; } = new("", 0);

    /// <summary>Whether this goal counts at all.</summary>
    public bool IsSet => BlockType.Length > 0;

    public CollectBlockType GetCollectBlockType() => GoalCodes.TypeOf(BlockType);
}
