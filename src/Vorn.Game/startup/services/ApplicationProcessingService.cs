namespace Vorn.Initialization;

/// <summary>Covers the game with a spinner while a purchase is under way.</summary>
public sealed class ApplicationProcessingService : MonoService
{
    public required Node Root { private get; init; }
    public required LoadingKnob LoadingKnob { private get; init; }

    /// <summary>A purchase has begun and is neither granted nor given up yet.</summary>
    public bool IsProcessing { get; private set; }

    public void ShowProcessing(bool value)
    {
        IsProcessing = value;
        if (value)
            LoadingKnob.StartAnimating();
        else
            LoadingKnob.StopAnimation();
        Root.Active = value;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
