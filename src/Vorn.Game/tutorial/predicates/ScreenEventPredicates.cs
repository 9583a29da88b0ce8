namespace Vorn.Tutorials;

/// <summary>Done once the current city has nothing left to build.</summary>
public sealed class BuildCityPredicate : TutorialPredicateBase
{
    private AgglomerationService? _agglomerationService;

    public override Task RunPredicate(Tutorial tutorial)
    {
        _agglomerationService = ServiceLocator.GetService<AgglomerationService>();
        if (_agglomerationService.TryGetContainer<BuildContainer>(out var location))
            location.CityBuilt += OnCityBuilt;
        else
            Log.Warning("no build location to finish the city in");
        return Task.CompletedTask;
    }

    private void OnCityBuilt()
    {
        if (_agglomerationService!.TryGetContainer<BuildContainer>(out var location))
            location.CityBuilt -= OnCityBuilt;
        RaiseSatisfied();
    }
}

/// <summary>Done when the player picks a building to raid; it cannot go on away from the robbery screen.</summary>
public sealed class RobberyPressedPredicate : TutorialPredicateBase
{
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override Task RunPredicate(Tutorial tutorial)
    {
        if (Screens.TryGetOpened<RobberyScreen>(out var screen))
        {
            screen.TargetSelected += OnTargetSelected;
        }
        else
        {
            Log.Error("No robbery screen found opened");
            RaiseFailed();
        }
        return Task.CompletedTask;
    }

    private void OnTargetSelected()
    {
        if (Screens.TryGetOpened<RobberyScreen>(out var screen))
            screen.TargetSelected -= OnTargetSelected;
        RaiseSatisfied();
    }
}

/// <summary>Done when an opened safe's prize joins the vault's combination; the vault has seven seconds to show.</summary>
public sealed class SafePressedPredicate : TutorialPredicateBase
{
    public const float MAX_AWAITING_TIME = 7.0f;

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override async Task RunPredicate(Tutorial tutorial)
    {
        var start = Time.Real;
        await Wait.Until(() => Screens.IsOpened<StealScreen>() || Time.Real - start > MAX_AWAITING_TIME);
        if (!Screens.TryGetOpened<StealScreen>(out var screen))
        {
            Log.Error("Screen not found, internal screen service error");
            RaiseFailed();
            return;
        }
        screen.OnUpdateCombinationContainer += OnUpdateCombinationContainer;
    }

    private void OnUpdateCombinationContainer()
    {
        if (Screens.TryGetOpened<StealScreen>(out var screen))
            screen.OnUpdateCombinationContainer -= OnUpdateCombinationContainer;
        RaiseSatisfied();
    }
}

/// <summary>
/// Done at the first tap on any building card of the open build screen, whether or not the player can pay; it cannot go on
/// without that screen. Either way the touches are let through. Should the player leave that screen and come back, the
/// cards of the new one count: the step never waits on cards that are gone. It follows the screen only while its lesson
/// runs this very arming, so a lesson that ended another way, or runs again, hears each tap once.
/// </summary>
public sealed class UpgradeBuildingPredicate : TutorialPredicateBase
{
    private BuildScreen? _screen;
    private bool _clicked;
    private int _arming;

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override Task RunPredicate(Tutorial tutorial)
    {
        _screen = Screens.TryGetOpened<BuildScreen>(out var screen) ? screen : null;
        _clicked = false;
        var arming = ++_arming;
        var tutorials = ServiceLocator.GetService<TutorialService>();
        if (_screen is null)
        {
            RaiseFailed();
        }
        else
        {
            Listen(_screen);
            FollowBuildScreen(() => arming == _arming && tutorials.CurrentTutorialId == tutorial.TutorialId).Forget();
        }
        tutorials.SetBlockerValue(false);
        return Task.CompletedTask;
    }

    private void Listen(BuildScreen screen)
    {
        foreach (var card in screen.Cards.Values)
            card.Click += OnClick;
    }

    private async Task FollowBuildScreen(Func<bool> armed)
    {
        while (!_clicked && armed())
        {
            if (_screen is not { IsDestroyed: false } && Screens.TryGetOpened<BuildScreen>(out var next))
            {
                _screen = next;
                Listen(next);
            }
            await Wait.NextFrame();
        }
    }

    private void OnClick(BuildingInfo info, RectTransform rectTransform)
    {
        if (_clicked)
            return;

        _clicked = true;
        foreach (var card in _screen!.Cards.Values)
            card.Click -= OnClick;
        RaiseSatisfied();
    }
}

/// <summary>Done when the profile editor, open or on its way, has closed.</summary>
public sealed class ProfileEditClosedPredicate : TutorialPredicateBase
{
    public override Task RunPredicate(Tutorial tutorial)
    {
        WatchAsync().Forget();
        return Task.CompletedTask;
    }

    private async Task WatchAsync()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        await Wait.Until(popups.IsOpened<ProfileEditPopUp>);
        await Wait.While(popups.IsOpened<ProfileEditPopUp>);
        RaiseSatisfied();
    }
}
