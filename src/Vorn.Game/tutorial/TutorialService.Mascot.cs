namespace Vorn.Tutorials;

// The mascot's overlay, as the steps' actions show, change and hide it. Showing lets touches through the blocker.
public sealed partial class TutorialService
{
    public bool IsMascotShown() => FtueScreen.IsShowingCharacter;

    /// <summary>Whether a press at the point lands on the overlay's continue button, while it shows.</summary>
    public bool IsOnContinueButton(Vector2 screenPoint) => FtueScreen.IsOnContinueButton(screenPoint);

    /// <summary>Ends at once; the overlay goes on coming in after it. A shown mascot is changed with the update.</summary>
    public Task ShowMascotScreenAsync(
        LocalizationKey mascotPhrase, ITemplate<CanvasGroup>? shadowTemplate, MascotTutorialPosition mascotTutorialPosition,
        MascotEmotion mascotTutorialEmotion, bool withContinueButton, LocalizationKey? buttonLocalizationKey = null)
    {
        FtueScreen.Draw(Localization.GetText(mascotPhrase));
        FtueScreen.SpawnCharacter(mascotTutorialEmotion);
        FtueScreen.SetBallonPosition(mascotTutorialEmotion);
        FtueScreen.SetCharacterToPosition(mascotTutorialPosition);
        FtueScreen.SpawnBackground(shadowTemplate);
        FtueScreen.Show(withContinueButton).Forget(this);
        FtueScreen.DrawButtonText(buttonLocalizationKey);
        SetBlockerValue(false);
        return Task.CompletedTask;
    }

    /// <summary>Changes the line, shade, button and place of a shown mascot, whose mood stays; or shows it.</summary>
    public Task UpdateMascotScreenAsync(
        LocalizationKey mascotPhrase, ITemplate<CanvasGroup>? shadowTemplate, MascotTutorialPosition mascotTutorialPosition,
        MascotEmotion mascotTutorialEmotion, bool withContinueButton, LocalizationKey? buttonLocalizationKey = null)
    {
        if (!IsMascotShown())
        {
            ShowMascotScreenAsync(
                mascotPhrase, shadowTemplate, mascotTutorialPosition, mascotTutorialEmotion, withContinueButton,
                buttonLocalizationKey).Forget(this);
            return Task.CompletedTask;
        }

        FtueScreen.Draw(Localization.GetText(mascotPhrase));
        FtueScreen.ReplaceBackground(shadowTemplate);
        FtueScreen.SetContinueButton(withContinueButton);
        FtueScreen.DrawButtonText(buttonLocalizationKey);
        FtueScreen.SetCharacterToPosition(mascotTutorialPosition);
        SetBlockerValue(false);
        return Task.CompletedTask;
    }

    /// <summary>Leaves the blocker on: the next step's action lets the player back in.</summary>
    public Task HideMascotScreen()
    {
        SetBlockerValue(true);
        return FtueScreen.Hide();
    }

    public Task HideMascotScreenForce()
    {
        SetBlockerValue(false);
        return FtueScreen.HideForce();
    }

    public Task HideMascotScreenForceAsync() => HideMascotScreenForce();
}
