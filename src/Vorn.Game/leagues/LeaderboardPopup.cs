namespace Vorn.Leagues;

/// <summary>The league's standings are not open yet.</summary>
public sealed class LeaderboardPopup : Popup<PopupModel, PopupView>;
