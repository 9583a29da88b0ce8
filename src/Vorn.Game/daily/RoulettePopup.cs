namespace Vorn.Daily;

public sealed class RoulettePopupModel : PopupModel;

/// <summary>The reward wheel, which is not open yet.</summary>
public sealed class RoulettePopup : Popup<RoulettePopupModel, PopupView>
{
    /// <summary>Fades the wheel out under a pack.</summary>
    public IAnimation FadePopUpAnimation { get; init; } = new EmptyAnimation();

    public bool IsLastRouletteStep() => true;
}
