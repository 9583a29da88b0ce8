using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>Searches below a locator. What lies under a widget or under another locator belongs to that one.</summary>
public static class WidgetLocatorUtility
{
    public static bool TryFindWidgetRecursive(WidgetLocator locator, Type widgetType, [NotNullWhen(true)] out Widget? widget)
    {
        widget = FindWidgetsRecursive(locator).FirstOrDefault(found => found.GetType() == widgetType);
        return widget is not null;
    }

    public static IEnumerable<Widget> FindWidgetsRecursive(WidgetLocator locator) => locator.Node.Children.SelectMany(WidgetsAt);

    private static IEnumerable<Widget> WidgetsAt(Node node)
    {
        if (node.Get<Widget>() is { } widget)
            return widget.IgnoreLocator ? [] : [widget];

        return node.Get<WidgetLocator>() is null ? node.Children.SelectMany(WidgetsAt) : [];
    }
}
