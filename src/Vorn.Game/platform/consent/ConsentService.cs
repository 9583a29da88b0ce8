namespace Vorn.Platform;

/// <summary>Asks for one kind of permission, and tells whether it is granted.</summary>
public interface IConsentAgent
{
    Task InitializeAsync() => Task.CompletedTask;

    Task<bool> CheckConsentAsync();
}

/// <summary>Runs the consent agents in order at start-up. What a refusal means is up to those who read it.</summary>
public sealed class ConsentService(params IConsentAgent[] consentAgents) : PocoService
{
    public bool IsConsentAgentsReady { get; private set; }

    public T? GetConsentAgent<T>() where T : class, IConsentAgent => consentAgents.OfType<T>().FirstOrDefault();

    /// <summary>Asks the agent once more. With no such agent, consent is not granted.</summary>
    public async Task<bool> CheckConsentsByAgent<T>() where T : class, IConsentAgent =>
        GetConsentAgent<T>() is { } agent && await agent.CheckConsentAsync();

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Log.Info("Check consent started.");
        foreach (var agent in consentAgents)
        {
            await agent.InitializeAsync();
            Log.Info($"Consent {agent.GetType().Name} is granted: {await agent.CheckConsentAsync()}.");
        }
        IsConsentAgentsReady = true;
    }
}
