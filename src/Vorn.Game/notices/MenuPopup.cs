namespace Vorn.Notices;

public sealed class MenuPopupModel : PendingPopupModel;

/// <summary>The menu is not open yet: it shows only the version and the player's id.</summary>
public sealed class MenuPopup : StandartPendingPopup<MenuPopupModel, MenuPopupView>;

public sealed class MenuPopupView : StandartPendingPopupView;
