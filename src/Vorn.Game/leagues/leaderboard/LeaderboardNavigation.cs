namespace Vorn.Leagues;

/// <summary>One of the two page buttons, with a selected and an unselected look.</summary>
public sealed class LeaderboardNavigationButton : Component
{
    public required Node SelectButtonView { private get; init; }
    public required Node UnselectButtonView { private get; init; }
    public required Button Button { private get; init; }

    public event Action? OnTabSelect;

    public void OnButtonClick() => OnTabSelect?.Invoke();

    public void SetButtonState() => (SelectButtonView.Active, UnselectButtonView.Active) = (true, false);

    public void ResetButtonState() => (SelectButtonView.Active, UnselectButtonView.Active) = (false, true);

    protected override void OnCreated() => Button.Clicked += OnButtonClick;

    protected override void OnDestroyed() => Button.Clicked -= OnButtonClick;
}

/// <summary>Switches between the local and the world page, but not while the strip slides.</summary>
public sealed class LeaderboardNavigationButtonHandler : UIComponent
{
    public required LeaderboardNavigationButton LocalTabButton { private get; init; }
    public required LeaderboardNavigationButton WorldTabButton { private get; init; }
    public LeaderboardPopupView? LeaderboardPopupView { private get; set; }

    public event Action? OnLocalTabSelected;
    public event Action? OnWorldTabSelected;

    public void SetWorldTabSelection()
    {
        WorldTabButton.SetButtonState();
        LocalTabButton.ResetButtonState();
    }

    protected override void OnCreated()
    {
        LocalTabButton.OnTabSelect += () => Select(LocalTabButton, WorldTabButton, OnLocalTabSelected);
        WorldTabButton.OnTabSelect += () => Select(WorldTabButton, LocalTabButton, OnWorldTabSelected);
        LocalTabButton.SetButtonState();
        WorldTabButton.ResetButtonState();
        RebuildSoonAsync().Forget(this);
    }

    private async Task RebuildSoonAsync()
    {
        await Wait.NextFrame(DestroyToken);
        RebuildLayout();
    }

    private void Select(LeaderboardNavigationButton tapped, LeaderboardNavigationButton other, Action? selected)
    {
        if (LeaderboardPopupView is { IsLerpingToNextRect: true })
            return;

        tapped.SetButtonState();
        other.ResetButtonState();
        SoundEnums.UI_BUTTON_TAPFILE.Play();
        selected?.Invoke();
    }
}

/// <summary>The behaviour of the local page's tab, which needs nothing beyond the page change.</summary>
public sealed class LocalLeaguesTab : TabBehaviour
{
    public override void OnSelectedChanged(bool state) { }
}

/// <summary>The behaviour of the world page's tab.</summary>
public sealed class WorldLeaguesTab : TabBehaviour
{
    public override void OnSelectedChanged(bool state) { }
}

/// <summary>Stands on a tab whose page does not exist yet.</summary>
public sealed class NotImplementedBehaviour : TabBehaviour
{
    public override void OnSelectedChanged(bool state) => Log.Warning("[NotImplementedBehaviour] Its not implemented");
}
