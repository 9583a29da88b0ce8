namespace Vorn.UI;

public sealed class MapLoadingScreenModel : ScreenModel;

/// <summary>The curtain in front of the map. It lies on the screen's canvas, and so covers whichever camera is drawing.</summary>
public sealed class MapLoadingScreen : Screen<MapLoadingScreenModel, MapLoadingScreenView>
{
    private static readonly PerRun<Action?> Hidden = new(() => null);

    /// <summary>A map curtain has opened all the way.</summary>
    public static event Action OnMapLoadingScreenHide
    {
        add => Hidden.Value += value;
        remove => Hidden.Value -= value;
    }

    public void InitLoading() => View.SpawnLoadingProgress();

    public void ReportLoading(string loadingProgress) => View.ReportLoading(loadingProgress);

    protected override Task OnHideAsync()
    {
        Hidden.Value?.Invoke();
        return Task.CompletedTask;
    }
}
