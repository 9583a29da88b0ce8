namespace Vorn.Tutorials;

/// <summary>Sends the mascot away with its animation and pauses; the touches stay held back unless it lets them go.</summary>
public class HideAndWaitAction : TutorialActionBase
{
    /// <summary>Seconds of game time after the mascot has gone.</summary>
    public float Cooldown { get; init; }

    /// <summary>Lets the touches through after the pause.</summary>
    public bool DontLockScreen { get; init; }

    protected static TutorialService Tutorials => ServiceLocator.GetService<TutorialService>();

    public override Task ExecuteActionAsync() => HideAndWait(Cooldown, DontLockScreen);

    internal static async Task HideAndWait(float cooldown, bool dontLockScreen)
    {
        await Tutorials.HideMascotScreen();
        await Wait.Seconds(cooldown);
        if (dontLockScreen)
            Tutorials.SetBlockerValue(false);
    }
}

/// <summary>As <see cref="HideAndWaitAction"/>, with a sound as the mascot goes.</summary>
public sealed class HideAndWaitActionWithSound : TutorialActionBase
{
    /// <inheritdoc cref="HideAndWaitAction.Cooldown"/>
    public float Cooldown { get; init; }

    /// <inheritdoc cref="HideAndWaitAction.DontLockScreen"/>
    public bool DontLockScreen { get; init; }

    public SoundEnums SoundType { get; init; } = SoundEnums.UI_BUTTON_TAPFILE;

    public override Task ExecuteActionAsync()
    {
        SoundType.Play();
        return HideAndWaitAction.HideAndWait(Cooldown, DontLockScreen);
    }
}

/// <summary>
/// As <see cref="HideAndWaitAction"/>; the piggy bank's next screen then leads back to the build screen, and its buttons,
/// which the lesson held back, answer again.
/// </summary>
public sealed class PiggyBankHideAction : HideAndWaitAction
{
    public override async Task ExecuteActionAsync()
    {
        await base.ExecuteActionAsync();
        ServiceLocator.GetService<PiggyBankService>().SetPreviousScreen(OriginScreen.Build);
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PiggyBankScreen>(out var piggyBank))
            piggyBank.ViewSetButtonsInteractable(true);
    }
}

/// <summary>Sends the mascot away at once, and lets the touches through.</summary>
public sealed class HideForceAction : TutorialActionBase
{
    public override Task ExecuteActionAsync() => ServiceLocator.GetService<TutorialService>().HideMascotScreenForce();
}

/// <inheritdoc cref="HideForceAction"/>
public sealed class HideForceAwaitAction : TutorialActionBase
{
    public override Task ExecuteActionAsync() => ServiceLocator.GetService<TutorialService>().HideMascotScreenForceAsync();
}

/// <summary>Starts sending a shown mascot away at once, and does not wait for it.</summary>
public sealed class PackInfoPopupHideForce : TutorialActionBase
{
    public override Task ExecuteActionAsync()
    {
        var tutorials = ServiceLocator.GetService<TutorialService>();
        if (tutorials.IsMascotShown())
            tutorials.HideMascotScreenForce().Forget();
        return Task.CompletedTask;
    }
}

/// <summary>Lets the mascot speak, with no continue button.</summary>
public sealed class ShowMascotAction : MascotTutorialAction
{
    public override Task ExecuteActionAsync() => ShowMascot();
}

/// <summary>Puts a lesson back to the start a second later, even the one that runs this step.</summary>
public sealed class ResetTutorialAction : TutorialActionBase
{
    public string TutorialString { get; init; } = "";

    public override Task ExecuteActionAsync()
    {
        ResetDelayed().Forget();
        return Task.CompletedTask;
    }

    public async Task ResetDelayed()
    {
        await Wait.Seconds(1);
        ServiceLocator.GetService<TutorialService>().ResetTutorial(TutorialString);
    }
}
