/*
 * Initialize must return true before a view is used, since it stores the reward and draws it.
 * DisplayAcquire then plays the entry, runs BeforeRewardAcquire, grants, runs AfterRewardAcquire
 * and plays the entry backward. Skip cancels that path through _beforeReward, jumps to the end of
 * the entry and runs the same steps with force set. Both paths grant through GrantOnce, which
 * shares one task, and each reports by its own event: RewardAcquired or SequenceEnded.
 */
namespace Vorn.RewardSystem;

/// <summary>Presents one reward once, and grants it on the way.</summary>
public abstract class RewardView : UIComponent
{
    /// <summary>True from the start of the presentation until the grant.</summary>
    public bool CanSkip { get; protected set; }

    public bool IsSkippable { get; protected set; }

    /// <summary>A skip has finished.</summary>
    public event Action? SequenceEnded;

    /// <summary>The reward was granted, without a skip.</summary>
    public event Action? RewardAcquired;

    /// <summary>False for a reward of another class.</summary>
    public abstract bool Initialize(IReward reward, bool isSkippable);

    public abstract Task DisplayAcquire(CancellationToken token);

    public abstract void Skip();

    protected void RaiseSequenceEnded() => SequenceEnded?.Invoke();

    protected void RaiseRewardAcquired() => RewardAcquired?.Invoke();
}

public abstract class RewardView<TReward> : RewardView where TReward : class, IReward
{
    private readonly CancellationTokenSource _beforeReward = new();
    private TReward? _reward;
    /// <summary>
    /// The task of the first grant, null until then; both paths await this same task.
    /// </summary>
    private Task? _grant;

    /// <summary>Played forward before the grant and backward at the end.</summary>
    public required IAnimation RewardAnimation { protected get; init; }

    public TReward Reward
    {
        get => _reward ?? throw new InvalidOperationException($"{GetType().Name} has no reward.");
        protected set => _reward = value;
    }

    /// <summary>Cancelled by a skip.</summary>
    protected CancellationToken BeforeRewardToken => _beforeReward.Token;

    public sealed override bool Initialize(IReward reward, bool isSkippable)
    {
        IsSkippable = isSkippable;
        // A reward of another class becomes null, and the view returns false before its animation
        // or drawing is touched.
        _reward = reward as TReward;
        if (_reward is null)
            return false;

        InitializeAnimation(Node);
        OnInitialize();
        return true;
    }

    public override async Task DisplayAcquire(CancellationToken token)
    {
        CanSkip = true;
        await RewardAnimation.Forward(BeforeRewardToken);
        // Checked after each awaited step, so that a skip ends this path even if the step returned
        // normally on cancellation. Otherwise it would go on to raise RewardAcquired beside the
        // skip.
        BeforeRewardToken.ThrowIfCancellationRequested();
        await BeforeRewardAcquire(BeforeRewardToken, force: false);
        BeforeRewardToken.ThrowIfCancellationRequested();
        // Awaited before the event, so listeners of RewardAcquired find the grant completed.
        await GrantOnce();
        RaiseRewardAcquired();
        CanSkip = false;
        await AfterRewardAcquire(BeforeRewardToken, force: false);
        await RewardAnimation.Backward(token);
    }

    public override void Skip() => SkipAsync().Forget(this);

    protected virtual void InitializeAnimation(Node target) => RewardAnimation.Initialize(target);

    /// <summary>Draws <see cref="Reward"/>.</summary>
    protected virtual void OnInitialize() { }

    protected virtual Task BeforeRewardAcquire(CancellationToken token, bool force) => Task.CompletedTask;

    protected virtual Task AfterRewardAcquire(CancellationToken token, bool force) => Task.CompletedTask;

    /// <summary>
    /// A later call returns the stored task, so a skip that comes during a grant does not acquire
    /// twice. A task that failed is kept as well, and not tried again.
    /// </summary>
    protected Task GrantOnce() => _grant ??= Reward.Acquire();

    private async Task SkipAsync()
    {
        if (!IsSkippable)
            return;

        // Cancelled first, to stop DisplayAcquire at its next check before the skip runs the steps
        // itself.
        _beforeReward.Cancel();
        CanSkip = false;
        RewardAnimation.Skip(AnimationState.Forward);
        // Takes a default token because BeforeRewardToken is cancelled by now and would stop the
        // step at once. Neither this step nor the grant is awaited, so only AfterRewardAcquire
        // delays SequenceEnded.
        BeforeRewardAcquire(default, force: true).Forget(this);
        GrantOnce().Forget(this);
        await AfterRewardAcquire(default, force: true);
        RaiseSequenceEnded();
    }
}

/// <summary>A view whose entry animation plays on a figure.</summary>
public abstract class SkeletonGraphicRewardView<TReward> : RewardView<TReward> where TReward : class, IReward
{
    public required SkeletonGraphic SkeletonGraphic { private get; init; }

    /// <summary>
    /// Binds the entry animation to the figure's node instead of the view's own, which the base
    /// would use.
    /// </summary>
    protected override void InitializeAnimation(Node target) => RewardAnimation.Initialize(SkeletonGraphic.Node);
}
