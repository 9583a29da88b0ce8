namespace Vorn.Daily;

public sealed class RoulettePopupModel : PopupModel;

/// <summary>The reward wheel is not open yet, and no city has it as a prize.</summary>
[PopupTraits(Repeatable = true)]
public sealed class RoulettePopup : Popup<RoulettePopupModel, PopupView>;
