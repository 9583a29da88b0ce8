namespace Vorn.Engine;

/// <summary>A scope that lives in the scene. It is built only when told to, and disposed with its node.</summary>
public abstract class ScopeComponent : Component
{
    private Scope? _container;

    public Scope Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has not been built.");

    public void Build(Scope? parent = null)
    {
        _container?.Dispose();
        _container = Scope.Build(Configure, parent);
    }

    protected abstract void Configure(ScopeBuilder builder);

    protected override void OnDestroyed() => _container?.Dispose();
}
