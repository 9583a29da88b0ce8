using System.Globalization;

namespace Vorn.Leagues;

/// <summary>Opened from the season bar (neither flag), when a season has just started, or when one has finished.</summary>
public sealed class SeasonPopupModel(bool finished, bool started) : PendingPopupModel
{
    public bool Finished => finished;
    public bool Started => started;
}

/// <summary>The season's track, its points and its time. Closing it after a finished season starts the next one.</summary>
[PopupTraits(Repeatable = true)]
public sealed class SeasonPopup : StandartPendingPopup<SeasonPopupModel, SeasonPopupView>
{
    private bool _isClosing;

    public bool Finished => Model.Finished;

    public override void ClosePopup()
    {
        // Either button may be tapped again while the popup goes; the next season starts once.
        if (_isClosing)
            return;

        _isClosing = true;
        var season = ServiceLocator.GetService<SeasonService>();
        season.RulesPopupClose();
        season.ShowSlider().Forget(this);
        base.ClosePopup();
    }

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        View.Initialize(Model);
    }
}

public sealed class SeasonPopupView : StandartPendingPopupView
{
    private SeasonService? _seasonService;
    private bool _isFinished;
    private bool _isStarted;

    public required IconWidget TimerBackgroundIconWidget { private get; init; }
    public required IconWidget PopupNameImage { private get; init; }
    public required TextWidget PopupFullNameText { private get; init; }

    /// <summary>The format of the time left, which is its only argument.</summary>
    public LocalizationKey TimerLocalizationKey { private get; init; } = "SeasonTimerFormat";

    public required SeasonRewardContainer SeasonRewardContainer { private get; init; }
    public required Image TargetIcon { private get; init; }
    public required Label SeasonProgressionTitle { private get; init; }
    public required Label TimerText { private get; init; }

    /// <summary>A second way to close, which says what closing will do.</summary>
    public required ExtendedButton OkButton { private get; init; }

    private SeasonService Season => _seasonService ??= ServiceLocator.GetService<SeasonService>();

    public void Initialize(SeasonPopupModel model)
    {
        (_isFinished, _isStarted) = (model.Finished, model.Started);
        if (_isFinished)
            SoundEnums.SEASON_EVENT_FINISHFILE.Play();

        _seasonService = ServiceLocator.GetService<SeasonService>();
        UpdateTimer(Season.NowToEndTime);
        Season.UpdateTime += UpdateTimer;
        OkButton.Clicked += ClosePopup;
        OkButton.Label.Text = _isFinished ? "NEXT SEASON" : "LET'S GO";
        UpdateSeasonProgressionTitle();
        DrawSeasonPopup();
    }

    public void UpdateTimer(TimeSpan time) => TimerText.Text = _isFinished || time.TotalSeconds <= 0
        ? "END"
        : string.Format(CultureInfo.InvariantCulture, Text(TimerLocalizationKey), time);

    /// <summary>Points gathered over the whole track, out of all that it asks for.</summary>
    public void UpdateSeasonProgressionTitle()
    {
        var id = CurrencyType.Season.ToId();
        if (!CurrencyUtility.CurrencyService.TryGetCurrency<UlongModifiableCurrency>(id, out var points))
        {
            Log.Error($"[SeasonPopupView]:  There is no currency with {id} id,\n Check your currency library setup!");
            SeasonProgressionTitle.Text = "";
            return;
        }

        var targets = Season.LevelMap.Select(step => step.TargetLevel.Target).ToList();
        SeasonProgressionTitle.Text = ProgressTitle(targets, Season.CurrentIndex, points.Value);
    }

    /// <summary>
    /// The targets of the steps before the current one and the points towards it, out of every step's target. Points past
    /// the current target, which a finished season may go on gathering, count no further.
    /// </summary>
    public static string ProgressTitle(IReadOnlyList<ulong> targets, int currentIndex, ulong points)
    {
        var towards = Math.Min(points, targets.ElementAtOrDefault(currentIndex));
        return $"{targets.Take(currentIndex).Sum(target => (int)target) + (int)towards}/{targets.Sum(target => (int)target)}";
    }

    public void DrawSeasonPopup()
    {
        if (Season.CurrentSeasonSO is not { } season)
            return;

        PopupFullNameText.SetContent(season.SeasonFullName);
        PopupNameImage.SetStyle(season.PopupNameSprite);
        TargetIcon.Sprite = season.MainIconSprite;
        TimerBackgroundIconWidget.SetStyle(season.PopupTimerBackgroundSprite);
        SeasonRewardContainer.DrawRewardContainer(_isStarted).Forget(this);
    }

    public override void ClosePopup()
    {
        Season.UpdateTime -= UpdateTimer;
        base.ClosePopup();
    }

    protected override void OnDestroyed()
    {
        _seasonService?.UpdateTime -= UpdateTimer;
        base.OnDestroyed();
    }

    private static string Text(LocalizationKey key) => ServiceLocator.GetService<LocalizationService>().GetText(key);
}
