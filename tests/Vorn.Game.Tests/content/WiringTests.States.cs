using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorn.Game.Tests;

public sealed partial class WiringTests
{
    /// <summary>
    /// States and triggers that a built screen's or popup's components hold by name, as their templates or defaults set
    /// them, which the pattern over the code's calls does not see: each is a state or a parameter of an animator built
    /// there, or a clip or trigger that the code declares.
    /// </summary>
    [Fact]
    public void Every_animator_state_and_trigger_that_a_built_component_holds_is_known()
    {
        using var game = LoadedWithEveryTemplate(out var shelf);
        var components = shelf.GetAllInChildren<Component>(includeInactive: true);
        var known = components.OfType<Animator>().SelectMany(animator => animator.Controller?.Parameters ?? [])
            .Select(parameter => parameter.Name).Concat(Literals(StateDeclared()).Select(found => found.Value)).ToHashSet();

        // An advert placement's trigger names a trigger of the advert library, not of an animator.
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var held = (
            from component in components.Where(component => IsOurs(component) && component is not RVControllerBase)
            from level in OurLevels(component.GetType())
            from field in level.GetFields(fields)
            where field.FieldType == typeof(string) && StateHolder().IsMatch(field.Name)
            let name = (string?)field.GetValue(component)
            where !string.IsNullOrEmpty(name)
            select (Where: $"{component.Node.Name}/{level.Name}.{field.Name.TrimStart('<').Split('>')[0]}", Name: name)).ToList();
        shelf.Destroy();

        Assert.Contains(held, found => found.Name == "ShowBottom");
        var unknown = held.Where(found => !known.Contains(found.Name)).Select(found => $"{found.Where}: {found.Name}").Distinct().ToList();
        Assert.True(unknown.Count == 0, string.Join("\n", unknown));
    }

    private static IEnumerable<Type> OurLevels(Type type)
    {
        for (var level = type; level is not null && level.Assembly == typeof(GameEntry).Assembly; level = level.BaseType)
            yield return level;
    }

    /// <summary>A field, or a property's backing field, whose name says that it holds a state or a trigger.</summary>
    [GeneratedRegex("(Trigger|State|Animation)(Name)?(>|$)", RegexOptions.IgnoreCase)]
    private static partial Regex StateHolder();
}
