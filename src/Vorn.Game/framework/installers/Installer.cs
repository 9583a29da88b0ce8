namespace Vorn;

/// <summary>Starts a list of services and publishes them in the locator.</summary>
public abstract class Installer
{
    public abstract Task InstallBindingsAsync(CancellationToken cancellationToken);

    public abstract void UninstallBindings();
}
