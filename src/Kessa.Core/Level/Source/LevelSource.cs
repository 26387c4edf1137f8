namespace Kessa.Core.Level.Source;

/// <summary>The hand-written form of a level, as kept in content/levels and described in docs/making-levels.md.</summary>
public static class LevelSource
{
    public const string Extension = ".level";

    public static string FileName(int gid) => $"{gid:000}{Extension}";

    /// <summary>Unlike the rows' reader this one forgives nothing, so that a slip of the pen fails the build.</summary>
    /// <exception cref="LevelFormatException">With the line, and the cell if there is one.</exception>
    public static LevelRows Read(int gid, string text)
    {
        var rows = LevelRows.From(new LevelSourceReader(gid).Read(text));

        // What the game would refuse must not get as far as the game.
        rows.Read();
        return rows;
    }

    /// <exception cref="LevelFormatException">The rows are damaged.</exception>
    public static string Write(LevelRows rows)
    {
        var level = rows.Read();
        level.BonusOpenConditionLevel = rows.Level.ResLevel;
        return LevelSourceWriter.Write(level);
    }
}
