namespace Vorn.Initialization;

/// <summary>The layers of the game's one screen canvas, from back to front. Each fills the canvas.</summary>
public sealed class MainCanvas : Component
{
    public required Node Screens { get; init; }

    /// <summary>Where shared panels wait while they change owner.</summary>
    public required Node Fragments { get; init; }

    public required Node Popups { get; init; }

    /// <summary>The lessons' blocker, mascot and hands, over every screen and popup.</summary>
    public required Node Tutorial { get; init; }

    public required CurrencyDisplayService FlyingCurrency { get; init; }

    /// <summary>Transitions, toasts, the preloader and whatever else covers the whole game.</summary>
    public required Node Overlays { get; init; }
}
