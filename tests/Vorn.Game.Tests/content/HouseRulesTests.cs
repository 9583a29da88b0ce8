using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

public sealed class HouseRulesTests
{
    [Fact]
    public void Nothing_static_can_change_and_so_leak_from_one_run_into_the_next()
    {
        var mutable =
            from type in typeof(GameEntry).Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !IsLazyAsset(type, field)
            select $"{type.Name}.{field.Name}";

        Assert.Empty(mutable);
    }

    /// <summary>A property such as <c>Mesh Disc => field ??= ...</c>, which is set once.</summary>
    private static bool IsLazyAsset(Type type, FieldInfo field) =>
        type.GetProperty(field.Name.TrimStart('<').Split('>')[0], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is
        { CanWrite: false };
}
