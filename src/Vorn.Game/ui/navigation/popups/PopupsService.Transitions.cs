/*
 * Carries out popup requests one at a time. Scheduled requests wait in _scheduled until the way is
 * free or a closing popup hands over to one of them; forced, modal and closing ones go straight to
 * _started, where InTurnAsync holds each back until it is first. OpenAsync builds the popup and
 * PresentAsync shows it, while CloseAsync hides modals and the opened popup. Popups on their way
 * out are marked in _closing, which is how ClosePopup ignores a repeated call.
 */
namespace Vorn.UI;

public sealed partial class PopupsService
{
    private readonly PopupsSequence _sequence = new SimplePopupsSequence();

    // The first is running; the rest wait for their turn.
    private readonly List<PopupTransitionInfo> _started = [];

    void IPopupTransitionRunner.ScheduleRunTransition(SchedulePopupTransitionInfo info)
    {
        // Goes behind the last request of equal or higher priority, so equals keep their order of
        // arrival: with 5, 3, 3, 1 waiting, a new 3 finds index 2 and is inserted at 3. An empty
        // list gives -1 + 1 = 0.
        _scheduled.Insert(_scheduled.FindLastIndex(other => other.Priority >= info.Priority) + 1, info);
        StartNextScheduled();
    }

    void IPopupTransitionRunner.ForceRunTransition(ForcePopupTransitionInfo info) => OpenAsync(info).Forget(this);

    void IPopupTransitionRunner.ForceModalRunTransition(ModalPopupTransitionInfo info) => OpenAsync(info).Forget(this);

    void IPopupTransitionRunner.CloseRunTransition(ClosePopupTransitionInfo info) =>
        InTurnAsync(info, () => CloseAsync(info.PopupToClose)).Forget(this);

    protected override void OnLateUpdate() => StartNextScheduled();

    private void StartNextScheduled()
    {
        DropIrrelevant();
        // An open modal does not hold a request back, because only _opened counts here;
        // PresentAsync closes the modals later. OpenAsync puts the request in _started before its
        // first await, so InTransition is already true for the next call.
        if (!HasOpened && !InTransition && TakeReady() is { } next)
            OpenAsync(next).Forget(this);
    }

    private void DropIrrelevant()
    {
        while (_scheduled.FindLast(static request => !request.IsRelevance()) is { } dropped)
        {
            _scheduled.Remove(dropped);
            dropped.Cancel();
            // A dropped request never reaches OpenAsync, whose Abandon would otherwise retire the
            // model.
            dropped.DerivedModel.Retire();
        }
    }

    private SchedulePopupTransitionInfo? TakeReady()
    {
        // The list is in order of priority, so a request that is not ready is passed over for a
        // lower one that is.
        var ready = _scheduled.Find(static request => request.IsReadiness());
        if (ready is not null)
            _scheduled.Remove(ready);
        return ready;
    }

    private async Task InTurnAsync(PopupTransitionInfo info, Func<Task> transition)
    {
        _started.Add(info);
        try
        {
            if (_started[0] != info)
                await Wait.Until(() => _started[0] == info);
            await transition();
        }
        finally
        {
            // Without this, a transition that failed would stay first and block those behind it.
            _started.Remove(info);
        }
    }

    private async Task ReplaceAsync(IPopup closing, SchedulePopupTransitionInfo next)
    {
        try
        {
            await OpenAsync(next);
        }
        finally
        {
            // Its successor was cancelled or failed.
            if (_opened == closing)
                StartClosing(closing);
        }
    }

    private async Task OpenAsync(DirectedPopupTransitionInfo info)
    {
        if (info.IsMutable)
        {
            Log.Error($"PopupsService RunTransitionAsync: {info} cannot be mutable");
            return;
        }

        await InTurnAsync(info, async () =>
        {
            Popup? popup = null;
            var isShown = false;
            try
            {
                if (info.IsCancellationRequested)
                    return;

                Log.Info($"PopupsService RunTransitionAsync: in, {info.GetLogInfo()}");
                popup = _templates.Instantiate(info.PresenterType, Node);
                isShown = await PresentAsync(popup, info);
            }
            finally
            {
                if (!isShown)
                    Abandon(popup, info.DerivedModel);
            }
        });
    }

    /// <summary>False when the request was cancelled before the popup began to show.</summary>
    private async Task<bool> PresentAsync(Popup popup, DirectedPopupTransitionInfo info)
    {
        popup.SetModel(info.DerivedModel);
        PopupOpening?.Invoke(popup);
        await ((IPopup)popup).InitializeAsync();
        // The modals go before the second look at cancellation, so a request cancelled meanwhile
        // leaves the opened popup in place but without them.
        if (info is not ModalPopupTransitionInfo)
            await CloseModalsAsync();
        if (info.IsCancellationRequested)
            return false;

        if (info is ModalPopupTransitionInfo)
        {
            _modals.Push(popup);
            await _sequence.DoPlay(null, popup);
            return true;
        }

        var root = _opened;
        // Swapped before the animation, so that Remove(root) finds the new popup in _opened and
        // does not clear it.
        _opened = popup;
        try
        {
            if (root is not null)
                _closing.Add(root);
            PopupOpened?.Invoke(popup);
            await _sequence.DoPlay(root, popup);
        }
        finally
        {
            Remove(root);
        }
        Log.Info($"PopupsService RunTransitionAsync: out, {info.GetLogInfo()}");
        return true;
    }

    private async Task CloseAsync(IPopup popup)
    {
        try
        {
            if (_modals.Contains(popup))
            {
                await CloseModalsAsync(downTo: popup);
            }
            else if (popup == _opened)
            {
                await CloseModalsAsync();
                await HideAndRemoveAsync(_opened);
            }
        }
        catch (Exception exception)
        {
            // If a modal above failed to hide, this popup is still there, and unmarking it lets a
            // later close through.
            _closing.Remove(popup);
            AnalyticsUtility.SendErrorEvent($"RunClosePopupTransition, {popup.GetType()}", exception);
        }
    }

    private async Task CloseModalsAsync(IPopup? downTo = null)
    {
        // With A, B and C stacked and C on top, downTo B hides C, then B, and leaves A.
        while (_modals.Count > 0 && (downTo is null || _modals.Contains(downTo)))
            await HideAndRemoveAsync(_modals.Pop());
    }

    /// <summary>A popup whose hide fails goes all the same: it takes no input by then, and would block the screen for good.</summary>
    private async Task HideAndRemoveAsync(Popup popup)
    {
        _closing.Add(popup);
        try
        {
            await _sequence.DoPlay(popup, null);
        }
        finally
        {
            Remove(popup);
        }
    }

    private void Abandon(Popup? popup, PopupModel model)
    {
        // Transitions run one at a time, so a modal pushed by this one can only be on top.
        if (_modals.TryPeek(out var top) && top == popup)
            _modals.Pop();
        Remove(popup);
        model.Retire();
    }

    private void Remove(Popup? popup)
    {
        if (popup is null)
            return;

        if (_opened == popup)
            _opened = null;
        _closing.Add(popup);
        popup.DestroyToken.Register(() => _closing.Remove(popup));
        popup.Discard();
        Log.Info($"PopupsService: {popup.GetType().Name} closed");
    }
}
