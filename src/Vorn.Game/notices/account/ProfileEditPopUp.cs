namespace Vorn.Notices;

public sealed class ProfileEditPopUpModel : PendingPopupModel;

/// <summary>Whether the avatar strip offers the player's own picture.</summary>
public enum AvatarUploadButton
{
    Enable,
    Disable,
}

/// <summary>The nickname and avatar editor. What it holds is saved when it closes.</summary>
public sealed class ProfileEditPopUp : StandartPendingPopup<ProfileEditPopUpModel, ProfileEditPopUpView>
{
    protected override Task OnPrepareShowAsync() => View.DrawAsync();
}

public sealed class ProfileEditPopUpView : StandartPendingPopupView
{
    public const string PopupProfileEditedStringKey = TutorialService.PopupProfileEditedStringKey;

    /// <summary>The longest nickname, in letters as a reader counts them.</summary>
    public const int NameCharacterLimit = PlayerService.NicknameLimit;

    private string _lastInput = "";
    private string _newPlayerName = "";

    /// <summary>Off: there is no image host for a picture of the player's own.</summary>
    public AvatarUploadButton AvatarUpload { private get; init; } = AvatarUploadButton.Disable;

    public required ProfileAvatarContainer ProfileAvatarContainer { private get; init; }
    public required TextField UserNickNameInputField { private get; init; }
    public required IReadOnlyList<INicknameFilter> Filters { private get; init; }
    public required Node YouCanDoBetterText { private get; init; }
    public required ExtendedButton ContinueButton { private get; init; }
    public required ExtendedButton ClearButton { private get; init; }

    /// <summary>Fades the continue button while the name is refused.</summary>
    public CanvasGroup? ContinueLook { private get; init; }

    public async Task DrawAsync()
    {
        _newPlayerName = GetPlayerName();
        UserNickNameInputField.Text = _newPlayerName;
        UserNickNameInputField.EditEnded += OnNicknameChanged;
        await ProfileAvatarContainer.DrawProfileAvatarContainerAsync(AvatarUpload);
    }

    /// <summary>
    /// Trims the typed name, passes it through the filters, and refuses it when they change it or it is empty. While the
    /// player types, only the spaces in front go, or no name could have a space between two words; the edit's end trims both.
    /// </summary>
    public void InputFieldFilter(string text)
    {
        var current = UserNickNameInputField.Text;
        if (current == _lastInput)
            return;

        var startInput = UserNickNameInputField.IsFocused ? current.TrimStart(' ') : current.Trim(' ');
        var value = Filters.Aggregate(startInput, (filtered, filter) => filter.Filter(filtered));
        var blocked = CheckBlockInputString(startInput, value);
        YouCanDoBetterText.Active = blocked;
        ContinueButton.Interactable = !blocked;
        ContinueLook?.Alpha = blocked ? 0.45f : 1;
        _lastInput = value;
        UserNickNameInputField.Text = value;
    }

    public static bool CheckBlockInputString(string startInput, string newInput) => startInput != newInput || newInput.Length == 0;

    public void OnNicknameChanged(string value)
    {
        if (value.Trim(' ') != value)
            UserNickNameInputField.Text = value.Trim(' ');
        if (!string.IsNullOrEmpty(UserNickNameInputField.Text))
            _newPlayerName = UserNickNameInputField.Text;
    }

    public void ClearField() => UserNickNameInputField.Text = "";

    /// <summary>
    /// Saves the name and the avatar, changed or not, and closes. With nothing chosen, as when the saved avatar is not one of
    /// the strip's, the saved one stays.
    /// </summary>
    public override void ClosePopup()
    {
        var player = ServiceLocator.GetService<PlayerService>();
        player.SetPlayerNickname(_newPlayerName);
        if (ProfileAvatarContainer.SelectAvaterId.Length > 0)
            player.SetPlayerAvatar(ProfileAvatarContainer.SelectAvaterId, ProfileAvatarContainer.SelectAvater);
        base.ClosePopup();
    }

    /// <summary>Remembers that the player has chosen a name, so that the lesson on it is not given.</summary>
    public static void SaveNameChanged() => new PrefsProperty<bool>(PopupProfileEditedStringKey, false).Value = true;

    public static string GetPlayerName() => ServiceLocator.GetService<PlayerService>().PlayerNickname.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        WireControls();
    }

    private void WireControls()
    {
        UserNickNameInputField.CharacterLimit = NameCharacterLimit;
        UserNickNameInputField.ValueChanged += InputFieldFilter;
        ClearButton.Clicked += ClearField;
        ContinueButton.Clicked += () =>
        {
            SaveNameChanged();
            ClosePopup();
        };
    }
}
