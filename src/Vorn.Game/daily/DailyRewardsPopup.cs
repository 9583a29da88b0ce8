namespace Vorn.Daily;

/// <summary>The daily rewards calendar is not open yet.</summary>
public sealed class DailyRewardsPopup : Popup<PopupModel, PopupView>;
