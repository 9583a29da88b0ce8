namespace Vorn.UI;

public sealed class LoadingScreenModel : ScreenModel;

/// <summary>The curtain behind which a mode is torn down or a city is changed.</summary>
public sealed class LoadingScreen : Screen<LoadingScreenModel, LoadingScreenView>
{
    /// <summary>The curtain has closed.</summary>
    public event Action? OnLoadingScreenShow;

    /// <summary>The curtain is about to open.</summary>
    public event Action? OnLoadingScreenHide;

    public void InitLoading() => View.SpawnLoadingProgress();

    public void ReportLoading(string loadingProgress) => View.ReportLoading(loadingProgress);

    protected override Task OnShowAsync()
    {
        OnLoadingScreenShow?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>The screen that replaces the curtain comes in behind it, and shows as the clouds part.</summary>
    protected override Task OnPrepareHideAsync()
    {
        Node.SetAsLastSibling();
        OnLoadingScreenHide?.Invoke();
        return Task.CompletedTask;
    }
}
