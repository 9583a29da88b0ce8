namespace Vorn.Monetisation;

public enum BallonPreviewType
{
    BalloonFly = 0,
    Mascot = 1,
}

/// <summary>
/// The energy balloon over the lobby, in one of two looks: a balloon that drifts up a side of the screen, or the mascot
/// flying in. Successive balloons walk through the looks of the document's list, also across restarts.
/// </summary>
public sealed class BalloonPreview : RVPreview
{
    private const string _currentTypeKey = "balloon-preview-type";

    private IReadOnlyList<int> _arrayTypes = [(int)BallonPreviewType.BalloonFly, (int)BallonPreviewType.Mascot];
    private BalloonVisualPreview? _currentVisualPreview;
    private CancellationTokenSource? _animationsCancellationTokenSource;

    public required BalloonVisualPreview FlyRvPreview { private get; init; }
    public required BalloonVisualPreview MascotFlyRvPreview { private get; init; }

    public BallonPreviewType CurrentType { get; private set; }

    /// <summary>Where the balloon is now, where its reward flies from.</summary>
    public Vector3 CurrentPosition => (_currentVisualPreview ?? FlyRvPreview).ButtonHolder.Position;

    public override void Draw() { }

    public override void Setup()
    {
        if (ServiceLocator.GetService<RewardVideoService>().RVRemoteConfig?.EnergyBalloonRVConfig?.ArrayTypes is { Length: > 0 } types)
            _arrayTypes = types;

        var counter = new PrefsProperty<int>(_currentTypeKey, 0);
        counter.Value++;
        if (counter.Value < 0 || counter.Value >= _arrayTypes.Count)
            counter.Value = 0;
        var type = _arrayTypes[counter.Value];
        counter.Save();
        SetCurrentVisualByType((BallonPreviewType)type);
    }

    public void SetCurrentVisualByType(BallonPreviewType type)
    {
        CurrentType = type == BallonPreviewType.BalloonFly ? BallonPreviewType.BalloonFly : BallonPreviewType.Mascot;
        _currentVisualPreview = CurrentType == BallonPreviewType.BalloonFly ? FlyRvPreview : MascotFlyRvPreview;
        FlyRvPreview.Node.Active = _currentVisualPreview == FlyRvPreview;
        MascotFlyRvPreview.Node.Active = _currentVisualPreview == MascotFlyRvPreview;
        SkipitsButton.Node.SetParent(_currentVisualPreview.ButtonHolder, keepWorldPose: false);
        SkipitsButton.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Draws it on both looks, so that a change of look keeps it.</summary>
    public void DrawReward(IReward reward)
    {
        FlyRvPreview.DrawReward(reward);
        MascotFlyRvPreview.DrawReward(reward);
    }

    /// <summary>The flight across the screen and out. It runs its full length, tapped or not.</summary>
    public async Task ShowAsync()
    {
        _animationsCancellationTokenSource = new CancellationTokenSource();
        var look = _currentVisualPreview ?? FlyRvPreview;
        await look.ShowAsync(_animationsCancellationTokenSource.Token);
        await look.HideAsync(_animationsCancellationTokenSource.Token);
    }

    public async Task CancelAnimationAsync()
    {
        _animationsCancellationTokenSource?.Cancel();
        await Wait.EndOfFrame();
        await Wait.EndOfFrame();
    }

    protected override void OnDestroyed()
    {
        _animationsCancellationTokenSource?.Cancel();
        base.OnDestroyed();
    }
}

/// <summary>One look of the balloon: its picture, the reward it carries, and where its button hangs.</summary>
public abstract class BalloonVisualPreview : UIComponent
{
    public required Label RewardText { private get; init; }
    public required Node ButtonHolder { get; init; }

    /// <summary>A currency's amount; any other reward leaves the text as it was.</summary>
    public void DrawReward(IReward reward)
    {
        if (reward is CurrencyReward currency && ServiceLocator.GetService<CurrencyService>().TryGetCurrency(currency.CurrencyInfo.Id, out _))
            RewardText.Text = $"+{currency.CurrencyInfo.Amount}";
    }

    public abstract Task ShowAsync(CancellationToken token);

    public abstract Task HideAsync(CancellationToken token);

    /// <summary>Half the width and height of the screen that the look crosses, in units.</summary>
    protected Vector2 ScreenEdge => (Node.Parent?.Rect.Area.Size ?? new Vector2(1080, 1920)) / 2;
}

/// <summary>A balloon that rises up one side of the screen, from below the middle to above it.</summary>
public sealed class FlyRvPreview : BalloonVisualPreview
{
    public float OffsetBeforeEdge { private get; init; } = -250;
    public float OffsetAfterEdge { private get; init; } = -150;
    public Vector2 MoveYBorder { private get; init; } = new(0.25f, 0.5f);

    /// <summary>Seconds.</summary>
    public float FlyTime { private get; init; } = 10;

    public override async Task ShowAsync(CancellationToken token)
    {
        var edge = ScreenEdge;
        var left = Rng.Value > 0.5f;
        var (startX, targetX) = left
            ? (-edge.X - OffsetAfterEdge, -edge.X - OffsetBeforeEdge)
            : (edge.X + OffsetAfterEdge, edge.X + OffsetBeforeEdge);
        Rect.AnchoredPosition = new Vector2(startX, -edge.Y * MoveYBorder.X);
        _ = this.AnchorYTo(edge.Y * MoveYBorder.Y, FlyTime).Eased(Ease.InOutSine).On(this);
        _ = this.AnchorXTo(targetX, FlyTime).Eased(Ease.InOutQuad).On(this);
        try
        {
            await Wait.Seconds(FlyTime, token);
        }
        catch (OperationCanceledException)
        {
            this.KillTweens();
        }
    }

    public override Task HideAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>The mascot flies in from the side, hovers a while with the reward, and flies off.</summary>
public sealed class MascotFlyRVPreview : BalloonVisualPreview
{
    private const string InTrigger = "Show";
    private const string OutTrigger = "Hide";

    public required MascotTutorialView Figure { private get; init; }

    /// <summary>Seconds of the way in, of the hover, and of the way out.</summary>
    private const float InSeconds = 0.9f;

    private const float HoverSeconds = 7;
    private const float OutSeconds = 0.7f;

    /// <summary>Where it hovers, in units from the screen's middle.</summary>
    private static readonly Vector2 HoverPlace = new(250, 260);

    public override async Task ShowAsync(CancellationToken token)
    {
        var edge = ScreenEdge;
        Rect.AnchoredPosition = new Vector2(edge.X + 300, HoverPlace.Y + 200);
        await Figure.SetInitState();
        Figure.TriggerAnimation(InTrigger);
        await this.AnchorTo(HoverPlace, InSeconds).Eased(Ease.OutBack).On(this).AsTask(token);
        await Wait.Seconds(HoverSeconds, token);
    }

    public override async Task HideAsync(CancellationToken token)
    {
        Figure.TriggerAnimation(OutTrigger);
        await this.AnchorTo(new Vector2(ScreenEdge.X + 300, HoverPlace.Y + 400), OutSeconds).Eased(Ease.InBack).On(this).AsTask(token);
    }
}
