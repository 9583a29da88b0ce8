namespace Vorn.Tutorials;

/// <summary>
/// Marks the lobby's albums tab: every change of its toggle counts. It also shows whether the albums are open, as they were
/// when it was first enabled, and locks the tab while they are not.
/// </summary>
public sealed class AlbumButton : TutorialButton
{
    public ExtendedToggle? TargetToggle { private get; set; }
    public required Node UnlockedImage { private get; init; }
    public Node? LockedImage { private get; init; }

    public override void OnButtonPressed() => base.OnButtonPressed();

    protected override void OnCreated()
    {
        TakeDefaults();
        TargetToggle ??= Node.Get<ExtendedToggle>();
        TargetToggle?.ValueChanged += OnValueChanged;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var unlocked = ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(AlbumsScreen));
        LockedImage?.Active = !unlocked;
        UnlockedImage.Active = unlocked;
        TargetToggle?.Interactable = unlocked;
    }

    protected override void OnDestroyed()
    {
        TargetToggle?.ValueChanged -= OnValueChanged;
        base.OnDestroyed();
    }

    private void OnValueChanged(bool value) => OnButtonPressed();
}
