namespace Vorn.LiveEvents;

/// <summary>The piggy bank is not open yet: nothing opens this screen.</summary>
public sealed class PiggyBankScreen : Screen<ScreenModel, ScreenView>
{
    /// <summary>Leaves only what a lesson points at reacting.</summary>
    public void ViewDisableNotTutorialButtons() { }
}
