namespace Vorn.LiveEvents;

/// <summary>
/// The end of an expedition: once the player is back in an idle lobby, the cap it brought is revealed, put in its album
/// when taken, and the offer of the next expeditions opens.
/// </summary>
public sealed class ExpeditionFinishedHandler : IInitializable, IDisposable
{
    public const string CurrencyId = "reputation";

    private readonly ExpeditionController _controller;
    private readonly ExpeditionsModel _model;
    private readonly IDisposable _subscription;
    private PopupsService? _popups;
    private ExpeditionReward? _reward;

    public ExpeditionFinishedHandler(ExpeditionController controller, ExpeditionsModel model, Broker<ExpeditionFinishedMessage> finished)
    {
        _controller = controller;
        _model = model;
        _subscription = finished.Subscribe(_ => ShowRewardAsync().Forget());
    }

    public void Initialize() => KeepPopupsAsync().Forget();

    public void Dispose() => _subscription.Dispose();

    public async Task ShowAndConsumeRewardAsync()
    {
        if (_reward is not { } reward)
            return;
        // A second flow, started by a tap on the finished compass, finds the cap already taken and the next one perhaps started.
        if (_model.ActiveExpedition is not { IsFinished: true })
            return;
        _reward = null;
        await reward.Acquire();
        var (capId, albumId) = reward.GetCapAndAlbumId();
        var found = Find(capId);
        AnalyticsUtility.TrySendEvent("expedition_march_completed", new()
        {
            ["capId"] = capId,
            ["albumId "] = albumId,
            ["capName "] = found?.Cap.CapName,
            ["albumName "] = found is { } pair ? new MiniAlbumModel(pair.Album).AlbumName : null,
        });
        _controller.ClearActiveExpedition();
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.InvokeUpdateVisualValues();
        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyId);
        ExpeditionPedestrians.Dress(MascotAnimationVisualType.League).Forget();
        (_popups ?? ServiceLocator.GetService<PopupsService>()).ScheduleOpen<ExpeditionPopup>(new ExpeditionPopupModel());
        await Wait.NextFrame();
        ServiceLocator.GetService<ToastsService>().TryCheckForLeagues().Forget();
    }

    private async Task KeepPopupsAsync() => _popups ??= await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();

    private async Task ShowRewardAsync()
    {
        var popups = _popups ??= await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
        if (popups.TryGetOpenedPopup<ExpeditionPopup>(out var opened))
            popups.ClosePopup(opened);
        await (await ServiceLocator.GetOrWaitInitializedAsync<AwatingService>()).WaitPogsScreen();
        if (_model.ActiveExpedition is not { IsFinished: true })
            return;

        var capId = _controller.GetCapReward();
        // A cap that lies only in a mystery album cannot be revealed, and goes the way of no cap at all.
        if (capId.Length == 0 || Find(capId) is not var (album, cap))
        {
            AnalyticsUtility.SendErrorEvent("Missing cap id when trying to show expedition reward screen");
            _controller.ClearActiveExpedition();
            return;
        }

        _reward = new ExpeditionReward(album.Id, cap.Id);
        popups.ScheduleOpen<CapPreviewAlbumPopup>(new CapPreviewAlbumPopupModel(new MiniAlbumModel(album), cap, ShowAndConsumeRewardAsync));
    }

    private static (CapsAlbum Album, CapData Cap)? Find(string capId)
    {
        foreach (var album in CapsLibraryUtility.GetUserArchiveWithoutMysteryAlbums())
        {
            if (album.CapData.FirstOrDefault(cap => string.Equals(cap.Id, capId, StringComparison.Ordinal)) is { } cap)
                return (album, cap);
        }
        return null;
    }
}

/// <summary>The cap an expedition brings: its reputation always, and the cap itself, or one more of it.</summary>
public sealed class ExpeditionReward(string albumId, string capId) : IReward
{
    public (string CapId, string AlbumId) GetCapAndAlbumId() => (capId, albumId);

    public async Task Acquire()
    {
        if (await ServiceLocator.GetService<CapsConfigurationService>().GetAlbumByIdAsync(albumId) is not { } album)
            return;
        var cap = album.GetCapById(capId);

        // The cap, and the album's prize where it fills the album, reach the disk as one change.
        using var together = BackendSet.Current.Disk.Together();
        CurrencyUtility.TryAddCurrency(cap.UnlockCurrency);
        var albums = CurrencyUtility.PlayerService.Albums;
        if (albums.IsUnlockedCapAtAlbum(albumId, capId))
            albums.AddCapAtAlbum(albumId, capId);
        else
        {
            albums.UnlockCapAtAlbum(albumId, capId);
            CapsLibraryUtility.CheckForAlbumIsCompleted(albumId, modal: false);
        }
    }
}

/// <summary>The city's mascot pedestrians in the look of an expedition, or back in their league's.</summary>
public static class ExpeditionPedestrians
{
    public static async Task Dress(MascotAnimationVisualType look)
    {
        var cities = await ServiceLocator.GetOrWaitInitializedAsync<AgglomerationService>();
        await cities.SetEnvironmentTask.Task;
        cities.CurrentEnvironment?.SetSpecialPedestrianType(look);
    }
}
