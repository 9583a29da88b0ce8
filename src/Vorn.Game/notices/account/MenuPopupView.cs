namespace Vorn.Notices;

public sealed class MenuPopupView : PendingPopupView
{
    public const string LoginLabel = "Login";
    public const string LogoutLabel = "Logout";

    public required ExtendedButton CloseButton { private get; init; }
    public required ExtendedButton BigCloseButton { private get; init; }
    public required ExtendedButton ProfileButton { private get; init; }
    public required ExtendedButton SettingsButton { private get; init; }
    public required ExtendedButton MapButton { private get; init; }
    public required ExtendedButton NewsButton { private get; init; }
    public required ExtendedButton DailyRewardsButton { private get; init; }
    public required ExtendedButton SocialLoginButton { private get; init; }
    public required Label SocialLoginText { private get; init; }
    public required Node Spacer { private get; init; }
    public required Node SocialLoginRow { private get; init; }
    public required MenuProfileConfigurator ProfileConfigurator { private get; init; }
    public required IAnimation Animation { private get; init; }

    /// <summary>How much of the map's tile shows while the map cannot come.</summary>
    private const float FadedMap = 0.45f;

    /// <summary>Fades the map's tile while the map cannot come; the tile's entrance plays on it too.</summary>
    public CanvasGroup? MapLook { private get; init; }

    /// <summary>Marks the news button while reports are unread.</summary>
    public Node? NewsBadge { private get; init; }

    /// <summary>A corner button for testers, shown only when the developer tools are open.</summary>
    public ExtendedButton? DeveloperButton { private get; init; }

    public event Action? SocialButtonClicked;

    public async Task Initialize(MenuPopupModel model)
    {
        ProfileConfigurator.Initialize(model.Level, model.Reputation, model.PlayerNickName, model.PlayerAvatar);
        NewsBadge?.Active = model.HasUnreadNews;
        await Wait.NextFrame();
        Layout.Flush();
    }

    public Task Display() => Animation.Forward(default);

    public override Task HideAsync() => Task.WhenAll(base.HideAsync(), Animation.Backward(default));

    public void OnClose()
    {
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<MenuPopup>(out var menu))
            menu.ForceCloseAsync().Forget(menu);
    }

    public void SetSocialButtonInteractable(bool interactable) => SocialLoginButton.Interactable = interactable;

    public void SetSocialButtonLabel(string label) => SocialLoginText.Text = label;

    protected override void OnCreated()
    {
        Animation.Initialize(Node);
        CloseButton.Clicked += OnClose;
        BigCloseButton.Clicked += OnClose;
        ProfileButton.Clicked += () => Popups.ModalOpen<ProfilePopup>(new ProfilePopupModel());
        SettingsButton.Clicked += () => Popups.ModalOpen<SettingsPopup>(new SettingsPopupModel());
        MapButton.Clicked += () => OpenMapAsync().Forget(this);
        NewsButton.Clicked += () => ServiceLocator.GetService<NewsService>().ShowPopupAsModal();
        DailyRewardsButton.Clicked += () => OpenDailyRewardsAsync().Forget(this);
        SocialLoginButton.Clicked += () => SocialButtonClicked?.Invoke();
        DeveloperButton?.Clicked += () => Popups.ModalOpen<DeveloperPanelPopup>(new DeveloperPanelPopupModel());
        DeveloperButton?.Node.Active = DeveloperTools.IsOpen;
        HideDailyRewardsWhileLockedAsync().Forget(this);
        SetUpSocialLogin();
    }

    /// <summary>
    /// The map is offered only while the screen under the menu can give way. A screen still on its way, or one that holds
    /// the way until it is closed, as the piggy bank does, would keep the map waiting behind it, and its own way back would
    /// then sweep the map off again.
    /// </summary>
    protected override void OnUpdate()
    {
        // The tile's entrance fades the same group in, so the faded look is kept up each frame while the map is out of reach.
        var canLeave = ServiceLocator.GetService<ScreensService>().IsTransitionsQueueEmpty;
        if (!canLeave)
            MapLook?.Alpha = FadedMap;
        if (MapButton.Interactable == canLeave)
            return;

        MapButton.Interactable = canLeave;
        if (canLeave)
            MapLook?.Alpha = 1;
    }

    protected override void OnDestroyed() => ProfileConfigurator.Dispose();

    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();

    private async Task OpenMapAsync()
    {
        var model = new AgglomerationScreenModel(ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Index ?? 1, animated: false);
        OnClose();
        await ServiceLocator.GetService<ScreensService>().OpenAsync<AgglomerationScreen, AgglomerationScreenModel>(model, ScreenSequenceType.Simple);
    }

    private async Task OpenDailyRewardsAsync()
    {
        OnClose();
        await ServiceLocator.GetService<DailyRewardsService>().CheckFeatureAndShowScreenAsync(isForceOpen: true);
    }

    private async Task HideDailyRewardsWhileLockedAsync()
    {
        await Wait.Until(ServiceLocator.IsServiceInitialized<FeatureBlockingService>);
        if (!ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(DailyRewardsService)))
            DailyRewardsButton.Node.Active = false;
    }

    private void SetUpSocialLogin()
    {
        var (server, _, social) = ServerRolloutProvider.GetServerAvailability();
        var isShown = server && social && AppLoginModel.IsChoiceMade;
        SocialLoginRow.Active = isShown;
        Spacer.Active = !isShown;
        if (isShown && AppLoginModel.GetLoginChoice() == LoginChoice.Facebook)
            SocialLoginText.Text = LogoutLabel;
    }
}
