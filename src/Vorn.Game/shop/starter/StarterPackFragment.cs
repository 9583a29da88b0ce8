namespace Vorn.Shop;

/// <summary>
/// The starter pack's button on the lobby: its picture while the offer is there, the popup on a tap, and the place the
/// popup flies into. It shrinks away once the pack is bought.
/// </summary>
public sealed class StarterPackFragment : Fragment
{
    public const string HolderId = "StarterPackFragment";

    public required ExtendedButton TapButton { private get; init; }
    public required IAnimation HitCustomAnimation { private get; init; }

    /// <summary>Seconds of the shrink after a purchase.</summary>
    public float TimeToHide { private get; init; } = 0.5f;

    public required Image MainImage { get; init; }
    public required Image HammerImage { private get; init; }
    public required Image PackageImage { private get; init; }

    private StarterPackService? _starterPackService;

    public async Task Initialize()
    {
        await Wait.Until(() => ServiceLocator.IsServiceRegistered<StarterPackService>() && ServiceLocator.IsServiceInitialized<StarterPackService>(),
            DestroyToken);
        _starterPackService = ServiceLocator.GetService<StarterPackService>();

        // The lobby's screen becomes the opened one only after its fragments have come.
        await Wait.Until(() => ServiceLocator.GetService<ScreensService>().OpenedScreen is not null, DestroyToken);
        if (!_starterPackService.IsStarterPackAvailable())
        {
            Node.Active = false;
            return;
        }

        CheckHammerAvailable();
        SetPackImage();
        _starterPackService.SetFragmentInitializationEventAndShown();
        TapButton.Clicked += OnWidgetClick;
    }

    public void CheckHammerAvailable()
    {
        var owned = ServiceLocator.GetService<HammerService>().IsMaxSmasherBought;
        PackageImage.Node.Active = owned;
        HammerImage.Node.Active = !owned;
    }

    /// <summary>The last pack of the bundle gives the picture.</summary>
    public void SetPackImage()
    {
        var visuals = ServiceLocator.GetService<PacksVisualService>();
        foreach (var pack in _starterPackService!.StarterPackRewards.OfType<ShopPackReward>())
            PackageImage.Sprite = visuals.GetPackVisual(pack.DistributionConfigContainer.PackRarity).Sprite;
    }

    public void OnWidgetClick()
    {
        AnalyticsUtility.TrySendEvent("starter_offer_widget_click");
        _starterPackService?.OpenStarterPackPopup(false);
    }

    public void HideFragment() => HideAsync().Forget(this);

    public async Task HitButtonAsync()
    {
        HitCustomAnimation.Initialize(TapButton.Node);
        await HitCustomAnimation.Forward();
        await HitCustomAnimation.Backward();
    }

    protected override void OnCreated() => Initialize().Forget(this);

    private async Task HideAsync()
    {
        await Node.ScaleTo(Vector3.Zero, TimeToHide).Eased(Ease.InOutCubic).On(this).AsTask(DestroyToken);
        Node.Active = false;
    }
}
