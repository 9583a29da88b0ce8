namespace Vorn.Notices;

/// <summary>What the menu shows of the player, read once when its button is pressed.</summary>
public sealed class MenuPopupModel : PendingPopupModel
{
    public MenuPopupModel()
    {
        Level = (int)Balance(CurrencyID.Experience);
        Reputation = (int)Balance(CurrencyID.Reputation);
        var player = ServiceLocator.GetService<PlayerService>().Player.Value;
        PlayerNickName = player.Nickname;
        PlayerAvatar = player.Avatar;
    }

    /// <summary>The experience balance: the level currency is not what the menu shows.</summary>
    public int Level { get; }

    public int Reputation { get; }
    public string PlayerNickName { get; }
    public Sprite? PlayerAvatar { get; }

    /// <summary>Whether reports have come since the news was last read, as the menu comes in.</summary>
    public bool HasUnreadNews => !ServiceLocator.GetService<NewsService>().IsNewsRead.Value;

    internal static ulong Balance(string currency) =>
        ServiceLocator.IsServiceRegistered<CurrencyService>() && CurrencyUtility.CurrencyService.TryGetCurrency(currency, out var found)
            ? found.Value
            : 0;
}

/// <summary>The player's hub: the card, the profile, the settings, the map, the news, the daily rewards and the social login.</summary>
public sealed class MenuPopup : PendingPopup<MenuPopupModel, MenuPopupView>
{
    private ISoftRebootController? _softRebootController;

    [Inject]
    public void Construct(ISoftRebootController softRebootController) => _softRebootController = softRebootController;

    /// <summary>Answers yes and closes, then plays the view out.</summary>
    public async Task ForceCloseAsync()
    {
        CloseWithResult(true);
        await View.HideAsync();
    }

    /// <summary>The card is filled and its buttons wired before the window comes in, so that it never shows empty.</summary>
    protected override async Task OnPrepareShowAsync()
    {
        await View.Initialize(Model);
        View.SocialButtonClicked += OnSocialButtonClicked;
    }

    protected override Task OnShowAsync()
    {
        View.Display().Forget(this);
        return Task.CompletedTask;
    }

    protected override Task OnHideAsync()
    {
        View.SocialButtonClicked -= OnSocialButtonClicked;
        return Task.CompletedTask;
    }

    private void OnSocialButtonClicked()
    {
        switch (AppLoginModel.GetLoginChoice())
        {
            case LoginChoice.None:
                LoginAsync().Forget(this);
                break;
            case LoginChoice.Facebook:
                Logout();
                break;
        }
    }

    private async Task LoginAsync()
    {
        var login = FirebaseLogin.LoginWithFacebook();
        View.SetSocialButtonInteractable(false);
        if (!await login)
        {
            View.SetSocialButtonInteractable(true);
            return;
        }

        View.SetSocialButtonLabel(MenuPopupView.LogoutLabel);
        AppLoginModel.SetLoginStatus(LoginChoice.Facebook);
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<MenuPopup>(out var menu))
            menu.ForceCloseAsync().Forget(menu);
    }

    private void Logout()
    {
        View.SetSocialButtonInteractable(false);
        View.SetSocialButtonLabel(MenuPopupView.LoginLabel);
        _softRebootController?.SoftReboot().Forget();
    }
}

/// <summary>Gives every menu that opens the soft reboot of the running configuration.</summary>
public sealed class MenuPopupInjector(Scope resolver) : PopupInjector<MenuPopup>(resolver);
