namespace Vorn.Leagues;

/// <summary>Keeps the league's tab in the lobby's menu locked until the leagues open.</summary>
public sealed class LeagueTabLock : Component
{
    public required ExtendedToggle Toggle { private get; init; }
    public required Node UnlockedImage { private get; init; }
    public required Node LockedImage { private get; init; }

    public bool IsLocked => LockedImage.Active;

    protected override void OnStart() => ShowState();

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
}
