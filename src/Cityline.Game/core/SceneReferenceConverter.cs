using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cityline.Game.Core;

/// <summary>Writes a transform reference as the empty object reference {"instanceID": 0} and reads any such reference back as empty.</summary>
/// <remarks>
/// Scene objects belong to their scene and cannot be restored from a file, so the saved form never depends on
/// what the field holds; that keeps the file and the digest's text identical for the same progress.
/// </remarks>
sealed class SceneReferenceConverter : JsonConverter<Transform>
{
    const string InstanceId = "instanceID";

    public override bool HandleNull => true;

    public override Transform? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("an object reference must be an object with \"instanceID\"");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isId = reader.ValueTextEquals(InstanceId);
            reader.Read();
            if (isId && (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out _))) throw new JsonException("\"instanceID\" must be an integer");
            reader.Skip();
        }
        return null;
    }

    public override void Write(Utf8JsonWriter writer, Transform? value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(InstanceId, 0);
        writer.WriteEndObject();
    }
}
