using System.Globalization;
using Kessa.Engine;

namespace Kessa.Core.Diagnostics;

/// <summary>What the game was doing, noted as it goes so that the crash reporter can attach it to an exception.</summary>
public sealed class CrashReport
{
    private const int KeptLines = 64;

    private readonly Dictionary<string, string> customKeys = [];
    private readonly Queue<string> lines = [];

    public event Action<Exception>? ExceptionRecorded;

    public static CrashReport Instance => World.Current.Get<CrashReport>();

    public string UserId { get; set; } = "";

    public IReadOnlyDictionary<string, string> CustomKeys => customKeys;

    /// <summary>The latest lines of the log, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public void SetCustomKey(string key, object value) =>
        customKeys[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Reports something wrong that the game can carry on from.</summary>
    public void RecordException(Exception exception) => ExceptionRecorded?.Invoke(exception);

    public void Log(string line)
    {
        lines.Enqueue(line);
        if (lines.Count > KeptLines)
        {
            lines.Dequeue();
        }
    }
}
