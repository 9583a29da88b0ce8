namespace Vorn.UI;

/// <summary>One layer of clouds that scrolls to the right, round and round, until it is told to clear the view.</summary>
public sealed class TransitionScreenParallaxCloud : UIComponent
{
    /// <summary>A piece this far to the left has not come into view, and leaves the way it came.</summary>
    private const float WaitingX = -1500;

    private bool _isMoving;
    private bool _isLeaving;

    public required IReadOnlyList<RectTransform> CloudsToScroll { private get; init; }

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Added to the leftmost piece's place when a piece wraps; negative, so that it queues behind.</summary>
    public float Space { private get; init; }

    public float ResetThreshold { private get; init; }

    public void Initialize()
    {
        (_isMoving, _isLeaving) = (true, false);
        LerpSpeedByMultiply(2, 2, 0.5f, slower: true).Forget(this);
    }

    public void Hide()
    {
        _isLeaving = true;
        LerpSpeedByMultiply(3, 3, 0, slower: false).Forget(this);
    }

    public void Stop() => _isMoving = false;

    /// <summary>
    /// Eases to a multiple of the speed; <paramref name="slower"/> overshoots by as much again, and eases down.
    /// </summary>
    public async Task LerpSpeedByMultiply(float mult, float duration, float delay, bool slower)
    {
        await Wait.Seconds(delay, DestroyToken);
        var target = Speed * mult;
        if (slower)
            Speed = target * mult;
        Tween.To(() => Speed, value => Speed = value, target, duration).On(this).Forget();
    }

    protected override void OnUpdate()
    {
        for (var i = 0; _isMoving && i < CloudsToScroll.Count; i++)
        {
            var place = CloudsToScroll[i].AnchoredPosition;
            place.X += (_isLeaving && place.X <= WaitingX ? -Speed : Speed) * Time.Delta;
            if (!_isLeaving && place.X > ResetThreshold)
                place.X = CloudsToScroll.Min(piece => piece.AnchoredPosition.X) + Space;
            CloudsToScroll[i].AnchoredPosition = place;
        }
    }
}

/// <summary>The scrolling layers of a sky, started and sent away together.</summary>
public sealed class TransitionScreenParallaxClouds(List<TransitionScreenParallaxCloud> clouds) : Component
{
    public void Initialize() => clouds.ForEach(layer => layer.Initialize());

    public void Hide() => clouds.ForEach(layer => layer.Hide());

    public void Stop() => clouds.ForEach(layer => layer.Stop());
}
