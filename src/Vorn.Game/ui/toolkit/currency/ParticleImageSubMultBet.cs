namespace Vorn.UI;

/// <summary>Shows the bet multiplier beside a burst: as that many icons, and as a number when there would be too many.</summary>
public sealed class ParticleImageSubMultBet : Component
{
    public required string CurrencyId { private get; init; }
    public required CurrencyWidget CurrencyWidget { private get; init; }
    public ParticleImage[] SubParticleImagesVisualChangeByBet { private get; init; } = [];
    public int MaximumAmountVisual { private get; init; } = 10;

    /// <summary>When off, the widget shows the multiplier however small it is.</summary>
    public bool IsUsingBet { private get; init; } = true;

    /// <summary>When off, the widget shows the number without the currency's icon.</summary>
    public bool IsChangeIcon { private get; init; } = true;

    /// <summary>Waits for the landing, and shows on the counter.</summary>
    public bool SpawnAtFinishAttractor { get; init; }

    public IAnimation? CurrencyWidgetAnimation { private get; init; }
    public AnimationHandler CurrencyWidgetAnimationHandler { private get; init; } = new OnlyForward();

    public void Initialize()
    {
        CurrencyWidget.Node.Active = true;
        var multiplier = ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        foreach (var emitter in SubParticleImagesVisualChangeByBet)
            emitter.Burst = Math.Clamp(multiplier, 0, MaximumAmountVisual);

        var iconsSuffice = IsUsingBet && multiplier <= MaximumAmountVisual;
        if (!iconsSuffice && ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyId, out var currency))
            SetWidget(new CurrencyInfo(currency.Id, (ulong)multiplier));
    }

    public void SetWidget(CurrencyInfo currencyInfo) => CurrencyWidget.SetModel(
        IsChangeIcon
            ? new SimpleWidgetModel<CurrencyInfo>(currencyInfo)
            : new SimpleWidgetModel<string>($"{currencyInfo.Amount}"));

    public void SetWidgetAtFinishAttractor(Node attractor) => CurrencyWidget.Node.Position = attractor.Position;

    public void Play(SceneObject? attractor)
    {
        foreach (var emitter in SubParticleImagesVisualChangeByBet)
        {
            emitter.Attractor = attractor;
            emitter.Play();
        }
    }

    public Task WidgetAnimation()
    {
        CurrencyWidgetAnimation?.Initialize(Node);
        return CurrencyWidgetAnimationHandler.Handle(CurrencyWidgetAnimation);
    }
}
