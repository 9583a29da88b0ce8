namespace Vorn.Cities;

// PENDING: build
public sealed class CityUnlockedPopup : Popup<CityUnlockedPopupModel, PopupView>;

public sealed class CityUnlockedPopupModel(int index, LocalizationKey name, PrefsProperty<bool> shown) : PopupModel
{
    public int Index => index;
    public LocalizationKey Name => name;
    public PrefsProperty<bool> Shown => shown;
}
