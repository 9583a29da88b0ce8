namespace Vorn;

/// <summary>Installs every service that a scope exposes as <see cref="IService"/>, in registration order.</summary>
public sealed class DiPocoServicesInstaller(DiServicesAcessor accessor) : ServicesInstaller<IService>
{
    public override Task InstallBindingsAsync(CancellationToken cancellationToken)
    {
        Services = [.. accessor.Services];
        return base.InstallBindingsAsync(cancellationToken);
    }
}

/// <summary>Receives a scope's services when that scope is built.</summary>
public sealed class DiServicesAcessor : Component
{
    public IEnumerable<IService> Services { get; set; } = [];

    [Inject]
    public void Construct(IReadOnlyList<IService> services) => Services = services;
}
