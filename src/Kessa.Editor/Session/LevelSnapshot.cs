using Kessa.Core.Level;

namespace Kessa.Editor.Session;

/// <summary>A level as it would have been stored at one moment, to tell later whether it was edited.</summary>
internal sealed class LevelSnapshot(MapData level)
{
    private readonly LevelRows? rows = RowsOf(level);

    public bool Matches(MapData other) =>
        rows is not null && RowsOf(other) is { } now && now.Level == rows.Level && now.Maps.SequenceEqual(rows.Maps);

    private static LevelRows? RowsOf(MapData level)
    {
        try
        {
            return LevelRows.From(level);
        }
        catch (LevelFormatException)
        {
            return null;
        }
    }
}
