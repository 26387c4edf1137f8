using System.Text.Json.Serialization;

namespace Kessa.Core.Episodes.Format;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    IncludeFields = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(RoomManifest))]
[JsonSerializable(typeof(BundleVersion[]))]
public sealed partial class BundleJson : JsonSerializerContext;
