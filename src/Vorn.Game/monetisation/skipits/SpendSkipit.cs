namespace Vorn.Monetisation;

/// <summary>A skip-it that leaps from the button, spins and shrinks into a spark: the effect of one spent skip-it.</summary>
public sealed class SpendSkipit : UIComponent
{
    public const float FADE_DURATION = 0.2f;
    public const float ANIMATION_DURATION = 0.6f;
    public const float STRENGTH = 20;
    public const int VIBRATO = 7;

    /// <summary>How long the effect stays after it has run, in seconds, before it goes.</summary>
    private const double LingerSeconds = 2;

    private static readonly Vector3 FINISH_SKIPIT_SCALE = new(2, 2, 2);

    private readonly CancellationTokenSource _cancellationTokenSource = new();

    public required Node Skipit { private get; init; }
    public required Node Finish { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }
    public Node? Sparkle { private get; init; }

    /// <summary>Ends once the skip-it has reached its finish and faded, 1.86 s after it began.</summary>
    public async Task SpendSkipitAsync()
    {
        var token = _cancellationTokenSource.Token;
        CanvasGroup.Alpha = 0;
        await CanvasGroup.FadeTo(1, FADE_DURATION).On(this).AsTask(token);

        var start = Skipit.LocalPosition;
        var finish = Finish.LocalPosition;
        _ = Skipit.LocalMoveTo((start + finish) / 2, ANIMATION_DURATION).Eased(Ease.OutQuart).On(this);
        _ = Skipit.ShakeRotation(new Vector3(0, 0, STRENGTH), ANIMATION_DURATION, VIBRATO).On(this);
        await Skipit.ScaleTo((Skipit.LocalScale + FINISH_SKIPIT_SCALE) / 2, ANIMATION_DURATION).Eased(Ease.OutQuart).On(this).AsTask(token);
        await Skipit.ShakeScale(Vector3.One, FADE_DURATION).On(this).AsTask(token);
        await Wait.Seconds(0.06, token);

        Sparkle?.Active = false;
        _ = Skipit.LocalMoveTo(finish, ANIMATION_DURATION).Eased(Ease.InQuad).On(this);
        _ = Skipit.ShakeRotation(new Vector3(0, 0, STRENGTH / 2), ANIMATION_DURATION, VIBRATO, fadeOut: false).On(this);
        await Skipit.ScaleTo(FINISH_SKIPIT_SCALE, ANIMATION_DURATION).Eased(Ease.InQuad).On(this).AsTask(token);
        await CanvasGroup.FadeTo(0, FADE_DURATION).On(this).AsTask(token);
        if (IsDestroyed)
            return;
        CanvasGroup.BlocksInput = false;
        DestroyAsync().Forget(this);
    }

    public async Task DestroyAsync()
    {
        // An effect that went with its screen has nothing left to wait for.
        if (IsDestroyed)
            return;
        await Wait.Seconds(LingerSeconds, _cancellationTokenSource.Token);
        Node.Destroy();
    }

    protected override void OnDestroyed()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        Skipit.KillTweens();
    }
}
