namespace Vorn.Monetisation;

/// <summary>
/// A side tab that slides in when any free item can be taken, shows the shortest wait while none can, and opens the shop.
/// The player can slide it away and back.
/// </summary>
public sealed class RVFragment : RVFreeItemBase
{
    public const string HolderId = "RVFragment";

    /// <summary>The tab's x when it is in, and when it has slid away, in units.</summary>
    public const float DEFAULT_POSITION = 0;

    public const float HIDDEN_POSITION = 173;

    /// <summary>Seconds of the slide, and of the countdown's fade.</summary>
    public const float ANIMATION_TIME = 0.25f;

    public const float FADE_TIME = 0.1f;

    /// <summary>A back ease with a large overshoot, so that the tab knocks against the edge.</summary>
    private static readonly Ease Knock = new(t =>
    {
        const float overshoot = 3;
        var u = t - 1;
        return 1 + u * u * ((overshoot + 1) * u + overshoot);
    });

    public required Node Root { private get; init; }
    public required ExtendedButton HideButton { private get; init; }
    public required ExtendedButton ShowButton { private get; init; }
    public required ExtendedButton Button { private get; init; }

    public override void Enable()
    {
        Root.Active = true;
        UpdateState();
        RenewCancellationSource();
        ShowButton.Clicked -= Show;
        HideButton.Clicked -= Hide;
        Button.Clicked -= OpenShop;
        ShowButton.Clicked += Show;
        HideButton.Clicked += Hide;
        Button.Clicked += OpenShop;
        Root.Rect.AnchoredPosition = Root.Rect.AnchoredPosition with { X = IsActive ? DEFAULT_POSITION : HIDDEN_POSITION };
        HideButton.Node.Active = IsActive;
        ShowButton.Node.Active = !IsActive;
    }

    public override void Disable() => Root.Active = false;

    /// <summary>Any item, switched on or not, whose wait is down to 0 whole minutes.</summary>
    public override bool IsAvailableByTime() => ItemsConfig?.Items.Any(item => (GetNextAvailableTime(item.Id) - Now).TotalMinutes < 1) == true;

    public override TimeSpan GetTimeLeft() =>
        ItemsConfig?.Items.Select(item => GetNextAvailableTime(item.Id) - Now).Aggregate(TimeSpan.MaxValue, (least, left) => left < least ? left : least)
        ?? TimeSpan.Zero;

    public override void CheckInitialCd()
    {
        foreach (var item in ItemsConfig?.Items ?? [])
            CheckInitialCdForItem(item.Id);
    }

    /// <summary>Slides in; the countdown, which the player sees only by sliding the tab in early, has nothing to count.</summary>
    public override void Activate()
    {
        Timer?.Text = "";
        Show();
    }

    public void Show()
    {
        if (Timer is { } timer)
        {
            timer.KillTweens();
            timer.FadeTo(1, FADE_TIME);
        }
        Move(DEFAULT_POSITION, hidden: false).Forget(this);
    }

    public void Hide()
    {
        Move(HIDDEN_POSITION, hidden: true).Forget(this);
        if (Timer is { } timer)
        {
            timer.KillTweens();
            timer.FadeTo(0, FADE_TIME);
        }
    }

    /// <summary>The slide takes the countdown's source, so a countdown that was running starts again with the new one.</summary>
    public async Task Move(float position, bool hidden)
    {
        var token = RenewCancellationSource();
        if (IsInited && !IsActive)
            StartUpdateLoop();
        Root.KillTweens();
        await Root.AnchorXTo(position, ANIMATION_TIME).Eased(Knock).On(this).AsTask(token);
        if (token.IsCancellationRequested)
            return;

        HideButton.Node.Active = !hidden;
        ShowButton.Node.Active = hidden;
    }

    public void OpenShop()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (!screens.IsOpened<ShopScreen>() && !screens.IsScheduled<ShopScreen>())
            screens.OpenAsync<ShopScreen, ShopScreenModel>(new ShopScreenModel(OriginScreen.Pogs), ScreenSequenceType.Simple).Forget(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Root.KillTweens();
        Timer?.KillTweens();
    }
}
