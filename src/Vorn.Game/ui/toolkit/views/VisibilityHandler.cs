/*
 * Carries out a widget's show, hide and reset requests so that the newest one wins. Showing and
 * hiding first cancel the change in progress, then pass a fresh token to the subclass, which
 * switches the node or fades the canvas group. The token source is held per handler, not per
 * widget, so two widgets that shared a handler would cancel each other's changes.
 */
namespace Vorn.UI;

/// <summary>How a widget appears and disappears. The newest request cancels the one before it.</summary>
public abstract class VisibilityHandler
{
    private CancellationTokenSource? _running;

    public Task ShowAsync(Widget widget, CancellationToken token) => ChangeAsync(widget, visible: true, Restart(widget, token));

    public Task HideAsync(Widget widget, CancellationToken token) => ChangeAsync(widget, visible: false, Restart(widget, token));

    /// <summary>Hides the widget at once.</summary>
    public void Reset(Widget widget)
    {
        CancelRunning();
        OnReset(widget);
    }

    protected abstract Task ChangeAsync(Widget widget, bool visible, CancellationToken token);

    protected abstract void OnReset(Widget widget);

    private CancellationToken Restart(Widget widget, CancellationToken token)
    {
        CancelRunning();
        // The change ends when the widget is destroyed, when the caller cancels, or when the next
        // request arrives.
        _running = CancellationTokenSource.CreateLinkedTokenSource(widget.DestroyToken, token);
        return _running.Token;
    }

    private void CancelRunning()
    {
        // Cancelling can run callbacks at once, so the field is emptied first: a callback that
        // leads back here finds null, not a source that is being disposed of.
        var running = _running;
        _running = null;
        running?.CancelAndDispose();
    }
}

/// <summary>Switches the widget's node. Its delays count in whole seconds.</summary>
public sealed class ActivationVisibilityHandler : VisibilityHandler
{
    public float PreShowDelay { private get; init; }
    public float PreHideDelay { private get; init; }

    protected override async Task ChangeAsync(Widget widget, bool visible, CancellationToken token)
    {
        // The cast drops the fraction: a delay of 0.9 waits 0 seconds, and 1.9 waits 1.
        await Wait.Seconds((int)(visible ? PreShowDelay : PreHideDelay), token);
        widget.Node.Active = visible;
    }

    protected override void OnReset(Widget widget) => widget.Node.Active = false;
}

/// <summary>Fades the widget's canvas group.</summary>
public sealed class AlphaVisibilityHandler : VisibilityHandler
{
    public float ShowingDuration { private get; init; }
    public float HidingDuration { private get; init; }

    protected override Task ChangeAsync(Widget widget, bool visible, CancellationToken token)
    {
        widget.CanvasGroup.Interactable = visible;
        var group = widget.CanvasGroup;
        // Starts from the present alpha, so a hide that interrupts a show at 0.4 fades from 0.4
        // without a jump, yet still takes the full HidingDuration.
        return Tween.Value(group.Alpha, visible ? 1 : 0, visible ? ShowingDuration : HidingDuration, alpha => group.Alpha = alpha).On(group).AsTask(token);
    }

    protected override void OnReset(Widget widget)
    {
        widget.CanvasGroup.Alpha = 0;
        widget.CanvasGroup.Interactable = false;
    }
}
