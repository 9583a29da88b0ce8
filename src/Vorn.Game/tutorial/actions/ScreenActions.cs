namespace Vorn.Tutorials;

/// <summary>The robbery screen, reached through the lobby when it is not open, with the mascot on it.</summary>
public sealed class EnsureRobberyStateAndShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        if (!ServiceLocator.GetService<ScreensService>().IsOpened<RobberyScreen>())
            await ServiceLocator.GetService<AppStateService>().ToRobberySubStateForce();
        await ShowMascot();
    }
}

/// <summary>The vault's screen, reached through the lobby when it is not open, with the mascot on it.</summary>
public sealed class EnsureStealStateAndShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        if (!ServiceLocator.GetService<ScreensService>().IsOpened<StealScreen>())
            await ServiceLocator.GetService<AppStateService>().ToStealSubStateForce();
        await ShowMascot();
    }
}

/// <summary>The shop, opened from the slam table, with the mascot on it.</summary>
public sealed class EnsureShopScreenAndShowMascot : MascotTutorialAction
{
    public bool WithContinueButton { get; init; }

    public override async Task ExecuteActionAsync()
    {
        // The shop takes presses while it is still opening: a purchase or its close, pressed before the mascot speaks, would
        // take the player from under the lesson. The touches wait for the mascot, whose show lets them go.
        Tutorials.SetBlockerValue(true);
        try
        {
            await ServiceLocator.GetService<AppStateService>().ToPogsSubStateForce();
            var screens = ServiceLocator.GetService<ScreensService>();
            if (!screens.IsOpened<ShopScreen>())
                await screens.OpenAsync<ShopScreen, ShopScreenModel>(new ShopScreenModel(OriginScreen.Pogs), ScreenSequenceType.Simple);
        }
        catch
        {
            Tutorials.SetBlockerValue(false);
            throw;
        }
        await ShowMascot(WithContinueButton);
    }
}

/// <summary>
/// The mascot over whatever popup is open, modal ones included, as the pack information is; with none open, the lobby goes
/// back to the slam table instead. A popup still on its way in is waited for.
/// </summary>
public sealed class EnsureShopPackInfoPopupOpenAction : MascotTutorialAction
{
    public bool WithContinueButton { get; init; }

    public override async Task ExecuteActionAsync()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        await Wait.While(() => popups.InTransition);
        if (popups.HasOpened || popups.TryGetModalOpenedPopup<Popup>(out _))
            await ShowMascot(WithContinueButton);
        else
            await ServiceLocator.GetService<AppStateService>().ToPogsSubStateForce();
    }
}

/// <summary>
/// Opens the profile editor once the popups are quiet, and lets the touches through first: a popup that is open when the
/// lesson begins, such as a new city's, closes only by a press.
/// </summary>
public sealed class EnsureProfileEditPopupOpenAction : TutorialActionBase
{
    public override async Task ExecuteActionAsync()
    {
        var states = ServiceLocator.GetService<AppStateService>();
        if (states.CurrentState is null)
            await states.ToPogsSubStateForce();

        ServiceLocator.GetService<TutorialService>().SetBlockerValue(false);
        var popups = ServiceLocator.GetService<PopupsService>();
        await Wait.Until(() => popups is { HasOpened: false, InTransition: false });
        popups.ScheduleOpen<ProfileEditPopUp>(new ProfileEditPopUpModel());
        await popups.WaitForPopupOpenAsync();
        await Wait.NextFrame();
    }
}

/// <summary>Waits for the arena's leagues screen, and for its popups to close, then speaks there.</summary>
public sealed class WaitForArenaLeaguesScreen : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        var tutorials = await ServiceLocator.GetOrWaitInitializedAsync<TutorialService>();
        var states = await ServiceLocator.GetOrWaitInitializedAsync<AppStateService>();
        var popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
        if (states.CurrentState is null)
            await Wait.Until(() => states.CurrentState is not null);
        if (!states.IsInLobbyState)
            await Wait.Until(() => states.IsInLobbyState);
        if (states.LobbyState is { } lobby && lobby.CurrentSubState != lobby.ArenaLobbySubState)
            await Wait.Until(() => lobby.CurrentSubState == lobby.ArenaLobbySubState);

        tutorials.SetBlockerValue(false);
        await popups.WaitForPopupCloseAsync();
        await ShowMascotGuarded();
    }
}

/// <summary>Waits until the slam table is at rest, with no popup and no tab on its way elsewhere, then speaks there.</summary>
public sealed class WaitForPogsScreenShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        // A lobby on its way elsewhere still names the table as its state, and would take the control that the lesson
        // points at away with it.
        var lobby = ServiceLocator.GetService<AppStateService>().LobbyState!;
        await Wait.Until(() => lobby.CurrentSubState == lobby.PogsSubState && !lobby.IsChangingState);
        // A tab pressed during the slam leaves once the slam is over, and would take the lesson's control away with the table.
        var waits = ServiceLocator.GetService<AwatingService>();
        await Wait.While(() => waits.PogsScreenNotOpened || waits.PogsContainerIsLooping || waits.IsPopupsOpened || waits.LobbyTabIsLeaving);
        await ShowMascotGuarded();
    }
}

/// <summary>
/// Speaks on the open screen once the player has let it be for a moment, with no screen or popup on its way: before a lesson
/// takes the player somewhere else, so that the tap which goes on is one meant for the mascot, not for the screen. A city
/// being finished is not such a moment, however still the hands: the lesson would lead away from its pack and its way on,
/// and waits until the next city has come.
/// </summary>
public sealed class WaitForIdleScreenShowMascot : MascotTutorialAction
{
    /// <summary>Seconds of game time without a touch before the mascot comes in.</summary>
    public float IdleSeconds { get; init; } = AwatingService.HandsAtRestSeconds;

    public bool WithContinueButton { get; init; }

    /// <summary>The continue button's label; the overlay's own when empty.</summary>
    public LocalizationKey? ButtonLocalizationKey { get; init; }

    public override async Task ExecuteActionAsync()
    {
        var waits = ServiceLocator.GetService<AwatingService>();
        await waits.WaitHandsAtRest(IdleSeconds);
        while (IsCityEnding)
        {
            await Wait.While(() => IsCityEnding);
            await waits.WaitHandsAtRest(IdleSeconds);
        }
        await ShowMascotGuarded(WithContinueButton, ButtonLocalizationKey);
    }

    private static bool IsCityEnding => ServiceLocator.IsServiceRegistered<AgglomerationService>()
        && ServiceLocator.GetService<AgglomerationService>().IsCityEnding;
}

/// <summary>Waits for the slam table, or takes the player there while the game is still loading, then speaks.</summary>
public sealed class WaitForPogsStateAndShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        var states = ServiceLocator.GetService<AppStateService>();
        if (Preloader.IsLoading)
        {
            await states.ToPogsSubStateForce();
        }
        else
        {
            var lobby = states.LobbyState!;
            await Wait.Until(() => lobby.CurrentSubState == lobby.PogsSubState);
        }
        await ShowMascotGuarded();
    }
}
