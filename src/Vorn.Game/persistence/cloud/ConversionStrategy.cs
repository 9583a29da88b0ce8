/*
 * Turns values into JSON text and back with Json.NET, taking an object's members from SavedShape
 * instead of the library's own choice. One settings object per strategy serves both directions,
 * and the derived strategies differ only in when type names are written. Those names pass through
 * a binder, and values that are themselves types through a converter, both relying on SavedTypes.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vorn.Persistence;

/// <summary>Writes the same fields as a save file holds, as JSON with no type names.</summary>
public class ConversionStrategy(TypeNameHandling typeNames = TypeNameHandling.None)
{
    /// <summary>
    /// Static because the resolver caches a contract per type, which all strategies can then share.
    /// Types implementing ISerializable are not written through GetObjectData.
    /// </summary>
    private static readonly SavedFields Fields =
        new() { IgnoreSerializableAttribute = false, IgnoreSerializableInterface = true };

    /// <summary>
    /// With date parsing off, a date-like string read into an object-typed place stays a string.
    /// </summary>
    private readonly JsonSerializerSettings _settings = new()
    {
        TypeNameHandling = typeNames,
        SerializationBinder = new SavedTypeBinder(),
        ContractResolver = Fields,
        Converters = [new TypeReferenceConverter()],
        DateParseHandling = DateParseHandling.None,
    };

    public string Serialize<T>(T value) => JsonConvert.SerializeObject(value, _settings);

    /// <summary>
    /// For a reference type the bare text null throws, whereas a SaveDataRoot whose Data is null is
    /// returned as a root object.
    /// </summary>
    public T Deserialize<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, _settings) ?? throw new JsonSerializationException("The text holds no value.");

    private sealed class SavedFields : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            SavedTypes.HasFields(objectType) ? [.. SavedShape.Of(objectType).Fields.Select(member => member.Field)] : [];
    }

    private sealed class SavedTypeBinder : ISerializationBinder
    {
        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = (SavedTypes.LibraryOf(serializedType), SavedTypes.NameOf(serializedType));

        /// <summary>
        /// Joins the parts as "Name, Library" for the lookup. The var pattern matches anything,
        /// null included, so IsSavable alone decides whether the type is accepted.
        /// </summary>
        public Type BindToType(string? assemblyName, string typeName) =>
            SavedTypes.Resolve($"{typeName}, {assemblyName}") is var type && SavedTypes.IsSavable(type)
                ? type
                : throw new JsonSerializationException($"{typeName} is not a saved type.");
    }

    private sealed class TypeReferenceConverter : JsonConverter<Type>
    {
        public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer) =>
            writer.WriteValue(value is null ? null : SavedTypes.FullNameOf(value));

        /// <summary>
        /// Any token but a string, JSON null included, gives null.
        /// </summary>
        public override Type? ReadJson(
            JsonReader reader, Type objectType, Type? existing, bool hasExisting, JsonSerializer serializer) =>
            reader.Value is string name ? SavedTypes.ResolveReference(name) : null;
    }
}

/// <summary>Names an object's type where it differs from the type of its place.</summary>
public sealed class AutoTypedConversionStrategy() : ConversionStrategy(TypeNameHandling.Auto);

/// <summary>Names the type of every object and collection.</summary>
public sealed class FullTypedConversionStrategy() : ConversionStrategy(TypeNameHandling.All);
