namespace Vorn.Leagues;

/// <summary>
/// The league's tab in the lobby's menu. It is locked until the leagues open, and tells a lesson of its first press.
/// </summary>
public sealed class LeagueButton : TutorialButton
{
    public const string LeagueTutorialString = "LeagueTutorial";

    public required ExtendedToggle Toggle { private get; init; }
    public required Node UnlockedImage { private get; init; }
    public required Node LockedImage { private get; init; }

    public bool IsLocked => LockedImage.Active;

    protected override void OnCreated() => Toggle.ValueChanged += OnToggleValueChanged;

    protected override void OnStart()
    {
        base.OnStart();
        ShowState();
    }

    /// <summary>The leagues may have opened while the menu was away.</summary>
    protected override void OnEnabled()
    {
        if (ServiceLocator.IsServiceInitialized<LeaguesService>())
            ShowState();
    }

    private void ShowState()
    {
        var unlocked = ServiceLocator.GetService<LeaguesService>().FeatureUnlocked();
        LockedImage.Active = !unlocked;
        UnlockedImage.Active = unlocked;
        Toggle.Interactable = unlocked;
    }

    private void OnToggleValueChanged(bool value)
    {
        Toggle.ValueChanged -= OnToggleValueChanged;
        OnButtonPressed();
    }
}
