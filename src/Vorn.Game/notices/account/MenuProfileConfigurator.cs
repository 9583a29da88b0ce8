/*
 * Fills the menu's card through ProfileCard.Fill and opens the profile editor from its name or
 * avatar button, from Initialize until Dispose, which MenuPopupView calls when it is destroyed.
 */
namespace Vorn.Notices;

/// <summary>The player's card on the menu. Its name and avatar lead to the editor.</summary>
public sealed class MenuProfileConfigurator : ProfileCard, IDisposable
{
    public required ExtendedButton AvatarButton { private get; init; }
    public required ExtendedButton NameButton { private get; init; }

    /// <summary>
    /// Meant for one call per card: a second would subscribe both buttons again, and one press
    /// would call ForceOpen twice.
    /// </summary>
    public void Initialize(int level, int reputation, string userNickname, Sprite? avatar)
    {
        Fill(level, reputation, userNickname, avatar);
        NameButton.Clicked += OpenProfileEditPopUp;
        AvatarButton.Clicked += OpenProfileEditPopUp;
    }

    public void OpenProfileEditPopUp() =>
        ServiceLocator.GetService<PopupsService>().ForceOpen<ProfileEditPopUp>(new ProfileEditPopUpModel());

    public void Dispose()
    {
        NameButton.Clicked -= OpenProfileEditPopUp;
        AvatarButton.Clicked -= OpenProfileEditPopUp;
    }
}
