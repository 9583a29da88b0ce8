namespace Vorn.Notices;

/// <summary>Profile editing is not open yet: nothing opens this popup.</summary>
public sealed class ProfileEditPopUp : Popup<ProfileEditPopUpModel, PopupView>;

public sealed class ProfileEditPopUpModel : PendingPopupModel;
