using System.Reflection;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Vorn.Game.Tests;

/// <summary>The format's reference reader and writer, which the game never runs. Each finds every type by the name that it has.</summary>
internal static class ReferenceFormat
{
    static ReferenceFormat() => AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

#pragma warning disable SYSLIB0011 // It is unsafe on files from outside; here it reads only what the test has just written.
    public static byte[] Write(object value) => Write(value, binder: null);

    /// <summary>As the release before saved the game's types that have moved since, under the names that they had then.</summary>
    public static byte[] WriteUnderFormerNames(object value) => Write(value, new FormerNames());

    private static byte[] Write(object value, SerializationBinder? binder)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, value);
        return stream.ToArray();
    }

    public static object Read(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));
#pragma warning restore SYSLIB0011

    /// <summary>Names a type that has moved, and any array or generic type of it, as it was named before it moved.</summary>
    private sealed class FormerNames : SerializationBinder
    {
        private static readonly Dictionary<Type, string> Former = typeof(SavedTypes).Assembly
            .GetCustomAttributes<FormerNameAttribute>().ToDictionary(former => former.Type, former => former.Name);

        public override void BindToName(Type type, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = Mentions(type) ? (SavedTypes.LibraryOf(type), NameOf(type)) : (null, null);

        public override Type? BindToType(string assemblyName, string typeName) => null;

        private static bool Mentions(Type type) => Former.ContainsKey(type)
            || type.IsArray && Mentions(type.GetElementType()!)
            || type.IsConstructedGenericType && type.GenericTypeArguments.Any(Mentions);

        private static string NameOf(Type type) => type switch
        {
            _ when Former.TryGetValue(type, out var former) => former,
            { IsSZArray: true } => $"{NameOf(type.GetElementType()!)}[]",
            { IsConstructedGenericType: true } => $"{SavedTypes.Definition(type).FullName}[{string.Join(",",
                type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)}, {SavedTypes.LibraryOf(argument)}]"))}]",
            _ => type.FullName!,
        };
    }
}
