using System.Globalization;

namespace Vorn.Notices;

/// <summary>The player's card on the menu: level, reputation, name and avatar. Its name and avatar lead to the editor.</summary>
public sealed class MenuProfileConfigurator : Component, IDisposable
{
    public required TextWidget ReputationWidget { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label PlayerNameText { private get; init; }
    public required ExtendedButton AvatarButton { private get; init; }
    public required ExtendedButton NameButton { private get; init; }
    public required Image AvatarImage { private get; init; }

    public void Initialize(int level, int reputation, string userNickname, Sprite? avatar)
    {
        ReputationWidget.SetContent(((ulong)(long)reputation).FormatPrice());
        LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        PlayerNameText.Text = userNickname;
        if (avatar is not null)
            AvatarImage.Sprite = avatar;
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
