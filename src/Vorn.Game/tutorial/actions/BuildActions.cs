namespace Vorn.Tutorials;

/// <summary>What the building steps share: the lesson service, the city's build screen and the hand on its cards.</summary>
public static class BuildScreenSteps
{
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public static BuildScreen? OpenedBuildScreen() => Screens.TryGetOpened<BuildScreen>(out var screen) ? screen : null;

    /// <summary>With <paramref name="withDelayAfterScreen"/>, always waits first; otherwise only when no build screen is open.</summary>
    public static async Task<BuildScreen?> FindBuildScreen(bool withDelayAfterScreen, float delay)
    {
        if (withDelayAfterScreen)
        {
            await Wait.Seconds(delay);
            return OpenedBuildScreen();
        }

        if (OpenedBuildScreen() is { } screen)
            return screen;
        await Wait.Seconds(delay);
        return OpenedBuildScreen();
    }

    /// <summary>The first card, in the screen's order, whose building can still go up.</summary>
    public static BuildingUpdateCard? GetFirstAvailableBuilding(BuildScreen? screen) =>
        screen?.Cards.FirstOrDefault(card => card.Key.HasNext()).Value;

    /// <summary>Makes the hand when there is none yet, and shows it on the card.</summary>
    public static TutorialHand PointAt(TutorialHand? hand, BuildingUpdateCard card)
    {
        var tutorials = ServiceLocator.GetService<TutorialService>();
        hand ??= tutorials.TutorialHandTemplate.Instantiate(tutorials.TutorialRoot);
        hand.PlaceHandTo(card.Rect, isLeft: false);
        hand.Show();
        return hand;
    }
}

/// <summary>
/// Keeps the player on the build screen, with a hand that comes back to the first card that can still go up, for as long
/// as the lesson runs. A tap on a card rests the hand for a while.
/// </summary>
public sealed class ForcePlayerToBuildCityAction : TutorialActionBase
{
    private const double PollSeconds = 0.2;

    private TutorialService? _tutorialService;
    private BuildScreen? _screen;
    private TutorialHand? _tutorialHand;
    private bool _clickPressed;
    private float _timerValue;

    public bool WithDelayAfterScreen { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds for which the hand rests after a tap.</summary>
    public float TimerThreshold { get; init; }

    public override async Task ExecuteActionAsync()
    {
        _tutorialService = ServiceLocator.GetService<TutorialService>();
        await ServiceLocator.GetService<AppStateService>().ToBuildSubStateForce();
        _screen = await BuildScreenSteps.FindBuildScreen(WithDelayAfterScreen, Delay)
            ?? throw new InvalidOperationException("No build screen to build on.");
        _screen.EnableExit(false);
        _screen.SetTapToPlayState(false);
        RunTimer().Forget();
        SubscribeClickEvents();
    }

    public void SubscribeClickEvents()
    {
        foreach (var card in _screen!.Cards.Values)
            card.Click += OnClick;
    }

    public void OnClick(BuildingInfo info, RectTransform rectTransform)
    {
        if (_tutorialHand is { IsShown: true } hand)
            hand.Hide();
        _clickPressed = true;
        _timerValue = 0;
    }

    public BuildingUpdateCard? GetFirstAvailableBuilding() => BuildScreenSteps.GetFirstAvailableBuilding(_screen);

    public async Task RunTimer()
    {
        while (_tutorialService!.IsTutorialRunning)
        {
            if (_screen.IsAlive())
                _screen.DisableExit();

            if (_clickPressed)
            {
                _timerValue += Time.Delta;
                if (_timerValue >= TimerThreshold)
                    (_clickPressed, _timerValue) = (false, 0);
                await Wait.NextFrame();
                continue;
            }

            if (_tutorialHand is not { IsShown: true })
            {
                if (GetFirstAvailableBuilding() is { } card)
                    _tutorialHand = BuildScreenSteps.PointAt(_tutorialHand, card);
                else
                    Log.Warning("No available building, tutorial should be completed");
            }
            await Wait.Seconds(PollSeconds);
        }

        if (_tutorialHand is { IsDestroyed: false } hand)
        {
            if (hand.IsShown)
                hand.HideAndDestroy();
            else
                hand.Destroy();
        }
        _tutorialHand = null;
        UnsubscribeEvents();
    }

    public void UnsubscribeEvents()
    {
        if (!_screen.IsAlive())
            return;

        foreach (var card in _screen.Cards.Values)
            card.Click -= OnClick;
    }
}

/// <summary>Keeps the player on the build screen with a hand on the first card that can go up, until any card is tapped.</summary>
public sealed class ForcePlayerToUpgradeBuilding : TutorialActionBase
{
    private TutorialService? _tutorialService;
    private BuildScreen? _screen;
    private TutorialHand? _tutorialHand;

    /// <summary>Seconds of game time between the screen and the hand.</summary>
    public float Delay { get; init; }

    public override async Task ExecuteActionAsync()
    {
        var progress = 0;
        try
        {
            if (ServiceLocator.GetService<SeasonService>().RewardGetTask is { } seasonReward)
                await seasonReward.Task;

            _tutorialService = ServiceLocator.GetService<TutorialService>();
            await ServiceLocator.GetService<AppStateService>().ToBuildSubStateForce();
            progress = 1;
            var screens = ServiceLocator.GetService<ScreensService>();
            await Wait.Until(screens.IsOpened<BuildScreen>);
            _screen = BuildScreenSteps.OpenedBuildScreen();
            if (_screen is not null)
            {
                progress++;
                _screen.EnableExit(false);
                _screen.SetTapToPlayState(false);
            }

            await Wait.Seconds(Delay);
            SubscribeClickEvents();
            progress++;
            if (GetFirstAvailableBuilding() is { } card)
            {
                progress += 2;
                _tutorialHand = BuildScreenSteps.PointAt(_tutorialHand, card);
            }
            else
            {
                Log.Warning("No available building, tutorial should be completed");
            }
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("{0} step: {1}, {2}", nameof(ForcePlayerToUpgradeBuilding), progress, exception.Message));
        }
    }

    public void SubscribeClickEvents()
    {
        if (_screen is null)
            return;

        foreach (var card in _screen.Cards.Values)
            card.Click += OnClick;
    }

    public BuildingUpdateCard? GetFirstAvailableBuilding() => BuildScreenSteps.GetFirstAvailableBuilding(_screen);

    public void OnClick(BuildingInfo building, RectTransform rectTransform)
    {
        _screen?.EnableExit(true);
        UnsubscribeEvents();
    }

    public void UnsubscribeEvents()
    {
        if (_screen is not null)
        {
            foreach (var card in _screen.Cards.Values)
                card.Click -= OnClick;
        }

        if (_tutorialHand is { IsDestroyed: false } hand)
            hand.HideAndDestroy();
        _tutorialHand = null;
    }
}

/// <summary>Asks the lobby for the build screen, giving it a moment to settle when it is elsewhere.</summary>
public sealed class OpenBuildScreenAction : TutorialActionBase
{
    public override Task ExecuteActionAsync() => ServiceLocator.GetService<AppStateService>().ToBuildSubState();
}

/// <summary>Optionally sends the mascot away at once, then asks the lobby for the build screen.</summary>
public sealed class ToBuildStateForceAction : TutorialActionBase
{
    public bool HideMascot { get; init; }

    public override async Task ExecuteActionAsync()
    {
        if (HideMascot)
            await ServiceLocator.GetService<TutorialService>().HideMascotScreenForce();
        await ServiceLocator.GetService<AppStateService>().ToBuildSubState();
    }
}

/// <summary>
/// Takes the player to the build screen, holds its cards still and lets the mascot speak there. With the coins check, a
/// player who cannot pay for the first card's upgrade is not kept waiting: the step is passed over.
/// </summary>
public sealed class TryOpenBuildScreenAndShowMascot : MascotTutorialAction
{
    public bool WithDelayAfterScreen { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Delay { get; init; }

    public bool CheckMoney { get; init; }
    public bool FromPogsState { get; init; }

    public override async Task ExecuteActionAsync()
    {
        Tutorials.SetBlockerValue(true);
        var states = ServiceLocator.GetService<AppStateService>();
        if (FromPogsState)
            await states.ToPogsSubStateForce();
        await states.ToBuildSubStateForce();
        (await BuildScreenSteps.FindBuildScreen(WithDelayAfterScreen, Delay))?.SwitchViewScrollState(false);
        await ShowMascot();
        if (CheckMoney)
            CheckForMoney().Forget();
    }

    public async Task CheckForMoney()
    {
        BuildScreen? screen;
        while ((screen = BuildScreenSteps.OpenedBuildScreen()) is null)
            await Wait.NextFrame();

        var building = screen.Cards.Keys.First();
        var price = building.CurrentStep.GetStepPriceCurrency(building.GetCurrentStepIndex(), building.Building.Id);
        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyType.Coins.ToId(), out var coins)
            || coins.Value >= price.Amount)
            return;

        await Wait.Milliseconds(10);
        Tutorials.SkipStep();
    }
}

/// <summary>Lets the player leave the build screen again, and puts a lesson back to the start a second later.</summary>
public sealed class ResetTutorialAndUnlockBuild : TutorialActionBase
{
    public string TutorialString { get; init; } = "";

    public override Task ExecuteActionAsync()
    {
        ResetDelayed().Forget();
        if (BuildScreenSteps.OpenedBuildScreen() is { } screen)
        {
            screen.EnableExit(true);
            screen.SetTapToPlayState(true);
        }
        else
        {
            Log.Error("build screen is null, terminating tutorial");
        }
        return Task.CompletedTask;
    }

    public async Task ResetDelayed()
    {
        await Wait.Seconds(1);
        ServiceLocator.GetService<TutorialService>().ResetTutorial(TutorialString);
    }
}
