namespace Vorn.Cities;

/// <summary>The remote document "progress_animation_availability". A negative city switches the animation off.</summary>
public sealed record ProgressAnimationAvailabilityConfig(int CityFrom);

/// <summary>Tells from which city on the map's progress animation plays after a city is finished.</summary>
public sealed class ProgressAnimationAvailabilityChecker(RemoteConfigProvider remoteConfigProvider) : PocoService
{
    private ProgressAnimationAvailabilityConfig? _config;

    public bool IsAvailable(int level) => _config is { CityFrom: >= 0 } && level >= _config.CityFrom;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        remoteConfigProvider.TryGetRemoteConfig(RemoteConfigKeys.ProgressAnimationAvailability, out _config);
        return Task.CompletedTask;
    }
}
