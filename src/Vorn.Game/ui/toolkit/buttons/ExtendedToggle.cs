namespace Vorn.UI;

/// <summary>A toggle with widgets on it.</summary>
public sealed class ExtendedToggle : Toggle
{
    private WidgetLocator WidgetLocator => field ??= Node.Require<WidgetLocator>();

    /// <summary>A click landed while the toggle was locked, and so changed nothing.</summary>
    public event Action? ClickedWhileLocked;

    /// <summary>Tells whether a click that lands while it is locked is acted on all the same, as a lobby tab's is during a slam.</summary>
    public Func<bool>? LockedClickTaken { private get; set; }

    public bool TakesLockedClick => LockedClickTaken?.Invoke() == true;

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            ClickedWhileLocked?.Invoke();
        base.OnClick(pointer);
    }

    public void ResetWidgets() => WidgetLocator.ResetWidgets();

    public void ResetWidget<TWidget>() where TWidget : Widget => WidgetLocator.ResetWidget<TWidget>();

    public void SetWidgetModel<TWidget>(WidgetModel model) where TWidget : Widget => WidgetLocator.SetWidgetModel<TWidget>(model);

    public void SetWidgetsModels(WidgetsModelsContainer container) => WidgetLocator.SetWidgetsModels(container);
}
