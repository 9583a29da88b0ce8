using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Vorn.Game.Tests;

/// <summary>
/// The format's reference reader and writer, which the game never runs. They name the game's types as a save does,
/// where that differs from the code.
/// </summary>
internal static class ReferenceFormat
{
    static ReferenceFormat() => AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

#pragma warning disable SYSLIB0011 // It is unsafe on files from outside; here it reads only what the test has just written.
    public static byte[] Write(object value) => Write(value, new SavedNames());

    /// <summary>As the game's saves were before some of its types had names of the format's, such as the lessons' records.</summary>
    public static byte[] WriteUnderCodeNames(object value) => Write(value, binder: null);

    private static byte[] Write(object value, SerializationBinder? binder)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, value);
        return stream.ToArray();
    }

    public static object Read(byte[] bytes) => new BinaryFormatter { Binder = new SavedNames() }.Deserialize(new MemoryStream(bytes));
#pragma warning restore SYSLIB0011

    /// <summary>Leaves every name to the reference but those that mention a type saved under a name of the format's.</summary>
    private sealed class SavedNames : SerializationBinder
    {
        private static readonly Dictionary<Type, string> Renamed = typeof(SavedTypes).Assembly
            .GetCustomAttributes<SavedNameAttribute>().ToDictionary(saved => saved.Type, saved => saved.Name);

        public override void BindToName(Type type, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = Mentions(type) ? (SavedTypes.LibraryOf(type), SavedTypes.NameOf(type)) : (null, null);

        public override Type? BindToType(string assemblyName, string typeName) =>
            Renamed.Values.Any(typeName.Contains) ? SavedTypes.Resolve($"{typeName}, {assemblyName}") : null;

        private static bool Mentions(Type type) => Renamed.ContainsKey(type)
            || type.IsArray && Mentions(type.GetElementType()!)
            || type.IsConstructedGenericType && type.GenericTypeArguments.Any(Mentions);
    }
}
