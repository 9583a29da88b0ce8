namespace Vorn.UI;

/// <summary>What a view hands to a widget.</summary>
public abstract class WidgetModel;

public sealed class EmptyModel : WidgetModel;

public sealed class SimpleWidgetModel<TValue>(TValue value) : WidgetModel
{
    public TValue Value { get; } = value;
}
