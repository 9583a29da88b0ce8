/*
 * Connects the settings window to the services behind it. OnCreated wires the buttons, and
 * Initialize starts InitializeAsync, which a frame later reads the audio and haptics state into
 * the switches, subscribes to them, takes the project links and decides which buttons show. From
 * then on a flipped switch goes through its handler to a Switch method, which tells the service
 * and sets the toggle to the same value. SettingsPopup starts the staggered entrance through
 * Display, and HideAsync plays it backwards. OnDestroyed drops the subscriptions made by OnCreated
 * and InitializeAsync.
 */
namespace Vorn.Notices;

public sealed class SettingsPopupModel : PendingPopupModel;

/// <summary>Sound, music and vibration, the game's links, the consent dialog and the way to account deletion.</summary>
public sealed class SettingsPopup : MenuModalPopup<SettingsPopupModel, SettingsPopupView>
{
    /// <summary>The switches come in one after another once the window is in.</summary>
    protected override Task OnShowAsync()
    {
        // The task is let go rather than awaited, so the showing counts as finished at once and
        // nothing waits for the last switch to arrive.
        View.Display().Forget(this);
        return Task.CompletedTask;
    }
}

public sealed class SettingsPopupView : StandartPendingPopupView
{
    private AudioService? _audioService;
    private HapticsService? _hapticsService;
    /// <summary>
    /// Never null: it starts as an empty model, and InitializeAsync falls back to another empty one
    /// when the remote config has none, so the link handlers read it without a check.
    /// </summary>
    private ProjectLinksModel _projectLinksModel = new();

    public required IAnimation Animation { private get; init; }
    public required ExtendedButton PrivacyPolicyButton { private get; init; }
    public required ExtendedButton TermsOfServiceButton { private get; init; }
    public required ExtendedButton SupportButton { private get; init; }
    public required ExtendedButton DeleteAccountButton { private get; init; }
    public required ExtendedButton MyConsentButton { private get; init; }
    public required ExtendedToggle SoundToggle { private get; init; }
    public required ExtendedToggle MusicToggle { private get; init; }
    public required ExtendedToggle HapticsToggle { private get; init; }
    public required ExtendedButton BigCloseButton { private get; init; }

    /// <summary>
    /// Looked up on each use instead of being kept, so a change of BackendSet.Current is followed.
    /// </summary>
    private static IAdNetwork Adverts => BackendSet.Current.Adverts;

    /// <summary>Only where the player's consent is asked for, and where the network has a dialog to ask it with.</summary>
    private static bool IsConsentDialogOffered => Adverts.Geography != ConsentGeography.Other && Adverts.HasSupportedConsentDialog;

    public override void Initialize()
    {
        base.Initialize();
        InitializeAsync().Forget(this);
    }

    public Task Display() => Animation.Forward(default);

    /// <summary>
    /// Window and switches leave together, and the task ends only when both have finished.
    /// </summary>
    public override Task HideAsync() => Task.WhenAll(base.HideAsync(), Animation.Backward(default));

    public void OnPrivacyPolicyClicked() => Open(_projectLinksModel.PrivacyPolicyUrl);

    public void OnTermsOfServiceClicked() => Open(_projectLinksModel.TermsOfServiceUrl);

    public void OnSupportClicked() => Open(_projectLinksModel.SupportUrl);

    public void OnDeleteAccountClicked() =>
        ServiceLocator.GetService<PopupsService>().ForceOpen<AccountDeletePopup>(new AccountDeletePopupModel());

    public void OnMyConsentClicked()
    {
        // Sent before the dialog is asked for, while ShowConsentDialogAsync sends the closing
        // event after its await. If that call throws, the opening event has no closing one to
        // match it.
        AnalyticsUtility.TrySendEvent("cmp_opened_from_settings");
        ShowConsentDialogAsync().Forget(this);
    }

    public void OnSoundToggleChanged(bool isOn) => SwitchSoundState(isOn);

    public void OnMusicToggleChanged(bool isOn) => SwitchMusicState(isOn);

    public void OnHapticsToggleChanged(bool isOn) => SwitchHapticsState(isOn);

    public void UpdateSoundToggleState(bool enabled) => SoundToggle.IsOn = enabled;

    public void UpdateMusicToggleState(bool enabled) => MusicToggle.IsOn = enabled;

    public void UpdateHapticsToggleState(bool enabled) => HapticsToggle.IsOn = enabled;

    protected override void OnCreated()
    {
        base.OnCreated();
        Animation.Initialize(Node);
        BigCloseButton.Clicked += ClosePopup;
        PrivacyPolicyButton.Clicked += OnPrivacyPolicyClicked;
        TermsOfServiceButton.Clicked += OnTermsOfServiceClicked;
        SupportButton.Clicked += OnSupportClicked;
        DeleteAccountButton.Clicked += OnDeleteAccountClicked;
        MyConsentButton.Clicked += OnMyConsentClicked;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        BigCloseButton.Clicked -= ClosePopup;
        PrivacyPolicyButton.Clicked -= OnPrivacyPolicyClicked;
        TermsOfServiceButton.Clicked -= OnTermsOfServiceClicked;
        SupportButton.Clicked -= OnSupportClicked;
        DeleteAccountButton.Clicked -= OnDeleteAccountClicked;
        MyConsentButton.Clicked -= OnMyConsentClicked;
        // The toggles are subscribed in InitializeAsync, not in OnCreated. Removing a handler that
        // was never added does nothing, so these lines also hold when the popup goes before that
        // point.
        SoundToggle.ValueChanged -= OnSoundToggleChanged;
        MusicToggle.ValueChanged -= OnMusicToggleChanged;
        HapticsToggle.ValueChanged -= OnHapticsToggleChanged;
    }

    private static async Task ShowConsentDialogAsync()
    {
        var error = await Adverts.ShowConsentDialogAsync();
        AnalyticsUtility.TrySendEvent("cmp_closed_from_settings", new() { ["cmpError"] = error });
    }

    private static void Open(string url) => BackendSet.Current.Browser.Open(url);

    private async Task InitializeAsync()
    {
        await Wait.NextFrame();
        // Both services are null until here, which is why the Switch methods call them with "?.":
        // called earlier, they would only move the toggle.
        _audioService ??= ServiceLocator.GetService<AudioService>();
        _hapticsService ??= ServiceLocator.GetService<HapticsService>();

        // Set before the handlers listen, so that opening the popup changes nothing.
        SoundToggle.IsOn = _audioService.IsSoundEnabled();
        MusicToggle.IsOn = _audioService.IsMusicEnabled();
        HapticsToggle.IsOn = _hapticsService.IsHapticsEnabled();
        SoundToggle.ValueChanged += OnSoundToggleChanged;
        MusicToggle.ValueChanged += OnMusicToggleChanged;
        HapticsToggle.ValueChanged += OnHapticsToggleChanged;
        Layout.Flush();

        _projectLinksModel = ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfigProjectLinksModer() ?? new ProjectLinksModel();
        // Support needs both its flag and an address: with the flag on and an address of blanks it
        // stays hidden. Account deletion opens a popup and no link, so its flag alone decides.
        SupportButton.Node.Active = _projectLinksModel.IsSupportLinkEnabled && IsLink(_projectLinksModel.SupportUrl);
        PrivacyPolicyButton.Node.Active = IsLink(_projectLinksModel.PrivacyPolicyUrl);
        TermsOfServiceButton.Node.Active = IsLink(_projectLinksModel.TermsOfServiceUrl);
        DeleteAccountButton.Node.Active = _projectLinksModel.IsAccountDeletionEnabled;
        MyConsentButton.Node.Active = IsConsentDialogOffered;
    }

    /// <summary>A link button with no address has nothing to open, and is hidden.</summary>
    private static bool IsLink(string url) => !string.IsNullOrWhiteSpace(url);

    private void SwitchSoundState(bool enable)
    {
        _audioService?.SetSoundState(enable);
        SoundToggle.IsOn = enable;
    }

    private void SwitchMusicState(bool enable)
    {
        _audioService?.SetMusicState(enable);
        MusicToggle.IsOn = enable;
    }

    private void SwitchHapticsState(bool enable)
    {
        _hapticsService?.SetHapticsState(enable);
        HapticsToggle.IsOn = enable;
        // Only switching on gives a pulse, and it comes after the state is set, so the player
        // feels the setting just chosen.
        if (enable)
            HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
    }
}
