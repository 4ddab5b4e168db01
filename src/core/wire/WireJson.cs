using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>JSON as client and server speak it: exact member names, enums as numbers, bytes as arrays of numbers.</summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            RespectNullableAnnotations = true,
            Converters = { new BytesAsNumbers() },
        };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Keys that the text lacks keep their constructed values.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new JsonException($"Expected {typeof(T).Name}, not null.");

    /// <summary>Writes bytes as an array of numbers, where the serializer's default would be base64 text.</summary>
    sealed class BytesAsNumbers : JsonConverter<byte[]>
    {
        public override byte[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            [.. JsonSerializer.Deserialize<List<byte>>(ref reader, options)!];

        public override void Write(Utf8JsonWriter writer, byte[] bytes, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var value in bytes)
                writer.WriteNumberValue(value);
            writer.WriteEndArray();
        }
    }
}
