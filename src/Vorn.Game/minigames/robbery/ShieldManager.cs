namespace Vorn.MiniGames;

/// <summary>The victim's shield: it rises in front of the building, takes the blow, spills coins and shatters.</summary>
public sealed class ShieldManager : PartsDestroy<PartDestroy>
{
    public required IAnimation ShieldAnimation { private get; init; }
    public required IAnimation ShieldDestroy { private get; init; }
    public required IAnimation CameraShakeAnimation { private get; init; }
    public string CoinsParticlesName { private get; init; } = CurrencyID.Coins;
    public required Node ParticlesSystemHolder { private get; init; }
    public ITemplate<ParticleImageContainer>? CoinsParticleImageContainer { private get; init; }

    public Task PlayAnimationShield() => ShieldAnimation.Forward();

    public async Task PlayDestroyShield()
    {
        CameraShakeAnimation.Initialize(Node);
        HapticsService.PlayHapticPreset(HapticPreset.MediumImpact);
        await CameraShakeAnimation.Forward();

        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.ShowAtWorldPosition(CoinsParticlesName, ParticlesSystemHolder.Position, true, counters.InvokeUpdateVisualValues,
            CoinsParticleImageContainer).Forget(this);
        SoundEnums.ROBBERY_HAMMER_HIT_SHIELDFILE.Play();
        await ShieldDestroy.Forward();
    }

    /// <summary>Has the counters read their values again, for the coins that the robbery has just added.</summary>
    public static void UpdateCoins(CurrencyDisplayService counters) => counters.InvokeUpdateVisualValues();

    protected override void OnCreated()
    {
        ShieldAnimation.Initialize(Node);
        ShieldDestroy.Initialize(Node);
    }
}
