namespace Vorn.LiveEvents;

/// <summary>One pig on the piggy bank's stage: it lands, wobbles when poked, and breaks when bought.</summary>
public sealed class PiggyController : Component
{
    public required Animator Animator { private get; init; }

    /// <summary>What a tap on the pig presses.</summary>
    public required ExtendedButton PokeButton { private get; init; }

    public required SimplePartsDestroy SimplePartsDestroy { private get; init; }
    public string PushName { private get; init; } = PiggyClips.Push;
    public string HideTrigger { private get; init; } = PiggyClips.Hide;
    public string AppearTrigger { private get; init; } = PiggyClips.Appear;
    public string CrushTrigger { private get; init; } = PiggyClips.Crush;

    /// <summary>Seconds before the pig answers the next poke.</summary>
    public float PushDelay { private get; init; } = 1;

    /// <summary>Seconds from the hide trigger until the pig is switched off.</summary>
    public float DelayHide { private get; init; } = 0.35f;

    /// <summary>Seconds the crush takes, from the trigger to the last shard.</summary>
    public float DelayCrush { private get; init; } = 1.1f;

    private bool _isPushed;
    private bool _isCrashing;

    /// <summary>The pig burst: the energy flies out.</summary>
    public event Action? PiggyBreakPartsAction;

    /// <summary>The pig settled on the plate: the scale weighs it.</summary>
    public event Action? PiggyScaleWeightAction;

    protected override void OnCreated() => PokeButton.Clicked += Poke;

    private void Poke()
    {
        if (_isPushed || _isCrashing)
            return;

        _isPushed = true;
        PushPigAsync().Forget(this);
    }

    public async Task PushPigAsync()
    {
        SoundEnums.PIGG_TAP_FILE.Play();
        Animator.Play(PushName);
        await Wait.Seconds(PushDelay, DestroyToken);
        _isPushed = false;
    }

    public async Task AppearPigAsync(CancellationToken token)
    {
        await Animator.SetTriggerAsync(AppearTrigger, token, this);
        SoundEnums.PIGG_APPEAR_FILE.Play();
    }

    public async Task HidePigAsync(CancellationToken token)
    {
        Animator.SetTriggerAsync(HideTrigger, token, this).Forget(this);
        await Wait.Seconds(DelayHide, token);
        Node.Active = false;
    }

    public async Task CrushPigAsync(CancellationToken token)
    {
        _isCrashing = true;
        Animator.SetTrigger(CrushTrigger);
        await Wait.Seconds(DelayCrush, token);
    }

    // The clips call these at their frames.
    public void PiggyScaleWeight() => PiggyScaleWeightAction?.Invoke();

    public void SpawnParts()
    {
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PiggyBankScreen>(out var screen))
            screen.PlayShake();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.PIGG_BREAK_FILE.Play();
        PiggyBreakPartsAction?.Invoke();
        SimplePartsDestroy.StartParts().Forget(this);
    }

    public void PlaySoundIdle() => SoundEnums.PIGG_APPEAR_FILE.Play();
}
