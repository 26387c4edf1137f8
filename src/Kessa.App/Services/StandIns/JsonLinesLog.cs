using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Kessa.Engine;
using Kessa.Engine.Storage;

namespace Kessa.App.Services.StandIns;

/// <summary>
/// What a stand-in was handed, one JSON object to a line, in the data folder's "services". A full file becomes the
/// ".old" one, so a log never takes more than twice <see cref="MaxBytes"/>.
/// </summary>
public sealed class JsonLinesLog(string name)
{
    public const int MaxBytes = 128 * 1024;

    private readonly World world = World.Current;

    public string FileName => $"services/{name}.jsonl";

    public void Write(JsonObject record)
    {
        record.Insert(0, "time", world.Time.UtcNow.ToString("u", CultureInfo.InvariantCulture));
        try
        {
            if (world.Data.Append(FileName, Encoding.UTF8.GetBytes(record.ToJsonString() + "\n")) >= MaxBytes)
            {
                world.Data.Move(FileName, $"{FileName}.old");
            }
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            // A service that is down loses records too, and the game goes on.
        }
    }
}
