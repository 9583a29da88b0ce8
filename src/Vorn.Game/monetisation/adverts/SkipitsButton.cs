namespace Vorn.Monetisation;

/// <summary>The button that pays for a bonus with an advert or a skip-it. Adverts are not open yet, so none is ever shown.</summary>
public sealed class SkipitsButton : ExtendedButton
{
    /// <summary>An advert or a spend has begun.</summary>
    public event Action? Started { add { } remove { } }

    /// <summary>It has ended, with or without the bonus earned.</summary>
    public event Action<bool>? Finished { add { } remove { } }

    /// <summary>Raised once for each use, with whether it paid.</summary>
    public event Action<bool>? GetRewardAction { add { } remove { } }

    public RVPlacement Placement { get; set; }

    /// <summary>Chooses which of two skip-it counters a spend flies from.</summary>
    public void SetCurrencyDisplayByIndex(int index) { }
}
