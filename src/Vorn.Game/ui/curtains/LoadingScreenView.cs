namespace Vorn.UI;

/// <summary>The line of text on a curtain.</summary>
public sealed class LoadingProgress(Label text) : Component
{
    public void DrawProgress(string progress) => text.Text = progress;
}

/// <summary>A curtain of clouds that can report progress.</summary>
public class LoadingScreenView : CloudScreenView
{
    private LoadingProgress? _progress;

    public required ITemplate<LoadingProgress> LoadingProgressTemplate { private get; init; }
    public required Node LoadingRoot { private get; init; }

    /// <summary>Seconds for which it stays shut after it is told to go.</summary>
    public float DelayBeforeHide { private get; init; } = 1;

    public LoadingProgress SpawnLoadingProgress() => _progress = LoadingProgressTemplate.Instantiate(LoadingRoot);

    public void ReportLoading(string loadingProgress) =>
        (_progress.IsAlive() ? _progress : SpawnLoadingProgress()).DrawProgress(loadingProgress);

    public override Task ShowAsync()
    {
        ShakeClouds();
        return base.ShowAsync();
    }

    public override async Task HideAsync()
    {
        if (DelayBeforeHide > 0)
            await Wait.Seconds(DelayBeforeHide);
        await base.HideAsync();
        StopCloudsShake();
    }
}

/// <summary>The curtain at the end of a duel; it behaves as the general one.</summary>
public sealed class LoadingScreenArenaView : LoadingScreenView;

/// <summary>The curtain in front of the map: its clouds jolt briefly as they close, and it opens at once when told.</summary>
public sealed class MapLoadingScreenView : LoadingScreenView
{
    public MapLoadingScreenView()
    {
        DelayBeforeHide = 0;
        ShakeDuration = 0.5f;
        ShakeStrength = 50;
        Vibrato = 10;
    }
}
