/*
 * Carries a request to open or close a popup from its caller to the runner that performs it. Run
 * freezes the request and then calls HandToRunner, where each concrete class picks the runner
 * method for its own kind, so no switch over kinds is needed. An opening request brings along the
 * presenter type and the model; a closing one brings the popup itself.
 */
using System.Text;

namespace Vorn.UI;

public interface IPopupTransitionRunner : ITransitionRunner
{
    void CloseRunTransition(ClosePopupTransitionInfo info);

    void ScheduleRunTransition(SchedulePopupTransitionInfo info);

    void ForceRunTransition(ForcePopupTransitionInfo info);

    void ForceModalRunTransition(ModalPopupTransitionInfo info);
}

/// <summary>A request to open or close a popup. It runs once.</summary>
public abstract class PopupTransitionInfo(IPopupTransitionRunner runner, CancellationToken token)
    : TransitionInfo<IPopupTransitionRunner>(runner, token)
{
    public void Run()
    {
        // Only a request that Freeze accepts goes on; on false nothing reaches the runner.
        if (Freeze())
            HandToRunner();
    }

    /// <summary>
    /// Run calls it after freezing, and the order matters: OpenAsync in the popups service refuses
    /// a request that is still mutable.
    /// </summary>
    protected abstract void HandToRunner();
}

public sealed class ClosePopupTransitionInfo(IPopupTransitionRunner runner, IPopup popupToClose, CancellationToken token)
    : PopupTransitionInfo(runner, token)
{
    public IPopup PopupToClose => popupToClose;

    protected override void HandToRunner() => Runner.CloseRunTransition(this);
}

/// <summary>A request that opens a popup.</summary>
public abstract class DirectedPopupTransitionInfo(IPopupTransitionRunner runner, Type presenterType, PopupModel model, CancellationToken token)
    : PopupTransitionInfo(runner, token)
{
    public Type PresenterType => presenterType;
    public PopupModel DerivedModel => model;

    protected override StringBuilder BuildLogInfo() => base.BuildLogInfo().Append($"\nPresenterType:{PresenterType.Name}");
}

/// <summary>Replaces the opened popup.</summary>
public sealed class ForcePopupTransitionInfo(IPopupTransitionRunner runner, Type presenterType, PopupModel model, CancellationToken token)
    : DirectedPopupTransitionInfo(runner, presenterType, model, token)
{
    protected override void HandToRunner() => Runner.ForceRunTransition(this);
}

/// <summary>Goes on top of the opened popup.</summary>
public sealed class ModalPopupTransitionInfo(IPopupTransitionRunner runner, Type presenterType, PopupModel model, CancellationToken token)
    : DirectedPopupTransitionInfo(runner, presenterType, model, token)
{
    protected override void HandToRunner() => Runner.ForceModalRunTransition(this);
}
