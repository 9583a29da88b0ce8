namespace Vorn.Monetisation;

/// <summary>The button that pays for a bonus with an advert or a skip-it. Adverts are not open yet, so no layout has one.</summary>
public sealed class SkipitsButton : ExtendedButton
{
    /// <summary>An advert or a spend has begun.</summary>
    public event Action? Started { add { } remove { } }

    /// <summary>It has ended, with or without the bonus earned.</summary>
    public event Action<bool>? Finished { add { } remove { } }
}
