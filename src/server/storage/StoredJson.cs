using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.Server;

/// <summary>
/// An account as it is stored. Property names are thus part of the file: renaming one needs a step in
/// <see cref="Schema"/>, while a new one starts at its initial value and is marked <see cref="AddedLaterAttribute"/>.
/// It is read strictly, so that a changed byte is damage rather than a player's loss: a member that the server does not
/// know is refused, and so is a missing one that every version has written.
/// </summary>
static class StoredJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutComputed, RequireAllButLater } },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new AsOnWire<ResourceChest>(wire => wire.ReadChest(), (wire, chest) => wire.Write(chest)),
            new AsOnWire<ResourceColors>(wire => wire.ReadColors(), (wire, colors) => wire.Write(colors)),
            new AsOnWire<ResourceConvert>(wire => wire.ReadResourceConvert()!, (wire, amount) => wire.Write(amount)),
            new AsOnWire<PackPendingDrop>(wire => wire.ReadPackPendingDrop(), (wire, pack) => wire.Write(pack)),
        },
    };

    public static string Write<T>(T state) => JsonSerializer.Serialize(state, Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    static void LeaveOutComputed(JsonTypeInfo type)
    {
        foreach (var computed in type.Properties.Where(property => property.Set is null).ToList())
            type.Properties.Remove(computed);
    }

    static void RequireAllButLater(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
            property.IsRequired =
                property.AttributeProvider?.IsDefined(typeof(AddedLaterAttribute), inherit: false) is not true;
    }

    /// <summary>Stores a record of the core in the bytes that it travels in.</summary>
    sealed class AsOnWire<T>(Func<WireReader, T> read, Func<WireWriter, T, WireWriter> write) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(new(reader.GetBytesFromBase64()));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(write(new(), value).ToArray());
    }
}

/// <summary>A stored member that rows written before it was added lack: they load with its initial value.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class AddedLaterAttribute : Attribute;
