namespace Vorn.MiniGames;

/// <summary>The player's hammer in a robbery: it swings in, strikes the building or the shield, and leaves.</summary>
public sealed class HammerManager : Component
{
    private ITemplate<ParticleSystem>? _particleSystemAttack;

    public required Animator AnimatorHammer { private get; init; }

    public string Show { private get; init; } = "Show";
    public string Idle { private get; init; } = "Idle";
    public string Hit { private get; init; } = "Hit";
    public string HitLose { private get; init; } = "HitLose";
    public string Hide { private get; init; } = "Hide";

    /// <summary>Seconds from the start of the swing to the blow on the building.</summary>
    public required float HitDelay { private get; init; }

    /// <summary>Seconds that the raised hammer hangs before it swings.</summary>
    public required float BeforeHitDelay { private get; init; }

    /// <summary>Seconds that the raised hammer hangs before it swings at the shield.</summary>
    public required float HitLoseDelay { private get; init; }

    /// <summary>Where the coins and the rubble burst out.</summary>
    public required Node ParticlesSystemHolder { private get; init; }

    public string CoinsParticlesName { private get; init; } = CurrencyID.Coins;
    public ITemplate<ParticleImageContainer>? CoinsParticleImageContainer { private get; init; }
    public required IAnimation CameraShakeAnimation { private get; init; }

    /// <summary>How high over its own foot the hammer's blow lands.</summary>
    public required float StrikeHeight { get; init; }

    public static IReadOnlyList<string> GetStateNames() => [];

    /// <summary>The rubble that the building's material throws up when it is hit.</summary>
    public void SetParticleSystemDestroy(ITemplate<ParticleSystem>? particles) => _particleSystemAttack = particles;

    public async Task StartWinAttack()
    {
        await AnimatorHammer.SetTriggerAsync(Show, sender: this);
        await Wait.Seconds(BeforeHitDelay);
        AnimatorHammer.SetTrigger(Hit);
        CameraShakeAnimation.Initialize(Node);
        CameraShakeAnimation.Forward().Forget(this);
        await Wait.Seconds(HitDelay);

        HapticsService.PlayHapticPreset(HapticPreset.MediumImpact);
        SoundEnums.ROBBERY_HAMMER_HIT_TARGETFILE.Play();
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.ShowAtWorldPosition(CoinsParticlesName, ParticlesSystemHolder.Position, true, counters.InvokeUpdateVisualValues,
            CoinsParticleImageContainer).Forget(this);
        if (_particleSystemAttack is not null)
        {
            var rubble = _particleSystemAttack.Instantiate(ParticlesSystemHolder);
            rubble.Node.LocalPosition = Vector3.Zero;
            rubble.Node.Rotation = Quaternion.Identity;
            rubble.Play();
        }
    }

    public async Task StartShieldAttack()
    {
        await AnimatorHammer.SetTriggerAsync(Show, sender: this);
        await Wait.Seconds(HitLoseDelay);
        AnimatorHammer.SetTrigger(HitLose);
    }

    public Task FinishShieldAttack() => AnimatorHammer.SetTriggerAsync(Hide);

    /// <summary>Has the counters read their values again, for the coins that the robbery has just added.</summary>
    public static void UpdateCoins(CurrencyDisplayService counters) => counters.InvokeUpdateVisualValues();
}
