/*
 * Adds three things to Button. DoStateTransition raises an event for the state that was entered, a
 * click runs the commands waiting in the invoker, and the widget methods pass their calls on to
 * the WidgetLocator of the same node.
 */
namespace Vorn.UI;

/// <summary>The game's button: it has one-shot commands, an event for each state, and widgets.</summary>
public class ExtendedButton : Button
{
    private readonly CommandInvoker _commandInvoker = new();

    public RectTransform RectTransform => Rect;
    /// <summary>
    /// Looked up on first use and then kept, so a button without widgets needs no locator as long
    /// as no widget method is called.
    /// </summary>
    public WidgetLocator WidgetLocator => field ??= Node.Require<WidgetLocator>();
    public bool Disabled => State == SelectionState.Disabled;

    /// <summary>
    /// Comes on entering the pressed state, before the click is complete; Clicked is the one to use
    /// for a finished click.
    /// </summary>
    public event Action? OnPressed;
    public event Action? OnSelected;

    /// <summary>The button has stopped being interactable.</summary>
    public event Action? OnBecameDisabled;

    public event Action? OnHighlighted;
    public event Action? OnNormal;

    /// <summary>The command runs on the next click only.</summary>
    public void AddCommand(ICommand command) => _commandInvoker.AddCommand(command);

    public bool RemoveCommand(ICommand command) => _commandInvoker.RemoveCommand(command);

    public void ClearCommands() => _commandInvoker.ClearCommands();

    public void ResetWidgets() => WidgetLocator.ResetWidgets();

    public void ResetWidget<TWidget>() where TWidget : Widget => WidgetLocator.ResetWidget<TWidget>();

    public void SetWidgetModel<TWidget>(WidgetModel model) where TWidget : Widget => WidgetLocator.SetWidgetModel<TWidget>(model);

    public void SetWidgetsModels(WidgetsModelsContainer container) => WidgetLocator.SetWidgetsModels(container);

    protected override void OnCreated()
    {
        base.OnCreated();
        Clicked += _commandInvoker.ExecuteCommands;
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // The base applies its own look first, so whatever a handler starts comes on top of it.
        base.DoStateTransition(state, instant);
        // Every state needs an arm, since an unlisted one throws. The events carry no argument, so
        // listeners cannot tell an instant transition from a gradual one.
        var stateEvent = state switch
        {
            SelectionState.Normal => OnNormal,
            SelectionState.Highlighted => OnHighlighted,
            SelectionState.Pressed => OnPressed,
            SelectionState.Selected => OnSelected,
            SelectionState.Disabled => OnBecameDisabled,
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        };
        stateEvent?.Invoke();
    }

    protected override void OnDestroyed()
    {
        Clicked -= _commandInvoker.ExecuteCommands;
        // Commands still waiting for a click are dropped without being run.
        ClearCommands();
    }
}
