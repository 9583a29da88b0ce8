namespace Vorn.Cities;

/// <summary>The hint that comes up when the player has left the cards alone for a while.</summary>
public sealed class BuildTapToPlay : UIComponent
{
    private CancellationTokenSource? _schedule;

    public float ShowTapToPlaySecondsDelay { private get; init; } = 5;

    /// <summary>Added to the delay after a tap on a card.</summary>
    public float ShowTapToPlayAdditionalSecondsDelay { private get; init; } = 5;

    /// <summary>Brings the hint in, and backward takes it out.</summary>
    public required IAnimation Animation { private get; init; }

    /// <summary>While it is off, the hint neither shows nor hides.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Hides the hint, and shows it once after the delay unless another reset comes first.</summary>
    public void ResetTimerToken(bool additional)
    {
        _schedule?.Cancel();
        _schedule = new CancellationTokenSource();
        HideTapToPlay();
        ScheduleTapToPlay(additional, _schedule.Token).Forget(this);
    }

    public void HideTapToPlay()
    {
        if (IsActive)
            Animation.Backward().Forget(this);
    }

    protected override void OnCreated() => Animation.Initialize(Node);

    protected override void OnDestroyed() => _schedule?.Cancel();

    private async Task ScheduleTapToPlay(bool additional, CancellationToken token)
    {
        var delay = ShowTapToPlaySecondsDelay + (additional ? ShowTapToPlayAdditionalSecondsDelay : 0);
        await Wait.Seconds(delay, token);

        // A lesson on this screen points at its own card: the hint keeps out of its way, and idles again after it.
        var lessons = ServiceLocator.GetService<TutorialService>();
        while (lessons.IsTutorialRunning)
        {
            await Wait.While(() => lessons.IsTutorialRunning, token);
            await Wait.Seconds(delay, token);
        }

        if (IsActive)
            await Animation.Forward(token);
    }
}
