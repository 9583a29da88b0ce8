namespace Vorn;

/// <summary>Installs the services that must run before sign-in.</summary>
public sealed class EarlyServicesInstaller(EarlyServicesAccessor accessor) : ServicesInstaller<IService>
{
    public override Task InstallBindingsAsync(CancellationToken cancellationToken)
    {
        Services = [.. accessor.Services];
        return base.InstallBindingsAsync(cancellationToken);
    }
}

/// <summary>Receives the init scope's services when that scope is built.</summary>
public sealed class EarlyServicesAccessor : Component
{
    public IEnumerable<IService> Services { get; private set; } = [];

    [Inject]
    public void Construct(IReadOnlyList<IInitScopeService> initScopeServices) =>
        Services = [.. initScopeServices.Cast<IService>()];
}
