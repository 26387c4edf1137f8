using System.Globalization;
using System.Text.Json.Nodes;
using Kessa.Engine;
using Kessa.Engine.Storage;

namespace Kessa.App.Services.StandIns;

/// <summary>
/// What a stand-in was handed, one JSON object to a line, in the data folder's "services". A full file becomes the
/// ".old" one, so a log never takes more than twice <see cref="MaxBytes"/>. What the disk refuses is lost, as it would be
/// by a service that is down, and the game goes on.
/// </summary>
public sealed class JsonLinesLog
{
    public const int MaxBytes = 128 * 1024;

    private readonly World world = World.Current;
    private readonly RollingFile file;

    public JsonLinesLog(string name)
    {
        FileName = $"services/{name}.jsonl";
        file = new RollingFile(world.Data, FileName, $"{FileName}.old", MaxBytes);
    }

    public string FileName { get; }

    public void Write(JsonObject record)
    {
        record.Insert(0, "time", world.Time.UtcNow.ToString("u", CultureInfo.InvariantCulture));
        file.Append(record.ToJsonString() + "\n");
    }
}
