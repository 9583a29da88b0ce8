namespace Vorn.Tutorials;

/// <summary>Waits, when asked, and lets the touches through, when asked; without either it ends at once.</summary>
public sealed class DoNothingTutorialAction : TutorialActionBase
{
    public bool WithDelay { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Delay { get; init; }

    public bool UnlockScreen { get; init; }

    public override async Task ExecuteActionAsync()
    {
        if (WithDelay)
            await Wait.Seconds(Delay);
        if (UnlockScreen)
            ServiceLocator.GetService<TutorialService>().SetBlockerValue(false);
    }
}

/// <summary>Ends at once.</summary>
public sealed class EmptyHideForcedAction : TutorialActionBase
{
    public override Task ExecuteActionAsync() => Task.CompletedTask;
}

/// <summary>Takes the lobby back to the slam table, and nothing else.</summary>
public sealed class EnsureLeaguesPopupOpenAction : TutorialActionBase
{
    public override Task ExecuteActionAsync() => ServiceLocator.GetService<AppStateService>().ToPogsSubStateForce();
}

/// <summary>Takes the lobby to the slam table with the touches held back, and lets the mascot speak there.</summary>
public sealed class EnsureLobbyStateAndShowMascot : MascotTutorialAction
{
    public override Task ExecuteActionAsync() => ShowMascotAtTable();
}

/// <summary>Brings the slam table to rest first, switching auto-play off, then speaks there as the plain lobby step does.</summary>
public sealed class EnsureLobbyStateIdleStateAndShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        await BringTableToRest();
        await ShowMascotAtTable();
    }

    private static async Task BringTableToRest()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (!screens.IsOpened<PogsScreen>())
            await screens.OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.Simple);

        var cities = ServiceLocator.GetService<AgglomerationService>();
        if (!cities.TryGetContainer<PogsContainer>(out var table) || !table.IsLooping())
            return;

        if (table.GetIsAutoPlaying().Value)
            table.DoGameLoop(HoldingInfo.Fixed(Rng.Range(0f, 1f)), autoPlay: false).Forget();
        await Wait.While(() => cities.TryGetContainer<PogsContainer>(out var current) && current.IsLooping());
    }
}
