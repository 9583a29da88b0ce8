namespace Vorn.Monetisation;

/// <summary>
/// What the local advert network shows in place of a video: a card over the whole window that counts down and says
/// what it stands for. Game time stands still while it shows. Closing it early earns no reward. The network's page for
/// developers is a message popup.
/// </summary>
public sealed class AdvertCard : MonoService
{
    public const string Notice = "This card stands in for a video advert: no advert network is used.";

    /// <summary>How long an advert runs, in real seconds.</summary>
    public const double AdvertSeconds = 5;

    /// <summary>How long the card says that the reward is earned before it closes, in real seconds.</summary>
    private const double EarnedSeconds = 0.6;

    public required Node Root { private get; init; }
    public required Label Countdown { private get; init; }
    public required Slider Progress { private get; init; }
    public required Label Status { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }

    private bool _closed;

    public bool IsShowing => Root.Active;

    /// <summary>Shows the card until it has run or is closed, and answers whether it ran to its end.</summary>
    public async Task<bool> ShowAsync(string placement)
    {
        var scale = Time.Scale;
        Time.Scale = 0;
        _closed = false;
        Status.Text = "Closing it now earns no reward";
        // Shown at once: with game time stopped, no tween would run.
        Root.Active = true;
        var end = Time.Real + AdvertSeconds;
        while (Time.Real < end && !_closed)
        {
            var left = end - Time.Real;
            Countdown.Text = $"{Math.Ceiling(left):0}";
            Progress.Value = (float)(1 - left / AdvertSeconds);
            await Wait.NextFrame();
        }

        var watched = !_closed;
        if (watched)
        {
            Countdown.Text = "0";
            Progress.Value = 1;
            Status.Text = "Reward earned!";
            await Wait.RealSeconds(EarnedSeconds);
        }
        Root.Active = false;
        Time.Scale = scale;
        return watched;
    }

    private static void ShowDebugger(string status) => ServiceLocator.GetService<PopupsService>().ForceOpen<ErrorPopup>(
        new ErrorPopupModel("Advert network", status, "OK", isOkButtonEnabled: true, isCloseButtonEnable: true, isHappy: true));

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        CloseButton.Clicked += () => _closed = true;
        if (BackendSet.Current.Adverts is LocalAdNetwork adverts)
        {
            adverts.Screen = ShowAsync;
            adverts.DebuggerScreen = ShowDebugger;
        }
        return Task.CompletedTask;
    }
}
