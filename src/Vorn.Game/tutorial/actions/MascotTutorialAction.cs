namespace Vorn.Tutorials;

/// <summary>
/// An action that lets the mascot speak: its line, the shade behind it, where it stands and its mood, handed unchanged to
/// the lesson service.
/// </summary>
public abstract class MascotTutorialAction : TutorialActionBase
{
    public LocalizationKey MascotPhrase { get; init; } = "";
    public ITemplate<CanvasGroup>? ShadowTemplate { get; init; }
    public MascotTutorialPosition MascotTutorialPosition { get; init; }
    public MascotEmotion MascotTutorialEmotion { get; init; }

    protected static TutorialService Tutorials => ServiceLocator.GetService<TutorialService>();

    protected Task ShowMascot(bool withContinueButton = false, LocalizationKey? buttonLocalizationKey = null) =>
        Tutorials.ShowMascotScreenAsync(
            MascotPhrase, ShadowTemplate, MascotTutorialPosition, MascotTutorialEmotion, withContinueButton, buttonLocalizationKey);

    protected Task UpdateMascot(bool withContinueButton) =>
        Tutorials.UpdateMascotScreenAsync(
            MascotPhrase, ShadowTemplate, MascotTutorialPosition, MascotTutorialEmotion, withContinueButton);

    /// <summary>Shows the mascot with the touches held back meanwhile; a failure is logged, and the touches come back.</summary>
    protected async Task ShowMascotGuarded(bool withContinueButton = false, LocalizationKey? buttonLocalizationKey = null)
    {
        try
        {
            Tutorials.SetBlockerValue(true);
            await ShowMascot(withContinueButton, buttonLocalizationKey);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
        finally
        {
            Tutorials.SetBlockerValue(false);
        }
    }

    /// <summary>Takes the lobby to the slam table with the touches held back, and lets the mascot speak there.</summary>
    protected async Task ShowMascotAtTable()
    {
        Tutorials.SetBlockerValue(true);
        try
        {
            await ServiceLocator.GetService<AppStateService>().ToPogsSubStateForce();
            try
            {
                await ShowMascot();
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
        }
        finally
        {
            Tutorials.SetBlockerValue(false);
        }
    }
}
