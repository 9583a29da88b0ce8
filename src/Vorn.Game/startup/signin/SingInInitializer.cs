namespace Vorn.Initialization;

/// <summary>Runs the sign-in steps one after another, when the device is online.</summary>
public sealed class SingInInitializer(IReadOnlyList<IAppInitializationStep> steps)
{
    private const double RetryPauseSeconds = 5;

    /// <summary>True once a run has been through every step.</summary>
    public bool Initialized { get; private set; }

    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        if (!await InternetAvailabilityChecker.CheckInternetConnectionCombined())
            return;

        foreach (var step in steps.OrderBy(step => step.Priority))
        {
            using (StopwatchHelper.IgnoreFastExecution($"[SubStep]{step.StepName}"))
                await step.InitializeAsync(cancellationToken);
        }
        Initialized = true;
    }

    /// <summary>
    /// For when the database holds the only copy of the saves: to start without it would be to start from
    /// nothing.
    /// </summary>
    public async Task RetryUntilConnectedAsync()
    {
        while (!FirebaseContext.DbConnected)
        {
            await Wait.RealSeconds(RetryPauseSeconds);
            await InitializeAsync();
        }
    }
}

/// <summary>Gives sign-in a second chance when the device was offline at launch.</summary>
public sealed class SignInRetryInitializer : MonoService
{
    private SingInInitializer? _signIn;

    [Inject]
    public void Construct(SingInInitializer singInInitializer) => _signIn = singInInitializer;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) =>
        _signIn is { Initialized: false } ? _signIn.InitializeAsync(cancellationToken) : Task.CompletedTask;
}
