/*
 * Enforces two rules over the assembly that holds GameEntry, by reflection: static fields must not
 * be assignable, and types in the Vorn namespace must not use types of the feature namespaces. The
 * second rule looks at signatures through TypesUsedBy, which hands each method on to TypesInCode
 * to walk its instruction bytes. That walk relies on two opcode tables to recognise an instruction
 * and on OperandSize to step over its operand. Each test gathers its offenders as text and asserts
 * that there are none, so a failure lists them by name.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

public sealed class HouseRulesTests
{
    [Fact]
    public void Nothing_static_can_change_and_so_leak_from_one_run_into_the_next()
    {
        // Types marked CompilerGenerated are skipped, as they cache lambdas in static fields that
        // are assigned at run time. A lazy property's field passes by its name:
        // "<Disc>k__BackingField" is cut down to "Disc", whose property has no setter. With a
        // setter, even a private one, the field is reported.
        var mutable =
            from type in typeof(GameEntry).Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !IsLazyAsset(type, field)
            select $"{type.Name}.{field.Name}";

        Assert.Empty(mutable);
    }

    /// <summary>
    /// The common library (the namespace of the framework folder) stands on the engine, the backends and the layers that
    /// hold state and start the game, and on no feature that the player sees, in its signatures or in its code.
    /// </summary>
    [Fact]
    public void The_common_library_uses_no_feature()
    {
        // Namespaces are compared whole, so "Vorn" does not take in "Vorn.Pogs", and a nested
        // feature namespace needs its own entry in Features. Nested types report the namespace of
        // their outer type, which brings the bodies of lambdas and iterators in too. Prepending
        // the type itself has its base type and interfaces checked.
        var used =
            from type in typeof(GameEntry).Assembly.GetTypes()
            where type.Namespace == "Vorn"
            from member in type.GetMembers(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Prepend(type)
            from target in TypesUsedBy(member)
            where Features.Contains(target.Namespace) && !SlamAlbum.Contains(target) && !LessonRecords.Contains(target)
            select $"{type.Name}.{member.Name} uses {target.FullName}";

        // One method may name the same type in many instructions; Distinct reports it once.
        Assert.Empty(used.Distinct());
    }

    /// <summary>The namespaces of what the player sees.</summary>
    private static readonly HashSet<string?> Features =
    [
        "Vorn.Pogs", "Vorn.Lobby", "Vorn.Cities", "Vorn.Albums", "Vorn.RewardSystem", "Vorn.Tutorials",
        "Vorn.Services.TutorialSystem", "Vorn.Arena", "Vorn.Leagues", "Vorn.MiniGames", "Vorn.Monetisation", "Vorn.Shop",
        "Vorn.Daily", "Vorn.Daily.Wheel", "Vorn.LiveEvents", "Vorn.Notices",
    ];

    /// <summary>What <c>Extensions.ToInfo</c> reads: the design puts the summary of an album among the common extensions.</summary>
    private static readonly HashSet<Type> SlamAlbum = [typeof(CapsAlbum), typeof(CapsAlbumInfo), typeof(CapData)];

    /// <summary>What <c>Extensions.ToData</c> reads: the design puts the record of a lesson among the common extensions too.</summary>
    private static readonly HashSet<Type> LessonRecords =
        [typeof(Tutorial), typeof(TutorialStep), typeof(TutorialStatus), typeof(TutorialData), typeof(TutorialStepData)];

    private static IEnumerable<Type> TypesUsedBy(MemberInfo member)
    {
        // A constructor is a MethodBase without a return type, hence the inner test for
        // MethodInfo.
        IEnumerable<Type> signature = member switch
        {
            Type type => [.. type.GetInterfaces(), .. type.BaseType is { } parent ? [parent] : Array.Empty<Type>()],
            FieldInfo field => [field.FieldType],
            PropertyInfo property => [property.PropertyType],
            EventInfo { EventHandlerType: { } handler } => [handler],
            MethodBase method => [.. method.GetParameters().Select(parameter => parameter.ParameterType),
                .. method is MethodInfo { ReturnType: var returned } ? [returned] : Array.Empty<Type>(), .. TypesInCode(method)],
            _ => [],
        };
        // Unwrapping lets a feature type be found inside another: a List<CapData> gives both
        // List<> and CapData.
        return signature.SelectMany(Unwrapped);
    }

    /// <summary>A type with the types that it is made of: an element, a generic argument.</summary>
    private static IEnumerable<Type> Unwrapped(Type type) =>
        type.HasElementType ? Unwrapped(type.GetElementType()!)
        : type.IsGenericType ? [type.GetGenericTypeDefinition(), .. type.GenericTypeArguments.SelectMany(Unwrapped)]
        : [type];

    /// <summary>The types, fields and methods that a method's instructions name.</summary>
    private static IEnumerable<Type> TypesInCode(MethodBase method)
    {
        // Abstract and extern methods have no body to read.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;
        // A token in generic code may stand for a type parameter, which resolves only against the
        // arguments of the type and the method. The IsGenericMethod test also keeps constructors
        // away from GetGenericArguments, which they do not support.
        var generics = (method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        // The step must land exactly on the next opcode, or operand bytes would be read as
        // instructions. A call at 10 moves to 11 for its opcode, then over a 4-byte token to 15.
        for (var at = 0; at < code.Length;)
        {
            // 0xFE opens a two-byte opcode, whose second byte is the index: FE 01 (ceq) is
            // TwoByte[1].
            var opCode = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BitConverter.ToInt32(code, at);
                var named = method.Module.ResolveMember(token, generics.Item1, generics.Item2);
                // A member counts as a use of the type that declares it. One without a declaring
                // type gives object, which is in no feature namespace.
                yield return named switch
                {
                    Type type => type,
                    { DeclaringType: { } owner } => owner,
                    _ => typeof(object),
                };
                // A value can be fetched and passed on without any token naming its type, so the
                // types of fields and results count too.
                if (named is FieldInfo field)
                    yield return field.FieldType;
                if (named is MethodInfo called)
                {
                    yield return called.ReturnType;
                    // In a call such as Get<T>(), the type argument may appear nowhere else in the
                    // code.
                    foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                        yield return argument;
                }
            }
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch holds a 4-byte count and 4 bytes for
    /// each target, so three targets take 16 bytes. The default of 4 covers tokens, strings, long
    /// branches, 32-bit integers and single-precision floats.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    private static readonly OpCode[] OneByte = OpCodesBy(low: false), TwoByte = OpCodesBy(low: true);

    /// <summary>
    /// With low set, keeps the two-byte opcodes, otherwise the one-byte ones. Both are indexed by
    /// their last byte, so they need separate tables to keep from overwriting each other.
    /// </summary>
    private static OpCode[] OpCodesBy(bool low)
    {
        var codes = new OpCode[256];
        foreach (var code in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!))
        {
            if ((code.Size == 2) == low)
                codes[code.Value & 0xFF] = code;
        }
        return codes;
    }

    /// <summary>A property such as <c>Mesh Disc => field ??= ...</c>, which is set once.</summary>
    private static bool IsLazyAsset(Type type, FieldInfo field) =>
        type.GetProperty(field.Name.TrimStart('<').Split('>')[0], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is
        { CanWrite: false };
}
