/*
 * Keeps one widget for each exact class and routes models and resets to it. The map is built once
 * from the cached list, on creation or at the first use if that comes earlier. When the search
 * below the node is allowed, a lookup that misses the map tries it and stores what it finds. The
 * methods that set models all end in the one that takes a single model, which does nothing when no
 * widget is found.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>Finds a view's widgets by their exact class and passes models to them.</summary>
public sealed class WidgetLocator : UIComponent
{
    private Dictionary<Type, Widget>? _widgetsMap;

    public Widget?[] CachedWidgets { private get; init; } = [];

    /// <summary>When off, a class that is not listed is looked for among the nodes below.</summary>
    public bool OnlyCached { private get; init; } = true;

    public bool Debug { private get; init; }
    public bool Initialized => _widgetsMap is not null;

    private Dictionary<Type, Widget> Widgets => _widgetsMap ??= MapWidgets();

    public void TryInitialize() => _ = Widgets;

    public bool TryGetWidget(Type widgetType, [NotNullWhen(true)] out Widget? widget)
    {
        // The key is the runtime class, so asking for ContainerWidget does not find a listed
        // PlayerLabelWidget, although it derives from it.
        if (Widgets.TryGetValue(widgetType, out widget))
            return true;

        if (!OnlyCached && WidgetLocatorUtility.TryFindWidgetRecursive(this, widgetType, out widget))
        {
            // A hit is stored and spares later searches; a miss is not, so the next request walks
            // the nodes again.
            Widgets.Add(widgetType, widget);
            return true;
        }

        if (Debug)
            Log.Warning($"[WidgetLocator] TryGetWidget: not found widget of {widgetType} type");
        return false;
    }

    public void SetWidgetModel<TWidget>(WidgetModel? model) where TWidget : Widget => SetWidgetModel(typeof(TWidget), model);

    public void SetWidgetModel(Type widgetType, WidgetModel? model)
    {
        if (!TryGetWidget(widgetType, out var widget))
            return;

        if (Debug)
            Log.Info(widget.ToString());
        widget.SetModel(model);
    }

    public void SetWidgetModels<TWidget>(IEnumerable<WidgetModel> models) where TWidget : Widget =>
        SetWidgetModels(typeof(TWidget), models);

    public void SetWidgetModels(Type widgetType, IEnumerable<WidgetModel> models)
    {
        // The models go to the same widget one after another, so where each replaces the last, the
        // final one stays visible.
        foreach (var model in models)
            SetWidgetModel(widgetType, model);
    }

    public void SetWidgetsModels(WidgetsModelsContainer container)
    {
        foreach (var (widgetType, models) in container)
            SetWidgetModels(widgetType, models);
    }

    public void ResetWidgets()
    {
        // Reaches the widgets mapped so far; one that only a search would find is left as it is.
        foreach (var widget in Widgets.Values)
            widget.ResetState();
    }

    public void ResetWidget<TWidget>() where TWidget : Widget
    {
        if (TryGetWidget(typeof(TWidget), out var widget))
            widget.ResetState();
    }

    protected override void OnCreated() => TryInitialize();

    private Dictionary<Type, Widget> MapWidgets()
    {
        var map = new Dictionary<Type, Widget>(CachedWidgets.Length);
        foreach (var widget in CachedWidgets)
        {
            // Null entries and repeated classes are logged and skipped, so the first widget listed
            // for a class keeps its place.
            if (widget is null)
                Log.Warning($"[WidgetLocator] MappingWidgets: {Node.Name} cached null link");
            else if (!map.TryAdd(widget.GetType(), widget))
                Log.Warning($"[WidgetLocator] MappingWidgets: Unexpected widget({widget.Node.Name})");
        }
        return map;
    }
}
