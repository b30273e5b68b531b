using System.Text.Json.Serialization;

namespace Gummora.Server;

[JsonSerializable(typeof(string[]))]
sealed partial class GatewayJson : JsonSerializerContext;
