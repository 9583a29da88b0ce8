namespace Vorn.Tutorials;

/// <summary>Lets the touches through, and nothing else.</summary>
public sealed class EnsurePiggyInfoOpenAction : TutorialActionBase
{
    public override Task ExecuteActionAsync()
    {
        ServiceLocator.GetService<TutorialService>().SetBlockerValue(false);
        return Task.CompletedTask;
    }
}

/// <summary>Has the piggy bank open its screen from the slam table, and leaves only what the lesson points at reacting there.</summary>
public sealed class EnsurePiggyScreenOpenAction : TutorialActionBase
{
    public override async Task ExecuteActionAsync()
    {
        var tutorials = ServiceLocator.GetService<TutorialService>();
        var states = ServiceLocator.GetService<AppStateService>();
        var screens = ServiceLocator.GetService<ScreensService>();
        tutorials.SetBlockerValue(true);
        if (!screens.IsOpened<PiggyBankScreen>())
        {
            // Asked for while the lobby moves elsewhere, as to the arena, the table would be refused, and never come.
            await Wait.While(() => states.LobbyState is { IsChangingState: true });
            await states.ToPogsSubStateForce();

            // The lobby may already stand at the table with another of its screens over it, as the shop: the table comes back.
            if (states.LobbyState is { IsChangingState: false } lobby && lobby.CurrentSubState == lobby.PogsSubState
                && !screens.IsOpened<PogsScreen>() && screens.IsTransitionsQueueEmpty)
                await screens.OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.Simple);
            // The pig may have been asked for already, by a press on its widget that waited out a slam: it comes of itself.
            await Wait.Until(() => screens.IsOpened<PogsScreen>() || screens.IsOpened<PiggyBankScreen>());
            if (!screens.IsOpened<PiggyBankScreen>())
                ServiceLocator.GetService<PiggyBankService>().OpenScreen().Forget();
        }

        await Wait.Until(screens.IsOpened<PiggyBankScreen>);
        if (screens.TryGetOpened<PiggyBankScreen>(out var piggyBank))
            piggyBank.ViewDisableNotTutorialButtons();
        else
            await states.ToPogsSubStateForce();
        tutorials.SetBlockerValue(false);
    }
}

/// <summary>Opens the piggy bank's screen as <see cref="EnsurePiggyScreenOpenAction"/> does, and then lets the mascot speak over it.</summary>
public sealed class EnsurePiggyScreenAndShowMascot : MascotTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        await new EnsurePiggyScreenOpenAction().ExecuteActionAsync();
        await ShowMascotGuarded();
    }
}
