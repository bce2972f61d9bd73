using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// JSON for the game's saved files, as a tree of <see cref="JsonNode"/>: parsing reports errors as results,
/// writing is indented with members in insertion order, and a number keeps telling an integer from one with
/// a fraction (5 against 5.0) through a write and a read.
/// </summary>
public static class Json
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        MaxDepth = 64,
        // A repeated member would otherwise surface later, as an exception when the object is first read.
        AllowDuplicateProperties = false,
    };

    // The relaxed encoder writes letters such as "é" or "好" as themselves instead of \u escapes, which keeps
    // saved files readable. It is unsafe only for text pasted into HTML or script, which these files never are;
    // quotes, backslashes and control characters are still escaped, so the output is always valid JSON.
    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Parses a whole JSON text (a byte-order mark at the start is ignored). Never throws for bad input.</summary>
    public static JsonParseResult Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            var withoutMark = text.StartsWith('\uFEFF') ? text[1..] : text;
            return JsonParseResult.Parsed(JsonNode.Parse(withoutMark, documentOptions: ParseOptions));
        }
        catch (JsonException e)
        {
            return JsonParseResult.Failed(e.Message);
        }
    }

    /// <summary>The node as indented JSON text; null writes the literal null.</summary>
    /// <exception cref="ArgumentException">The tree holds a value JSON cannot express (NaN or an infinity).</exception>
    public static string Write(JsonNode? node) => AtomicFile.Utf8NoBom.GetString(WriteUtf8(node));

    /// <summary>The node as indented JSON in UTF-8 without a byte-order mark, ready for a file.</summary>
    public static byte[] WriteUtf8(JsonNode? node)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
            WriteNode(writer, node);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Whether the node is a number without a fraction or exponent: true for 5 and -3 as parsed text, or for a
    /// value made from an integer type; false for 5.0, 1e3, a double or float value, or anything not a number.
    /// </summary>
    public static bool IsInteger(JsonNode? node)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number)
            return false;
        if (value.TryGetValue<JsonElement>(out var element))
            return element.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') < 0;
        return !(value.TryGetValue<double>(out _) || value.TryGetValue<float>(out _) || value.TryGetValue<decimal>(out _));
    }

    private static void WriteNode(Utf8JsonWriter writer, JsonNode? node)
    {
        switch (node)
        {
            case null:
                writer.WriteNullValue();
                break;
            case JsonObject obj:
                writer.WriteStartObject();
                foreach (var (name, child) in obj)
                {
                    writer.WritePropertyName(name);
                    WriteNode(writer, child);
                }

                writer.WriteEndObject();
                break;
            case JsonArray array:
                writer.WriteStartArray();
                foreach (var child in array)
                    WriteNode(writer, child);
                writer.WriteEndArray();
                break;
            case JsonValue value:
                WriteValue(writer, value);
                break;
        }
    }

    // Parsed values write back their own text, so 5.0 stays 5.0. A double or float made in code is written
    // with ".0" when it has no fraction, because the writer would otherwise print 5 and it would read back
    // as an integer.
    private static void WriteValue(Utf8JsonWriter writer, JsonValue value)
    {
        if (value.TryGetValue<JsonElement>(out var element))
            element.WriteTo(writer);
        else if (value.TryGetValue<double>(out var d))
            WriteFractional(writer, d, d.ToString("R", CultureInfo.InvariantCulture));
        else if (value.TryGetValue<float>(out var f))
            WriteFractional(writer, f, f.ToString("R", CultureInfo.InvariantCulture));
        else
            value.WriteTo(writer);
    }

    private static void WriteFractional(Utf8JsonWriter writer, double number, string text)
    {
        if (!double.IsFinite(number))
            throw new ArgumentException($"JSON has no way to write {text}.");
        writer.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text, skipInputValidation: true);
    }
}
