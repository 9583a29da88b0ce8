namespace Vorn.AnimationSystem;

public sealed record TransitionData(string Id, ITransition Transition);

public sealed record TransitionSettings(params IReadOnlyList<TransitionData> Transitions);

/// <summary>Plays the interlude that leads into a side mode, while the screen behind it ignores input.</summary>
public sealed class TransitionService(TransitionSettings settings) : PocoService<TransitionSettings>(settings)
{
    private Dictionary<string, ITransition> _transitions = [];

    /// <summary>Ends when the transition's screen has opened; at once for an unknown id.</summary>
    public Task MakeTransition(string transitionId, TransitionBotDataModel? botData) =>
        _transitions.TryGetValue(transitionId, out var transition)
            ? ServiceLocator.GetService<ScreenInputLockerService>()
                .ExecuteWithScreenLockAsync(() => transition.PlayTransition(botData))
            : Task.CompletedTask;

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        _transitions = Settings.Transitions.ToDictionary(data => data.Id, data => data.Transition);
    }
}
