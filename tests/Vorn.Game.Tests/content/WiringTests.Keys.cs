/*
 * Looks for every LocalizationKey reachable from authored data and from the built screens and
 * popups, and fails on those that Texts does not contain. AuthoredRoots finds static classes by
 * scanning the source lines and reads their values by reflection; the components under the shelf
 * are added as further roots. KeysIn then walks the object graph from all of them, carrying a
 * label of where each root came from for the failure message.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorn.Game.Tests;

public sealed partial class WiringTests
{
    /// <summary>
    /// Keys that authored data makes from names, or hands on through helpers, which no pattern over the code sees: each
    /// value that the lessons, the other authored settings and the built screens and popups hold is looked up.
    /// </summary>
    [Fact]
    public void Every_text_key_that_authored_data_holds_exists()
    {
        using var game = LoadedWithEveryTemplate(out var shelf);
        // The cast to object gives these tuples the same type as those of AuthoredRoots, which
        // Concat needs.
        var built = shelf.GetAllInChildren<Component>(includeInactive: true).Where(IsOurs)
            .Select(component => ((object)component, $"{component.Node.Name}/{component.GetType().Name}"));

        // KeysIn is lazy, so ToList must run the whole walk before the shelf is destroyed.
        var held = KeysIn(AuthoredRoots().Concat(built)).ToList();
        shelf.Destroy();

        // These two known keys prove that the walk reached something; with nothing found, the
        // check for missing keys would pass emptily.
        Assert.Contains(held, found => found.Key == "Lesson_Dozer");
        Assert.Contains(held, found => found.Key == "Reward_Albums");
        var missing = held.Where(found => !Texts.ContainsKey(found.Key)).Select(found => $"{found.Where}: {found.Key}").Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>What the static classes of the authored folders give without arguments: settings, libraries and lessons.</summary>
    private static IEnumerable<(object Value, string Where)> AuthoredRoots()
    {
        // Classes are matched by simple name alone, so a static class elsewhere that shares a name
        // is read as well.
        var names = Code.Where(code => code.File.Contains("/authored/", StringComparison.Ordinal))
            .SelectMany(code => AuthoredClass().Matches(code.Line)).Select(match => match.Groups["name"].Value).ToHashSet();
        // Reflection shows a static class as one that is both abstract and sealed.
        foreach (var type in typeof(GameEntry).Assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true } && names.Contains(type.Name)))
        {
            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;
            // Void counts as a value type, so this also drops methods that return nothing. Special
            // names are mainly property accessors, whose values are read below. A method without
            // parameters passes, as All holds for an empty list.
            foreach (var method in type.GetMethods(statics).Where(method => method is { IsGenericMethod: false, IsSpecialName: false, ReturnType.IsValueType: false }
                && method.GetParameters().All(parameter => parameter.HasDefaultValue)))
            {
                // Invoke needs every argument given, so the defaults are handed over. The method
                // really runs, and an exception in it fails the test.
                if (method.Invoke(null, [.. method.GetParameters().Select(parameter => parameter.DefaultValue)]) is { } value)
                    yield return (value, $"{type.Name}.{method.Name}");
            }
            foreach (var property in type.GetProperties(statics).Where(property => !property.PropertyType.IsValueType))
            {
                if (property.GetValue(null) is { } value)
                    yield return (value, $"{type.Name}.{property.Name}");
            }
            foreach (var field in type.GetFields(statics).Where(field => !field.FieldType.IsValueType))
            {
                if (field.GetValue(null) is { } value)
                    yield return (value, $"{type.Name}.{field.Name}");
            }
        }
    }

    /// <summary>Every key held, through the fields of the game's own objects and the collections among them.</summary>
    private static IEnumerable<(string Where, string Key)> KeysIn(IEnumerable<(object Value, string Where)> roots)
    {
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Compared by reference, so that equal but separate objects are each walked while cycles
        // still end. An object shared by several holders is reported only under the first path
        // that reaches it.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // The constructor drains the roots, so all authored members are read before the first
        // value is examined.
        var waiting = new Stack<(object Value, string Where)>(roots);
        while (waiting.TryPop(out var next))
        {
            var (value, where) = next;
            // Tested before the seen set, so a key instance shared by several holders is reported
            // for each.
            if (value is LocalizationKey key)
            {
                yield return (where, key.Key);
                continue;
            }
            // A string is also a sequence and would otherwise be walked character by character.
            if (value is string or Delegate or Type || !seen.Add(value))
                continue;
            // Must come before the IEnumerable case: there a dictionary gives KeyValuePair items,
            // which are not the game's own, and its values would be lost. The entry's key only
            // extends the label, as in "Name[key]".
            if (value is IDictionary dictionary)
            {
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (entry.Value is not null)
                        waiting.Push((entry.Value, $"{where}[{entry.Key}]"));
                }
            }
            else if (value is IEnumerable items)
            {
                foreach (var item in items)
                {
                    if (item is not null)
                        waiting.Push((item, where));
                }
            }
            else if (IsOurs(value))
            {
                // DeclaredOnly leaves out inherited fields, and a base type's private ones never
                // show through a derived type, so each level is read in turn up to the first base
                // outside the assembly.
                for (var level = value.GetType(); level is not null && level.Assembly == typeof(GameEntry).Assembly; level = level.BaseType)
                {
                    foreach (var field in level.GetFields(fields).Where(field => !field.FieldType.IsValueType))
                    {
                        if (field.GetValue(value) is { } held)
                            waiting.Push((held, where));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Bounds the walk: fields are read only on objects whose type is in the game's assembly.
    /// </summary>
    private static bool IsOurs(object value) => value.GetType().Assembly == typeof(GameEntry).Assembly;

    /// <summary>
    /// Runs on single lines, so "static", "class" and the name must stand together on one.
    /// </summary>
    [GeneratedRegex("""static (?:partial )?class (?<name>\w+)""")]
    private static partial Regex AuthoredClass();
}
