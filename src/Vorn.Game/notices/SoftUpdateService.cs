namespace Vorn.Notices;

/// <summary>The "soft_update" document. Every member is off or empty unless the document sets it.</summary>
public sealed class SoftUpdatePopupConfig
{
    public bool Enable { get; set; }
    public string PopupHeader { get; set; } = "";
    public string ContentHeader { get; set; } = "";
    public string OkButtonText { get; set; } = "";
    public bool IsOkButtonEnabled { get; set; }
    public bool IsCloseButtonEnabled { get; set; }

    /// <summary>The address that the confirm button opens; with none, the button closes the notice.</summary>
    public string Action { get; set; } = "";

    public bool IsHappy { get; set; }
}

/// <summary>A notice that the operators can switch on to ask for an update. Start-up waits until it is dismissed.</summary>
public sealed class SoftUpdateService(RemoteConfigProvider remoteConfigProvider)
    : GenericDIRemoteConfigService<SoftUpdatePopupConfig>(remoteConfigProvider)
{
    public const string Key = RemoteConfigKeys.SoftUpdate;

    /// <summary>Over the preloader, which is up while the services start.</summary>
    private const int NoticeSortingOrder = 30000;

    protected override string ConfigKey => Key;

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        await TryShowPopup();
    }

    public async Task TryShowPopup()
    {
        var config = Configuration;
        if (!config.Enable)
            return;

        var popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
        Action? confirm = string.IsNullOrEmpty(config.Action) ? null : () => BackendSet.Current.Browser.Open(config.Action);
        var notice = new ErrorPopupModel(config.PopupHeader, config.ContentHeader, config.OkButtonText,
            config.IsOkButtonEnabled, config.IsCloseButtonEnabled, confirm, config.IsHappy);
        popups.PopupOpening += RaiseAbovePreloader;
        try
        {
            popups.ForceOpen<ErrorPopup>(notice);
            await popups.WaitPopupToBeClosed<ErrorPopup>();
        }
        finally
        {
            popups.PopupOpening -= RaiseAbovePreloader;
        }
    }

    private static void RaiseAbovePreloader(IPopup popup) =>
        (popup as ErrorPopup)?.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = NoticeSortingOrder });
}
