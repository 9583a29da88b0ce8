namespace Vorn.Cities;

public sealed class FinishCityScreenModel(LocalizationKey finishedCityName, bool isFastExecution) : ScreenModel
{
    public LocalizationKey FinishedCityName => finishedCityName;
    public bool IsFastExecution => isFastExecution;
}

/// <summary>Fireworks over a finished city. It shows until the player or the timer moves on. Times are seconds.</summary>
public sealed class FinishCityScreen : Screen<FinishCityScreenModel, FinishCityScreenView>
{
    private Node? _cameraInstance;
    private bool _isNextPressed;

    public required ITemplate<Node> CameraTemplate { private get; init; }

    /// <summary>Counts from the end of the intro.</summary>
    public required float DelayNextTimer { private get; init; }

    /// <summary>How long the camera outlives the screen.</summary>
    public required float DelayCameraDestroy { private get; init; }

    public required float FastDelayCameraDestroy { private get; init; }

    protected override Task OnPrepareShowAsync()
    {
        View.SetCityName(ServiceLocator.GetService<LocalizationService>().GetText(Model.FinishedCityName));
        View.NextButtonClickEvent += NextCity;
        if (Model.IsFastExecution)
            View.SetFastExecution();
        return Task.CompletedTask;
    }

    protected override async Task OnShowAsync()
    {
        _cameraInstance = CameraTemplate.Instantiate();
        await View.InitializeAsync();

        // A press during the intro does not count.
        _isNextPressed = false;
        for (var elapsed = 0f; elapsed < DelayNextTimer && !_isNextPressed; elapsed += Time.Delta)
            await Wait.NextFrame();
    }

    protected override Task OnPrepareHideAsync()
    {
        View.NextButtonClickEvent -= NextCity;
        return Task.CompletedTask;
    }

    protected override Task OnHideAsync()
    {
        _cameraInstance?.Destroy(Model.IsFastExecution ? FastDelayCameraDestroy : DelayCameraDestroy);
        return Task.CompletedTask;
    }

    private void NextCity() => _isNextPressed = true;
}
