using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// The outcome of <see cref="Json.Parse"/>. <see cref="Value"/> is null both for the JSON literal null and
/// for a failure, so check <see cref="Succeeded"/> first; <see cref="Error"/> then says what and where.
/// </summary>
public readonly record struct JsonParseResult(bool Succeeded, JsonNode? Value, string? Error)
{
    internal static JsonParseResult Parsed(JsonNode? value) => new(true, value, null);

    internal static JsonParseResult Failed(string error) => new(false, null, error);
}
