/*
 * Holds a popup request back until its conditions allow it. A caller sets the priority and
 * conditions through chained calls, then calls Run, which puts the request in the popups service's
 * waiting list. The service asks IsRelevance to drop requests and IsReadiness to pick the one to
 * open next.
 */
using System.Text;

namespace Vorn.UI;

/// <summary>Waits for its turn, by priority, and for its conditions.</summary>
public sealed class SchedulePopupTransitionInfo(IPopupTransitionRunner runner, Type presenterType, PopupModel model, CancellationToken token)
    : DirectedPopupTransitionInfo(runner, presenterType, model, token)
{
    private readonly ConditionIterator _readinessConditions = new();
    private readonly ConditionIterator _cancellationConditions = new();

    /// <summary>Higher opens sooner.</summary>
    public int Priority { get; private set; }

    public SchedulePopupTransitionInfo SetPriority(int value) => Adjust(() => Priority = value);

    public SchedulePopupTransitionInfo AddReadinessCondition(Condition condition) => Adjust(() => _readinessConditions.Add(condition));

    public SchedulePopupTransitionInfo AddReadinessCondition<TCondition>() where TCondition : Condition, new() =>
        AddReadinessCondition(new TCondition());

    public SchedulePopupTransitionInfo AddCancellationCondition(Condition condition) => Adjust(() => _cancellationConditions.Add(condition));

    public SchedulePopupTransitionInfo AddCancellationCondition<TCondition>() where TCondition : Condition, new() =>
        AddCancellationCondition(new TCondition());

    /// <summary>
    /// Asked again on every late update while the request waits, so the answer may change at any
    /// time.
    /// </summary>
    public bool IsRelevance() => !IsCancellationRequested && !_cancellationConditions.Any(true);

    public bool IsReadiness() => IsRelevance() && _readinessConditions.All(true);

    protected override void HandToRunner() => Runner.ScheduleRunTransition(this);

    protected override StringBuilder BuildLogInfo() => base.BuildLogInfo()
        .Append($"\n_readinessConditions:{_readinessConditions.Count}\n_cancellationConditions:{_cancellationConditions.Count}");

    /// <summary>
    /// Once the request is frozen the change is skipped, but the chain goes on. That keeps Priority
    /// fixed while the request is in the list, where its place is worked out only on insertion.
    /// </summary>
    private SchedulePopupTransitionInfo Adjust(Action change)
    {
        if (ValidateMutable(logException: true))
            change();
        return this;
    }
}
