using System.Diagnostics.CodeAnalysis;

namespace Vorn;

public static class ObjectExt
{
    /// <summary>Turns a destroyed scene object into null, so that <c>?.</c> skips it.</summary>
    public static T? ToNullable<T>(this T? thing) where T : class => thing is SceneObject { IsDestroyed: true } ? null : thing;
}

public static class SystemObjectExtensions
{
    public static bool TryCast<T>(this object? thing, [MaybeNullWhen(false)] out T result)
    {
        result = thing is T match ? match : default;
        return thing is T;
    }
}
