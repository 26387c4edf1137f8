using System.Text.Json.Serialization;
using Kessa.Core.Level;

namespace Kessa.Core.Net;

/// <summary>The fields of level and sub-map rows, read plainly: the converters of <see cref="PacketJson"/> build on it.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(PacketGameLevelData))]
[JsonSerializable(typeof(PacketGameMapData))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
internal sealed partial class RowFieldJson : JsonSerializerContext;
