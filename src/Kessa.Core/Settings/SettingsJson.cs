using System.Text.Json.Serialization;

namespace Kessa.Core.Settings;

/// <summary>The generated reader of the settings.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameConfigValue))]
internal sealed partial class SettingsJson : JsonSerializerContext;
