namespace Vorn.MiniGames;

/// <summary>A physical thing on the table, taken from a pool. It is collected once, when it falls into the tray.</summary>
public abstract class CoinDozerItemBase : Component
{
    public const string DestroyZoneTag = "CoinDozerDestroyZone";

    /// <summary>An item whose squared speed is at most this counts as still.</summary>
    private const float ABS_STATIC_THRESHOLD = 1;

    private bool _isDespawned;

    public required CoinDozerItemType ItemType { get; init; }
    public required Rigidbody Rigidbody { get; init; }
    public required Collider Collider { private get; init; }
    public float Mass { get; init; } = 1;
    public ParticleSystem? SpawnParticles { private get; init; }
    public ParticleSystem? DespawnParticles { private get; init; }
    public Color TextColor { get; init; } = Color.White;

    /// <summary>Seconds between the collection and the return to the pool.</summary>
    public float DespawnDelay { private get; init; } = 1;

    public SoundEnums SoundCollect { private get; init; } = SoundEnums.EMPTYSOUNDFILE;

    /// <summary>What the item pays, from the rewards of the visit.</summary>
    public CurrencyInfo? CurrencyInfo { get; private set; }

    public bool IsDespawned => _isDespawned;

    public event Action<CoinDozerItemBase>? Despawned;

    public virtual void OnSpawn()
    {
        SpawnParticlesActivate();
        _isDespawned = false;
        Despawned = OnDespawn;
    }

    public virtual void SpawnParticlesActivate() => SpawnParticles?.Play();

    public virtual void DespawnParticlesActivate() => DespawnParticles?.Play();

    /// <summary>Marks the item collected and tells whoever listens.</summary>
    public void DespawnItem()
    {
        _isDespawned = true;
        Despawned?.Invoke(this);
    }

    public void SetPhysicsState(bool active)
    {
        Rigidbody.IsKinematic = !active;
        Collider.Enabled = active;
    }

    public void SetCurrencyInfo(CurrencyReward reward) => CurrencyInfo = reward.CurrencyInfo;

    public bool IsMoving() =>
        !Rigidbody.IsKinematic && Node.ActiveInHierarchy && Rigidbody.Velocity.LengthSquared() > ABS_STATIC_THRESHOLD;

    public void ApplyVelocity(float power, Vector3 direction) => Rigidbody.Velocity = direction * power;

    protected override void OnCreated() => Collider.TriggerEntered += OnTrigger;

    protected override void OnEnabled() => SetPhysicsState(true);

    protected override void OnDisabled() => SetPhysicsState(false);

    private void OnTrigger(Collider other)
    {
        if (_isDespawned || other.Tag != DestroyZoneTag)
            return;

        DespawnItem();
        SoundCollect.Play();
    }

    private void OnDespawn(CoinDozerItemBase item)
    {
        Despawned -= OnDespawn;
        Pool.Despawn(this, DespawnDelay);
        DespawnParticlesActivate();
    }
}

/// <summary>A coin, a ruby or a diamond.</summary>
public sealed class CoinDozerCoinItem : CoinDozerItemBase
{
    public override void SpawnParticlesActivate() { }
}

/// <summary>A token that the player dropped. It pays what a coin pays.</summary>
public sealed class CoinDozerTokenItem : CoinDozerItemBase;

/// <summary>A toy, which pays dozer experience.</summary>
public sealed class CoinDozerExperienceItem : CoinDozerItemBase
{
    private const float TIME_FOR_APPEAR_ANIMATION = 0.5f;

    public Animator? Animator { private get; init; }

    public override void SpawnParticlesActivate() { }

    /// <summary>Grows in while it cannot be pushed.</summary>
    public async Task PlayAppearAnimation()
    {
        SetPhysicsState(false);
        Animator?.Play("Appear");
        await Wait.Seconds(TIME_FOR_APPEAR_ANIMATION, DestroyToken);
        if (Node.ActiveInHierarchy)
            SetPhysicsState(true);
    }
}

/// <summary>A booster that lies on the table.</summary>
public class CoinDozerBonusItem : CoinDozerItemBase
{
    public override void SpawnParticlesActivate() { }
}
