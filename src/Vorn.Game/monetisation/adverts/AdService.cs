namespace Vorn.Monetisation;

/// <summary>The bridge to adverts, which are not open yet. It is ready at once, and has no consent to collect.</summary>
public sealed class AdService : MonoService
{
    public static event Action<bool>? RewardedVideoShown { add { } remove { } }

    public bool IsFullyInitialized => Initialized;
    public bool IsGdprUser { get; init; }
    public bool HasUserConsent { get; init; }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
