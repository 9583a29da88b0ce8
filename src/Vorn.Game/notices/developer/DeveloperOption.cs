using System.Globalization;
using System.Reflection;

namespace Vorn.Notices;

public enum DeveloperOptionKind
{
    Switch,
    Number,
    ReadOnly,
    Button,
}

/// <summary>One value or button of the options object, as the panel shows it.</summary>
public sealed record DeveloperOption(string Category, string Name, DeveloperOptionKind Kind)
{
    /// <summary>The group of what carries no category mark.</summary>
    public const string DefaultCategory = "Default";

    public Func<object?> Read { get; init; } = () => null;
    public Action<object>? Write { get; init; }
    public Action? Press { get; init; }
    public Type ValueType { get; init; } = typeof(void);
    public (double Min, double Max)? Range { get; init; }

    public string Shown => Read() switch
    {
        bool on => on ? "On" : "Off",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => other?.ToString() ?? "",
    };

    /// <summary>Sets a number from typed text, kept in the range; false when the text is not a number.</summary>
    public bool TrySet(string typed)
    {
        if (Write is null || !double.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return false;

        if (Range is var (min, max))
            value = Math.Clamp(value, min, max);
        Write(ValueType == typeof(int) ? (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue) : (object)(float)value);
        return true;
    }

    /// <summary>
    /// The options object's values and buttons in the order in which it declares them, grouped by category: by the number
    /// that a category's name begins with, then by name, and those without a number last.
    /// </summary>
    public static IReadOnlyList<IGrouping<string, DeveloperOption>> Of(object options)
    {
        var type = options.GetType();
        var values = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(property => (property.MetadataToken, Option: Value(options, property)));
        var buttons = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName && method.ReturnType == typeof(void) && method.GetParameters().Length == 0)
            .Select(method => (method.MetadataToken, Option: Button(options, method)));
        return [.. values.Concat(buttons).OrderBy(entry => entry.MetadataToken).Select(entry => entry.Option)
            .GroupBy(option => option.Category).OrderBy(group => LeadingNumber(group.Key)).ThenBy(group => group.Key, StringComparer.Ordinal)];
    }

    private static int LeadingNumber(string category) =>
        int.TryParse(string.Concat(category.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var number) ? number : int.MaxValue;

    private static string CategoryOf(MemberInfo member) => member.GetCustomAttribute<OptionCategoryAttribute>()?.Name ?? DefaultCategory;

    private static DeveloperOption Value(object options, PropertyInfo property)
    {
        var kind = !property.CanWrite ? DeveloperOptionKind.ReadOnly
            : property.PropertyType == typeof(bool) ? DeveloperOptionKind.Switch
            : DeveloperOptionKind.Number;
        var range = property.GetCustomAttribute<NumberRangeAttribute>();
        return new DeveloperOption(CategoryOf(property), property.Name, kind)
        {
            Read = () => property.GetValue(options),
            Write = property.CanWrite ? value => property.SetValue(options, value) : null,
            ValueType = property.PropertyType,
            Range = range is null ? null : (range.Min, range.Max),
        };
    }

    private static DeveloperOption Button(object options, MethodInfo method) => new(CategoryOf(method), method.Name, DeveloperOptionKind.Button)
    {
        Press = () =>
        {
            try
            {
                method.Invoke(options, null);
            }
            catch (TargetInvocationException invocation) when (invocation.InnerException is { } inner)
            {
                // The button's own failure, as if it had been called directly; the game goes on.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            }
        },
    };
}
