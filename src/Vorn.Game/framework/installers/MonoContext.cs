namespace Vorn;

/// <summary>Runs its installers side by side when it is created, and uninstalls them when it is destroyed.</summary>
public sealed class MonoContext : Component
{
    public required IReadOnlyList<Installer> Installers { private get; init; }

    public Task EnterAsync(CancellationToken token) =>
        Task.WhenAll(Installers.Select(installer => installer.InstallBindingsAsync(token)));

    public void Exit()
    {
        foreach (var installer in Installers)
            installer.UninstallBindings();
    }

    protected override void OnCreated() => EnterAsync(DestroyToken).Forget();

    protected override void OnDestroyed() => Exit();
}
