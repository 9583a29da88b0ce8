namespace Vorn.Pogs;

/// <summary>Shows the badge and brings out the maximal smasher while the bet is as high as the energy allows.</summary>
public sealed class BetMultiplierVisualsController : Component
{
    public required BetMultiplierVisual BetMultiplierVisual { private get; init; }

    /// <summary>A lower bet is nothing to show off, even when it is the highest there is.</summary>
    public int MinimalMultiplierToActivate { private get; init; } = 3;

    public void ActivateVisual(int betMultiplier, int maxMultiplier)
    {
        if (betMultiplier == maxMultiplier && betMultiplier >= MinimalMultiplierToActivate)
            SetMaximalMultiplierVisual(betMultiplier);
        else
            SetNotMaximalMultiplierVisual();
    }

    public void SetMaximalMultiplierVisual(int betMultiplier)
    {
        BetMultiplierVisual.ActivateVisual(betMultiplier);
        SwapMaximalSmasher(true);
    }

    public void SetNotMaximalMultiplierVisual()
    {
        BetMultiplierVisual.DeactivateVisual();
        SwapMaximalSmasher(false);
    }

    private static void SwapMaximalSmasher(bool maximal)
    {
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var location))
            location.GameInstance?.SwapSmasher(maximal, resetFlyAnimation: true);
    }
}
