namespace Vorn.UI;

/// <summary>A burst of currency icons that fly to a counter: a main emitter, and perhaps more that show the bet.</summary>
public sealed class ParticleImageContainer : UIComponent
{
    private bool _isSoundPlayed;

    /// <summary>The emitter on the same node, unless another is given.</summary>
    public ParticleImage MainParticleImage
    {
        get => field ??= Node.Require<ParticleImage>();
        init;
    }

    /// <summary>Every other emitter below, unless others are given.</summary>
    public IReadOnlyList<ParticleImage> SubParticleImages
    {
        private get => field ??= Node.GetAllInChildren<ParticleImage>().FindAll(emitter => emitter != MainParticleImage);
        init;
    }

    /// <summary>Each sub emitter sends one icon for each step of the bet multiplier.</summary>
    public bool UseMultBetOnSub { private get; init; }

    /// <summary>The largest multiplier that is shown as icons alone; above it the label shows the number.</summary>
    public int MaxBultBetVisual { private get; init; } = 10;

    public Label? TextMultCount { private get; init; }
    public ClipPlayer? AnimationMultCount { private get; init; }
    public ParticleImageSubMultBet[] ParticleImageSubMultBets { private get; init; } = [];

    /// <summary>How <see cref="SetCount"/> sizes the burst; with none, it does nothing.</summary>
    public ParticleImageSetCount[] ParticleImageSetCounts { private get; init; } = [];

    public bool DestroyAfterPlay { private get; init; } = true;

    /// <summary>Played at the first landing in the burst's life.</summary>
    public SoundEnums SoundEndFly { private get; init; } = SoundEnums.EMPTYSOUNDFILE;

    /// <summary>The first landing of the main emitter, and that of the last sub emitter.</summary>
    public event Action? ParticleHit;

    public void SetAttractorTarget(RectTransform attractor)
    {
        foreach (var emitter in SubParticleImages.Prepend(MainParticleImage))
            emitter.Attractor = attractor;
    }

    public void SetCountRatePerSecondToMainParticles(int count) => MainParticleImage.Rate = count;

    /// <summary>Makes the main emitter send this many particles and no others.</summary>
    public void SetExactCount(int count) =>
        (MainParticleImage.Rate, MainParticleImage.Burst, MainParticleImage.RateOverDuration) = (0, 0, count);

    public void SetCount(int count, float distance)
    {
        foreach (var setting in ParticleImageSetCounts)
            setting.SetParticlesCount(count, distance);
    }

    public float GetDurationFromCount(int count) => ParticleImageSetCounts.Sum(setting => setting.GetDurationFromCount(count));

    /// <summary>Ends when the last particle has landed, or when the burst is switched off or destroyed.</summary>
    public async Task Play()
    {
        if (!Node.ActiveInHierarchy)
            return;

        var last = SubParticleImages is [.., var sub] ? sub : MainParticleImage;
        if (last != MainParticleImage && UseMultBetOnSub)
            ShowMultiplier(ServiceLocator.GetService<PogsSmasherService>().Multiplier);
        foreach (var emitter in SubParticleImages.Prepend(MainParticleImage))
            emitter.Play();
        foreach (var bet in ParticleImageSubMultBets.Where(bet => last == MainParticleImage && !bet.SpawnAtFinishAttractor))
        {
            bet.Initialize();
            bet.Play(MainParticleImage.Attractor);
        }

        await AwaitLandings(last);
        AwaitEnd().Forget(this);
    }

    /// <summary>Shows the multipliers that wait for the landing, one after another, and then clears the burst away.</summary>
    public async Task AwaitEnd(CancellationToken token = default)
    {
        foreach (var bet in ParticleImageSubMultBets.Where(bet => bet.SpawnAtFinishAttractor && !IsDestroyed))
        {
            token.ThrowIfCancellationRequested();
            bet.Initialize();
            bet.SetWidgetAtFinishAttractor((MainParticleImage.Attractor ?? this).Node);
            bet.Play(MainParticleImage.Attractor);
            await bet.WidgetAnimation();
        }
        if (DestroyAfterPlay)
            Node.Destroy();
    }

    public void Hit()
    {
        PlaySound();
        ParticleHit?.Invoke();
    }

    public void PlaySound()
    {
        if (!_isSoundPlayed)
            SoundEndFly.Play();
        _isSoundPlayed = true;
    }

    private void ShowMultiplier(int multiplier)
    {
        if (multiplier > MaxBultBetVisual)
        {
            TextMultCount?.Text = $"{multiplier}";
            AnimationMultCount?.Play();
        }
        foreach (var emitter in SubParticleImages)
            emitter.Burst = Math.Min(multiplier, MaxBultBetVisual);
    }

    private async Task AwaitLandings(ParticleImage last)
    {
        var landed = new Completion();
        var reporters = new[] { MainParticleImage, last }.Distinct().ToList();
        reporters.ForEach(emitter => emitter.FirstParticleFinished += Hit);
        last.LastParticleFinished += End;
        await landed.Task;
        last.LastParticleFinished -= End;
        reporters.ForEach(emitter => emitter.FirstParticleFinished -= Hit);

        void End() => landed.TrySetResult();
    }
}
