namespace Vorn.Cities;

/// <summary>The model of one level of a building, which can be hit, destroyed and shown off after an upgrade.</summary>
public sealed class Building : Component
{
    private readonly AnimationHandler _handler = new BothWays();
    private bool _isTakingDamage;
    private ParticleSystem? _destroyParticles;
    private DestroyedMaterial? _material;

    /// <summary>The animated part of the model.</summary>
    public required Node Target { get; init; }

    public IAnimation? TakeDamageAnimation { private get; init; }
    public IAnimation? DestroyAnimation { private get; init; }
    public IAnimation? UpgradeAnimation { private get; init; }

    public void SetDestroyMaterial(DestroyedMaterial? material) => _material = material;

    /// <summary>Puts a ruin in the model's place. Ending that does not bring the model back: a repair replaces it.</summary>
    public void SetDestroy(bool value)
    {
        if (value)
        {
            _destroyParticles = _material?.ParticleSystem.Instantiate(Node.Parent);
            _destroyParticles?.Node.Position = Node.Position;
            Node.Active = false;
        }
        else if (_destroyParticles.IsAlive())
        {
            _destroyParticles.Stop();
        }
    }

    /// <summary>A hit that lands while the last one still shows is passed over.</summary>
    public async Task PlayTakeDamageAsync()
    {
        if (_isTakingDamage)
            return;

        _isTakingDamage = true;
        await _handler.Handle(TakeDamageAnimation);
        _isTakingDamage = false;
    }

    public Task PlayDestroyAsync() => _handler.Handle(DestroyAnimation);

    /// <summary>Starts the animation and does not wait for it.</summary>
    public Task PlayUpgradeAsync()
    {
        _handler.Handle(UpgradeAnimation).Forget();
        return Task.CompletedTask;
    }

    public Task StopAnimations() =>
        Task.WhenAll(DestroyAnimation?.Stop() ?? Task.CompletedTask, TakeDamageAnimation?.Stop() ?? Task.CompletedTask);

    protected override void OnCreated()
    {
        TakeDamageAnimation?.Initialize(Target);
        DestroyAnimation?.Initialize(Target);
        UpgradeAnimation?.Initialize(Target);
    }
}
