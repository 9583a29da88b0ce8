using System.Globalization;

namespace Vorn.Arena;

/// <summary>One side of a duel as the search and the result show it: a user and the ten caps of its deck.</summary>
public sealed class ArenaSearchUserModel(CapData[] caps, User user)
{
    public CapData[] Caps => caps;
    public User User => user;
}

public sealed class ArenaSearchOpponentScreenModel(
    ArenaCanvas? arenaCanvas, ArenaSearchUserModel user, ArenaSearchUserModel opponent, float minSearchingTime,
    float maxSearchingTime) : ScreenModel
{
    public ArenaSearchUserModel UserModel => user;
    public ArenaSearchUserModel BotModel => opponent;
    public ArenaCanvas? ArenaCanvas => arenaCanvas;
    public float MinSearchingTime => minSearchingTime;
    public float MaxSearchingTime => maxSearchingTime;
}

/// <summary>
/// Covers the time the duel takes to build: the player's deck at once, a seconds counter, then the opponent's deck. When
/// the show is over it hands over to the duel by moving onto the duel's canvas.
/// </summary>
public sealed class ArenaSearchOpponentScreen : Screen<ArenaSearchOpponentScreenModel, ArenaSearchOpponentScreenView>
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();

    public event Action? ScreenShown;

    /// <summary>Completes once the screen stands on the duel's canvas.</summary>
    public Completion OpponentFoundCompletionSource { get; } = new();

    /// <summary>The duel is ready. The counter still runs its drawn time: the show is the player's only wait.</summary>
    public void CancelTimer()
    {
        if (!_cancellationTokenSource.IsCancellationRequested)
            _cancellationTokenSource.Cancel();
    }

    public void ReparentToCanvas() => ReparentAsync().Forget(this);

    protected override Task OnPrepareShowAsync()
    {
        View.Initialize(Model.UserModel, Model.BotModel);
        return Task.CompletedTask;
    }

    protected override Task OnShowAsync()
    {
        PlayAnimationAsync().Forget(this);
        return Task.CompletedTask;
    }

    private async Task PlayAnimationAsync()
    {
        await View.FindOpponentAsync(Model.MinSearchingTime, Model.MaxSearchingTime);
        ScreenShown?.Invoke();
        ReparentToCanvas();
    }

    private async Task ReparentAsync()
    {
        if (Model.ArenaCanvas is { IsDestroyed: false } canvas)
            Node.SetParent(canvas.Node, keepWorldPose: false);
        await Wait.NextFrame();
        OpponentFoundCompletionSource.TrySetResult();
    }
}

public sealed class ArenaSearchOpponentScreenView : ScreenView
{
    public required ArenaSearchUserView UserView { private get; init; }
    public required ArenaSearchUserView BotView { private get; init; }
    public required ArenaSearchOpponentTimerView TimerView { private get; init; }

    /// <summary>"VS" gives way to the opponent's side.</summary>
    public required Node OpponentCover { private get; init; }

    public float TimeForeHide { private get; init; } = 3;
    public float DelayForShowCapsUser { private get; init; } = 1;

    public void Initialize(ArenaSearchUserModel userModel, ArenaSearchUserModel botModel)
    {
        UserView.Initialize(userModel);
        BotView.Initialize(botModel);
        TimerView.Initialize();
        UserView.ShowCaps(DelayForShowCapsUser).Forget(this);
    }

    public async Task FindOpponentAsync(float minSearchingTime, float maxSearchingTime)
    {
        await LaunchTimer(minSearchingTime, maxSearchingTime);
        await OpponentCover.ScaleTo(0, 0.3f).Eased(Ease.InBack);
        OpponentCover.Active = false;
        await BotView.ShowCaps(0);
        await Wait.Seconds(TimeForeHide);
    }

    public Task LaunchTimer(float minSearchingTime, float maxSearchingTime) =>
        TimerView.LaunchTimer(Rng.Range(minSearchingTime, maxSearchingTime));
}

/// <summary>One side of the search: portrait, name, experience, deck power and the caps, shown one by one.</summary>
public sealed class ArenaSearchUserView : Component
{
    public required Image AvatarImage { private get; init; }
    public required Label NicknameText { private get; init; }
    public required Label ExperienceText { private get; init; }
    public required Label DeckPowerText { private get; init; }
    public required CanvasGroup DeckPowerCanvasGroup { private get; init; }
    public required IReadOnlyList<ArenaSearchOpponentCap> Caps { private get; init; }
    public float DelayBeforeShowCap { private get; init; } = 0.2f;
    public float DeckPowerShowTime { private get; init; } = 0.5f;
    public float DeckPowerShowDelay { private get; init; } = 0.5f;

    public void Initialize(ArenaSearchUserModel model)
    {
        AvatarImage.Sprite = model.User.GetPortraitSprite();
        NicknameText.Text = model.User.Nickname;
        ExperienceText.Text = model.User.Experience.ToString(CultureInfo.InvariantCulture);
        var economy = ServiceLocator.GetService<EconomicsService>();
        var power = model.Caps.Aggregate(0UL, (sum, cap) => sum + economy.GetCurrencyBasedOnCoinsClassification(cap).Amount);
        DeckPowerText.Text = PriceFormatterUtility.FormatPrice(power);
        for (var i = 0; i < model.Caps.Length && i < Caps.Count; i++)
            Caps[i].Initialize(model.Caps[i]);
    }

    public async Task ShowCaps(float delay)
    {
        await Wait.Seconds(delay);
        foreach (var cap in Caps)
        {
            cap.ShowCap();
            await Wait.Seconds(DelayBeforeShowCap);
        }
        DeckPowerCanvasGroup.FadeTo(1, DeckPowerShowTime).Delayed(DeckPowerShowDelay).Forget();
    }
}

/// <summary>One cap of a deck, face up, with its coin value.</summary>
public sealed class ArenaSearchOpponentCap : Component
{
    public required Image CapImage { private get; init; }
    public required Image Background { private get; init; }
    public required Node RareVisual { private get; init; }
    public required Node GlitterVisual { private get; init; }
    public required Label CoinsAmount { private get; init; }

    public void Initialize(CapData cap)
    {
        cap.SetSpriteAsync(CapImage).Forget(this);
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        foreach (var id in cap.ClassificationIds)
        {
            Background.Sprite = caps.GetBackgroundData(id).Sprite;
        }
        RareVisual.Active |= cap.IsRare();
        GlitterVisual.Active |= cap.IsGlitter();
        CoinsAmount.Text = "+" + PriceFormatterUtility.FormatPrice(
            ServiceLocator.GetService<EconomicsService>().GetCurrencyBasedOnCoinsClassification(cap).Amount);
    }

    public void ShowCap()
    {
        Node.Active = true;
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}

/// <summary>The search's seconds, as "3s".</summary>
public sealed class ArenaSearchOpponentTimerView : Component
{
    public required Label TimerText { private get; init; }

    private int _timerTime;

    public void Initialize() => SetTimerTimeText();

    public void SetTimerTimeText() => TimerText.Text = $"{_timerTime}s";

    /// <summary>Counts whole seconds up to the drawn time: 3.4 counts to 4.</summary>
    public async Task LaunchTimer(float searchTime)
    {
        _timerTime = 0;
        SetTimerTimeText();
        while (_timerTime < searchTime)
        {
            await Wait.Seconds(1);
            _timerTime++;
            SetTimerTimeText();
        }
    }
}
