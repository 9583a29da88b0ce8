namespace Vorn.UI;

/// <summary>
/// The place on a counter where flying currency lands. It takes flights between <see cref="OnShow"/> and <see cref="OnHide"/>.
/// </summary>
public class CurrencyDisplay(string currencyId, ITemplate<ParticleImageContainer> particleImageTemplate) : UIComponent
{
    private CancellationTokenSource? _source;

    public string CurrencyId { get; private set; } = currencyId;

    /// <summary>The burst of a flight that brings none of its own.</summary>
    public ITemplate<ParticleImageContainer> ParticleImageTemplate { get; private set; } = particleImageTemplate;

    /// <summary>The display's own rectangle, unless another is given.</summary>
    public RectTransform TargetPosition
    {
        get => field ?? Rect;
        init;
    }

    /// <summary>Played on a landing.</summary>
    public IAnimation? Animation { private get; init; }

    public AnimationHandler Handler { private get; init; } = new OnlyForward();

    protected static CurrencyDisplayService Service => ServiceLocator.GetService<CurrencyDisplayService>();

    public event Action? HitEvent;

    /// <summary>Only while the display is hidden: it is not registered again.</summary>
    public void SetCurrencyId(string newCurrencyId) => CurrencyId = newCurrencyId;

    public void SetNewParticleImageTemplate(ITemplate<ParticleImageContainer> template) => ParticleImageTemplate = template;

    /// <summary>A display that a counter registers by itself, without showing it, still pulses.</summary>
    protected override void OnCreated() => Animation?.Initialize(Node);

    public Task OnShow()
    {
        RegisterDisplayInternal();
        Animation?.Initialize(Node);
        return Task.CompletedTask;
    }

    public Task OnHide()
    {
        UnregisterDisplayInternal();
        _source?.Cancel();
        return Task.CompletedTask;
    }

    /// <summary>A landing; ignored while the last one is still being shown.</summary>
    public void PlayHit()
    {
        if (_source is null)
            RunHitAsync().Forget(this);
    }

    public Task PlayHitAsync(CancellationToken token) => Handler.Handle(Animation, token);

    protected virtual void RegisterDisplayInternal() => Service.RegisterDisplay(CurrencyId, this);

    protected virtual void UnregisterDisplayInternal() => Service.UnregisterDisplay(CurrencyId, this);

    private async Task RunHitAsync()
    {
        HitEvent?.Invoke();
        using var source = _source = new CancellationTokenSource();
        try
        {
            await PlayHitAsync(source.Token);
        }
        finally
        {
            _source = null;
        }
    }
}

/// <summary>A duel's coin counter, which takes flights only when it is told to.</summary>
public sealed class ManualRegisterCurrencyDisplay(ITemplate<ParticleImageContainer> particleImageTemplate)
    : CurrencyDisplay(ArenaCoinsId, particleImageTemplate)
{
    public const string ArenaCoinsId = "arena_coins";

    public void RegisterDisplay()
    {
        SetCurrencyId(ArenaCoinsId);
        Service.RegisterDisplay(CurrencyId, this);
    }

    public void UnregisterDisplay() => Service.UnregisterDisplay(CurrencyId, this);

    protected override void RegisterDisplayInternal()
    {
    }

    protected override void UnregisterDisplayInternal()
    {
    }

    protected override void OnDestroyed()
    {
        if (ServiceLocator.IsServiceRegistered<CurrencyDisplayService>())
            UnregisterDisplay();
    }
}
