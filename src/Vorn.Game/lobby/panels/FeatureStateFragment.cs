namespace Vorn.Lobby;

/// <summary>A lobby button for a feature: hidden at first, then grey and telling when it opens, and at last in colour.</summary>
public abstract class FeatureStateFragment : Fragment
{
    private ulong _unlockLevel;

    public required Type FeatureType { private get; init; }
    public required ExtendedButton MainButton { protected get; init; }
    public IReadOnlyList<Image> StateImages { private get; init; } = [];

    protected bool IsFeatureUnlock { get; set; }
    protected bool ShowUnlockedState { get; private set; }

    private static PogsWayService Track => ServiceLocator.GetService<PogsWayService>();

    public virtual bool IsFeaturePreviewAvailable() => Track.IsWidgetPreviewAvailable(DesiredHolderId);

    public virtual bool IsFeatureUnlocked() => ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(FeatureType);

    public virtual void CheckState()
    {
        var isPreviewAvailable = IsFeaturePreviewAvailable();
        _unlockLevel = Track.GetWidgetUnlockLevel(DesiredHolderId);
        IsFeatureUnlock = IsFeatureUnlocked();
        ShowUnlockedState = isPreviewAvailable && IsFeatureUnlock;
        MainButton.Clicked -= SpawnNotAvailableText;
        if (!isPreviewAvailable && !IsFeatureUnlock)
        {
            Node.Active = false;
            return;
        }

        SetImagesState();
        if (!IsFeatureUnlock)
            MainButton.Clicked += SpawnNotAvailableText;
    }

    /// <summary>
    /// For a button that the lobby shows again: it catches up when the feature has opened, or its preview has come, since it
    /// was last drawn.
    /// </summary>
    protected void CatchUp()
    {
        if (IsFeatureUnlocked() != IsFeatureUnlock || !Node.Active && IsFeaturePreviewAvailable())
        {
            Node.Active = true;
            CheckState();
        }
    }

    protected virtual void SpawnNotAvailableText()
    {
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby))
            lobby.SpawnAvailableFromLevel(_unlockLevel);
    }

    protected virtual void SetImagesState()
    {
        foreach (var image in StateImages)
            image.Greyscale = ShowUnlockedState ? 0 : 1;
    }

    protected override void OnCreated() => CheckState();
}

/// <summary>The shade behind the lower bar.</summary>
public sealed class FadePanelFragment : Fragment;
