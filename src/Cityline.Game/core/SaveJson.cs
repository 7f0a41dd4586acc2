using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cityline.Game.Core;

/// <summary>The one JSON writer and reader of the save file and of the digest's text.</summary>
/// <remarks>
/// Public fields in declaration order, two-space indentation, "\n" line breaks on every platform, numbers in
/// their shortest round-trip form, and non-finite floats spelled "NaN" / "Infinity" so that any value in
/// memory can be saved. Member names are compared exactly: "Level" and "level" are different members.
/// </remarks>
static class SaveJson
{
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The pretty-printed text of <paramref name="record"/>.</summary>
    internal static string Serialize(SaveData record) => System.Text.Encoding.UTF8.GetString(SerializeUtf8(record));

    // One buffer and writer kept per thread, so a save from any thread writes into its own.
    [ThreadStatic] static ArrayBufferWriter<byte>? _utf8;
    [ThreadStatic] static Utf8JsonWriter? _writer;

    /// <summary>
    /// The same text as <see cref="Serialize"/> in UTF-8, written into one buffer kept for the process, so saving in the
    /// middle of a drive (a fare) makes no new text; valid until the thread's next call.
    /// </summary>
    internal static ReadOnlySpan<byte> SerializeUtf8(SaveData record)
    {
        var utf8 = _utf8 ??= new ArrayBufferWriter<byte>(16 * 1024);
        utf8.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(utf8, new JsonWriterOptions
        {
            Indented = Options.WriteIndented,
            NewLine = Options.NewLine,
            IndentCharacter = Options.IndentCharacter,
            IndentSize = Options.IndentSize,
            Encoder = Options.Encoder,
            MaxDepth = Options.MaxDepth,
        });
        writer.Reset(utf8);
        JsonSerializer.Serialize(writer, record, Options);
        writer.Flush();
        return utf8.WrittenSpan;
    }

    /// <summary>Copies every member of <paramref name="text"/> onto the field of the same name; fields it lacks keep their values.</summary>
    /// <remarks>
    /// Members the record does not have are ignored. A text that is not a JSON object, or whose member does not
    /// fit its field (a string for an int, null for a list or a position, a missing bus entry), throws
    /// <see cref="JsonException"/>; the record may then be partly overwritten.
    /// </remarks>
    internal static void Overlay(string text, SaveData record)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the save is a JSON {document.RootElement.ValueKind}, not an object");
        var fields = Options.GetTypeInfo(typeof(SaveData)).Properties;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var field = FindField(fields, member.Name);
            if (field?.Set is null) continue;
            if (member.Value.ValueKind == JsonValueKind.Null && field.PropertyType != typeof(string))
                throw new JsonException($"\"{member.Name}\" is null");
            object? value = member.Value.Deserialize(field.PropertyType, Options);
            if (value is Array entries && Array.IndexOf(entries, null) >= 0)
                throw new JsonException($"\"{member.Name}\" holds a null entry");
            field.Set(record, value);
        }
    }

    static JsonPropertyInfo? FindField(IList<JsonPropertyInfo> fields, string name)
    {
        foreach (var field in fields)
            if (string.Equals(field.Name, name, StringComparison.Ordinal)) return field;
        return null;
    }

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NewLine = "\n",
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // The file is never embedded in a web page, so bus names keep their letters and apostrophes unescaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new SceneReferenceConverter());
        options.MakeReadOnly();
        return options;
    }
}
