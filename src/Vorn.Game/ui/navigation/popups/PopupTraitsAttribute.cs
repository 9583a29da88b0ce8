using System.Reflection;

namespace Vorn.UI;

/// <summary>Where a class of popups departs from the popups service's usual rules.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupTraitsAttribute : Attribute
{
    private static readonly PopupTraitsAttribute None = new();

    /// <summary>It may be asked for while another of its class is open or waiting.</summary>
    public bool Repeatable { get; init; }

    /// <summary>A change of screen neither closes it nor drops a request for it.</summary>
    public bool OutlivesScreens { get; init; }

    /// <summary>It grants something, so a change of screen never drops a request for it.</summary>
    public bool Grants { get; init; }

    internal static PopupTraitsAttribute Of(Type presenterType) => presenterType.GetCustomAttribute<PopupTraitsAttribute>() ?? None;
}
