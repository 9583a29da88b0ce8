/*
 * Shows the view that fits a reward and reports when its sequence ends. Rebuild creates the
 * reward's view under RewardParent, and OnShowAsync then initializes it with the model's data.
 * DisplayAcquireAsync and the skip by pointer are passed on to that same instance.
 */
namespace Vorn.Lobby;

public sealed class RewardScreenModel(IReward reward, bool isSkippable, Type originScreen, BotUser? victim = null) : ScreenModel
{
    public IReward Reward => reward;
    public bool IsSkippable => isSkippable;
    public Type OriginScreen => originScreen;

    /// <summary>Whom the side mode was played against, when it had a victim.</summary>
    public BotUser? Victim => victim;
}

/// <summary>Presents what a side mode has paid.</summary>
public sealed class RewardScreen : FragmentsScreen<RewardScreenModel, RewardScreenView>
{
    public Type OriginScreen => Model.OriginScreen;
    public BotUser? Victim => Model.Victim;

    public event Action? SequenceEnded;

    public Task DisplayAcquireAsync(CancellationToken token) => View.DisplayAcquire(token);

    protected override void Rebuild()
    {
        // A reward view that holds fragments itself is registered as a sub-container; any other
        // view is created all the same.
        if (View.InstantiateSubView(ServiceLocator.GetService<RewardViewService>().GetRewardView(Model.Reward)) is IFragmentContainer host)
            SetSubContainer(host);
    }

    protected override Task OnShowAsync()
    {
        // The lambda reads SequenceEnded when the sequence ends, so handlers added after the
        // screen is shown are called too.
        View.Initialize(Model.Reward, Model.IsSkippable, () => SequenceEnded?.Invoke());
        return base.OnShowAsync();
    }
}

public sealed class RewardScreenView : ScreenView
{
    /// <summary>
    /// Null until InstantiateSubView has run; until then Initialize and Skip do nothing and
    /// DisplayAcquire returns a completed task.
    /// </summary>
    private RewardView? _instance;

    public required Node RewardParent { private get; init; }

    public RewardView InstantiateSubView(ITemplate<RewardView> template) => _instance = template.Instantiate(RewardParent);

    public void Initialize(IReward reward, bool isSkippable, Action sequenceEnded)
    {
        // Subscribed before Initialize, so an end raised during it still reaches the screen.
        _instance?.SequenceEnded += sequenceEnded;
        _instance?.Initialize(reward, isSkippable);
    }

    public Task DisplayAcquire(CancellationToken token) => _instance?.DisplayAcquire(token) ?? Task.CompletedTask;

    protected override void OnUpdate()
    {
        // CanSkip is checked at each press, so the view itself decides when a press may cut it
        // short.
        if (Pointer.WentDown && _instance is { CanSkip: true })
            _instance.Skip();
    }
}
