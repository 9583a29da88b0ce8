using System.Collections;

namespace Vorn.UI;

/// <summary>Models by the class of the widget that is to get them, in the order in which they were added.</summary>
public sealed class WidgetsModelsContainer : IEnumerable<KeyValuePair<Type, List<WidgetModel>>>
{
    private readonly OrderedDictionary<Type, List<WidgetModel>> _map = [];

    public void Add<TWidget>(WidgetModel model) where TWidget : Widget
    {
        if (!_map.TryGetValue(typeof(TWidget), out var models))
            _map[typeof(TWidget)] = models = [];
        if (!models.Contains(model))
            models.Add(model);
    }

    public void AddSimple<TWidget, TValue>(TValue value) where TWidget : Widget => Add<TWidget>(new SimpleWidgetModel<TValue>(value));

    public void Clear() => _map.Clear();

    public IEnumerator<KeyValuePair<Type, List<WidgetModel>>> GetEnumerator() => _map.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
