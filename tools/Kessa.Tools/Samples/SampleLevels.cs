using Kessa.Core.Level;
using Kessa.Core.Level.Source;

namespace Kessa.Tools.Samples;

/// <summary>One small level for each mode and each kind of obstacle. The gallery shows them, and the tests play them.</summary>
public static class SampleLevels
{
    /// <summary>Past the levels that open with a tip.</summary>
    private const int Gid = 30;

    public static IEnumerable<string> Names => typeof(SampleLevels).Assembly.GetManifestResourceNames()
        .Where(file => Path.GetExtension(file) == LevelSource.Extension)
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Order();

    public static LevelRows Read(string name)
    {
        using var file = new StreamReader(typeof(SampleLevels).Assembly.GetManifestResourceStream(name + LevelSource.Extension)!);
        return LevelSource.Read(Gid, file.ReadToEnd());
    }
}
