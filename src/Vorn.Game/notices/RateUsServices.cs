/*
 * Runs the store's review flow at most until it has once finished without an error, and remembers
 * that in a saved flag. Initialization loads the flag and starts reading the remote settings,
 * which may replace the default switch and city level. Callers then use TrySendRateUsRequest,
 * which checks flag, switch and level before it starts the flow.
 */
namespace Vorn.Notices;

/// <summary>The "rate_us" document: from which city level the player is asked for a rating.</summary>
public sealed class RateUsRemoteModel
{
    public bool IsEnabled { get; set; }
    public int ShowOnCityIndex { get; set; }
}

/// <summary>Asks the store's review dialog to let the player rate the game, once, from a configured city level.</summary>
public sealed class RateUsServices : PocoService
{
    private const string RateUsPrefsKey = "isRateUsCompleted";

    private bool _isEnabled = true;

    /// <summary>The first city level at which a finished city asks, unless the document says otherwise.</summary>
    private int _showOnCityIndex = 2;

    private PrefsProperty<bool>? _rateUsPrefsProperty;

    private static IStoreReview ReviewManager => BackendSet.Current.Review;

    public async Task TrySendRateUsRequest()
    {
        // A flag not yet loaded fails the pattern just as a completed one does, so a call before
        // initialization returns here. With the default of 2, level 1 returns and level 2 goes on.
        if (!_isEnabled || _rateUsPrefsProperty is not { Value: false } done
            || ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel() < _showOnCityIndex)
            return;

        try
        {
            await ReviewAsync();
            // Reached only when both review steps reported no error; after a ReviewException the
            // flag stays false and a later call may ask again.
            done.Value = true;
            if (ReviewManager.IsSimulated)
                ServiceLocator.GetService<PopupsService>().ScheduleOpen<ErrorPopup>(new ErrorPopupModel(
                    "Enjoying Brim Vale?", "This build has no store, so your rating is only simulated. Thank you all the same!", "OK",
                    isOkButtonEnabled: true, isCloseButtonEnable: true, isHappy: true));
        }
        catch (ReviewException exception)
        {
            Log.Error($"[{nameof(RateUsServices)}]: {exception.Message}");
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _rateUsPrefsProperty = new PrefsProperty<bool>(RateUsPrefsKey, false);
        // Not awaited, so initialization does not wait for the remote settings; the field defaults
        // hold until they arrive.
        LoadRemoteAsync().Forget();
        return Task.CompletedTask;
    }

    private static async Task ReviewAsync()
    {
        var (info, requestError) = await ReviewManager.RequestReviewFlowAsync(CancellationToken.None);
        if (requestError != ReviewErrorCode.NoError || info is null)
            throw new ReviewException(requestError.ToString());

        // Needs the info from the request above, so the order is fixed.
        var launchError = await ReviewManager.LaunchReviewFlowAsync(info, CancellationToken.None);
        if (launchError != ReviewErrorCode.NoError)
            throw new ReviewException(launchError.ToString());
    }

    private async Task LoadRemoteAsync()
    {
        var remote = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        // A level of 0 discards the whole document, its IsEnabled included. A level of 3 with
        // IsEnabled left out sets 3 and turns asking off.
        if (remote.GetRemoteConfig<RateUsRemoteModel>(RemoteConfigKeys.RateUs) is not { ShowOnCityIndex: not 0 } model)
            return;

        _showOnCityIndex = model.ShowOnCityIndex;
        _isEnabled = model.IsEnabled;
    }

    private sealed class ReviewException(string error) : Exception(error);
}
