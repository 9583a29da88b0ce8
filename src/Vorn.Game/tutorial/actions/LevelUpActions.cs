namespace Vorn.Tutorials;

/// <summary>Opens the level-up screen for the milestone that the player's experience stands on, unless it is open.</summary>
public sealed class EnsureLevelUpScreen : TutorialActionBase
{
    public override Task ExecuteActionAsync() => LevelUpScreenEnsured();

    /// <summary>False when there was no milestone to celebrate, and so no screen.</summary>
    internal static async Task<bool> LevelUpScreenEnsured()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.IsOpened<LevelUpScreen>())
            return true;

        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Experience, out var experience))
        {
            Log.Error("can't get experience");
            return false;
        }

        // The step is written for a player who has just reached a milestone; anywhere else there is no prize to show.
        if (!ServiceLocator.GetService<PogsWayService>().GetAllRewards().TryGetValue(experience.Value, out var reward))
        {
            Log.Warning("no milestone at experience " + experience.Value);
            return false;
        }

        var screen = await screens.OpenAsync<LevelUpScreen, LevelUpScreenModel>(
            new LevelUpScreenModel(experience, reward), ScreenSequenceType.Simple);
        screen?.ConfirmTask().Forget();
        return true;
    }
}

/// <summary>After an optional pause, the level-up screen as <see cref="EnsureLevelUpScreen"/> opens it, with the mascot on it.</summary>
public sealed class EnsureLevelUpScreenAndShowMascot : MascotTutorialAction
{
    public bool WithDelay { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float Delay { get; init; }

    public bool WithButton { get; init; } = true;

    /// <summary>The continue button's label; empty for the overlay's own.</summary>
    public LocalizationKey? ButtonLocalizationKey { get; init; }

    public override async Task ExecuteActionAsync()
    {
        if (WithDelay)
            await Wait.Seconds(Delay);
        if (await EnsureLevelUpScreen.LevelUpScreenEnsured())
            await ShowMascot(WithButton, ButtonLocalizationKey);
    }
}
