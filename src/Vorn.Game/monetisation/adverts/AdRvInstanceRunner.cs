/*
 * Carries a single rewarded advert from request to answer. The constructor hooks the network's
 * callbacks, ShowRvAsync starts the advert and waits on _adRunnerCompletion, and the first
 * callback to settle that completion decides the result. The revenue callback stands apart: it
 * leaves the answer alone and reports the money to analytics, attribution and AdRevenueSent. A
 * runner serves one show, as its completion settles once, and it must be disposed afterwards to
 * let go of the global callbacks.
 */
namespace Vorn.Monetisation;

/// <summary>
/// One show of a rewarded advert: it turns the network's callbacks into one answer, whether the reward was earned, and
/// passes the advert's revenue on. The network's callbacks are global, so it checks the ad unit that it saw open.
/// </summary>
public sealed class AdRvInstanceRunner : IDisposable
{
    /// <summary>How long after the advert closes a late reward still counts, in seconds of game time.</summary>
    private const double LateRewardSeconds = 1;

    /// <summary>
    /// Keeps the handlers of AdRevenueSent apart from any one runner, so a subscriber stays
    /// subscribed while runners come and go.
    /// </summary>
    private static readonly PerRun<Revenue> Shared = new(() => new Revenue());

    private readonly string _adUnitId;
    private readonly PlayerSessionBehaviourTracker? _sessionBehaviourTracker;
    /// <summary>
    /// The first TrySetResult wins and later ones change nothing. This lets the reward, hidden and
    /// failed callbacks arrive in different orders without checking on each other.
    /// </summary>
    private readonly Completion<bool> _adRunnerCompletion = new();
    /// <summary>
    /// Ad unit seen by OnDisplayed. It is null until then, so a callback for an advert that never
    /// opened counts as a mismatch in VerifyAndTrackCornerCase.
    /// </summary>
    private string? _adUnitIdentifier;
    private string _placement = "";

    public AdRvInstanceRunner(string adUnitId, PlayerSessionBehaviourTracker? tracker)
    {
        _adUnitId = adUnitId;
        _sessionBehaviourTracker = tracker;
        // Hooked before any show is asked for, so that no callback of the show can come too early.
        // Each line here needs its counterpart in Dispose.
        Network.RewardedDisplayed += OnDisplayed;
        Network.RewardedDisplayFailed += OnDisplayFailed;
        Network.RewardedHidden += OnHidden;
        Network.RewardedReceivedReward += OnRewardReceived;
        Network.RewardedRevenuePaid += OnRevenuePaid;
    }

    /// <summary>The player's country as the network knows it, which goes with the advert's revenue.</summary>
    public string CountryCode { private get; init; } = "";

    /// <summary>The revenue of one advert, in US dollars.</summary>
    public static event Action<double>? AdRevenueSent
    {
        add => Shared.Value.Sent += value;
        remove => Shared.Value.Sent -= value;
    }

    private static IAdNetwork Network => BackendSet.Current.Adverts;

    public async Task<bool> ShowRvAsync(string placement)
    {
        try
        {
            // With nothing loaded, a load is started but not awaited. The caller gets false at
            // once and can ask again later.
            if (!Network.IsRewardedReady(_adUnitId))
            {
                Network.LoadRewarded(_adUnitId);
                return false;
            }

            // Stored before the show, since a failure callback may come during the call and its
            // log names the placement.
            _placement = placement;
            Network.ShowRewarded(_adUnitId, placement);
            // Ends when a callback settles the completion: true from OnRewardReceived, false from
            // OnDisplayFailed or, after a delay, from OnHidden.
            return await _adRunnerCompletion.Task;
        }
        catch (Exception exception)
        {
            // An exception from the network counts as no reward, so the caller only has to deal
            // with true or false.
            Log.Error($"[AdRvInstanceRunner] ShowRvAsync: {exception}");
            return false;
        }
    }

    public void Dispose()
    {
        // A delegate made from the same method and object equals the one added in the constructor,
        // so these lines remove exactly those handlers. Without them the network would keep the
        // runner alive and call it during later shows.
        Network.RewardedDisplayed -= OnDisplayed;
        Network.RewardedDisplayFailed -= OnDisplayFailed;
        Network.RewardedHidden -= OnHidden;
        Network.RewardedReceivedReward -= OnRewardReceived;
        Network.RewardedRevenuePaid -= OnRevenuePaid;
    }

    private void OnDisplayed(string adUnitId, AdInfo info)
    {
        Log.Info("[AdService] Rewarded ad opened.");
        _adUnitIdentifier = adUnitId;
    }

    private void OnRewardReceived(string adUnitId, AdInfo info)
    {
        Log.Info("[AdRvInstanceRunner] Reward received from Ad.");
        // Beats the delayed false from OnHidden. If the advert closes at 10.0 s and the reward
        // comes at 10.4 s, the answer is true, and the false due at 11.0 s has no effect.
        _adRunnerCompletion.TrySetResult(true);
        SendAdEvent("show", info);
    }

    private void OnHidden(string adUnitId, AdInfo info)
    {
        Log.Info("[AdRvInstanceRunner] Rewarded ad dismissed.");
        AnalyticsUtility.TrySendEvent("ad_hidden", new()
        {
            ["networkName"] = info.NetworkName,
            ["mediationNetwork"] = MediationNetwork,
            ["revenueCurrency"] = "USD",
            ["adUnitId"] = adUnitId,
            ["eventRevenue"] = info.Revenue,
        });
        VerifyAndTrackCornerCase(adUnitId, "OnRewardedAdHiddenEvent");
        // Not awaited, so the network's callback returns at once while the time for a late reward
        // runs.
        EndWithoutRewardAsync().Forget();
    }

    private async Task EndWithoutRewardAsync()
    {
        await Wait.Seconds(LateRewardSeconds);
        // Does nothing when the reward has already settled the answer, before the close or during
        // the wait.
        _adRunnerCompletion.TrySetResult(false);
    }

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo info)
    {
        Log.Error($"[AdRvInstanceRunner] Ad failed to show. \nAd Unit ID: {adUnitId}, \nError Code: {error.Code}, "
            + $"\nError Message: {error.Message}, \nNetwork Name: {info.NetworkName}, \nPlacement: {_placement}");
        VerifyAndTrackCornerCase(adUnitId, "OnAdShowFailedEvent");
        // Unlike a close, a failed display answers at once, as no late reward is waited for.
        _adRunnerCompletion.TrySetResult(false);
        SendAdEvent("failed_show", info);
        AnalyticsUtility.TrySendEvent("ad_display_failed", new()
        {
            ["adUnitId"] = adUnitId,
            ["errorCode"] = error.Code,
            ["errorMessage"] = error.Message,
            ["networkName"] = error.MediatedNetworkErrorMessage,
            ["adLoadFailureInfo"] = error.AdLoadFailureInfo,
        });
    }

    /// <summary>
    /// Compares the callback's ad unit with the one that opened. A mismatch is only reported: the
    /// callers go on and settle the answer either way.
    /// </summary>
    private void VerifyAndTrackCornerCase(string auctionId, string methodName)
    {
        if (auctionId == _adUnitIdentifier)
            return;

        AnalyticsUtility.TrySendEvent("rv_runner_corner_case", new()
        {
            ["expectedAdId"] = _adUnitIdentifier,
            ["auctionId"] = auctionId,
            ["method"] = methodName,
        });
        Log.Error($"{methodName}: rv_runner_corner_case. expectedAdId: {_adUnitIdentifier}, auctionId: {auctionId}");
    }

    /// <summary>
    /// Reports one payment to several receivers. Attribution and the social login each depend on a
    /// switch of the analytics service, while the other reports are sent regardless.
    /// </summary>
    private void OnRevenuePaid(string adUnitId, AdInfo info)
    {
        Log.Info("[AdRvInstanceRunner] Ad revenue event received.");
        SendAdEvent("reward_received", info);
        // Entries shared by the attribution event and the analytics parameters, kept in one place
        // so that both describe the advert alike.
        var texts = new Dictionary<string, object?>
        {
            ["country"] = CountryCode,
            ["ad_unit"] = adUnitId,
            ["ad_type"] = "Rewarded",
            ["placement"] = info.Placement,
        };
        // The service may not be registered. The null then makes both comparisons with true below
        // come out false, so the two optional reports are skipped.
        var analytics = ServiceLocator.IsServiceRegistered<AnalyticsService>() ? ServiceLocator.GetService<AnalyticsService>() : null;
        var toAttribution = analytics?.ShouldTrackAfAdRevenue() == true;
        if (toAttribution)
        {
            // This event takes texts only, so each shared value is formatted to a string; a null
            // becomes an empty one.
            BackendSet.Current.Attribution.SendEvent("ad_revenue", new Dictionary<string, string?>(
                texts.Select(pair => new KeyValuePair<string, string?>(pair.Key, $"{pair.Value}")))
            {
                ["monetization_network"] = info.NetworkName,
                ["mediation_network"] = MediationNetwork,
                ["currency"] = "USD",
                ["revenue"] = $"{info.Revenue}",
            });
        }

        var parameters = new Dictionary<string, object?>
        {
            ["networkName"] = info.NetworkName,
            ["mediationNetwork"] = MediationNetwork,
            ["revenueCurrency"] = "USD",
            ["eventRevenue"] = info.Revenue,
            ["afLogAdRev"] = toAttribution,
        };
        // The indexer overwrites where Add would throw, so a shared key that matched one above
        // would replace its value.
        foreach (var (key, value) in texts)
            parameters[key] = value;
        if (analytics?.ShouldTrackFbAdEvent() == true)
            BackendSet.Current.SocialLogin.LogAppEvent("AdImpression", (float)info.Revenue, parameters);
        BackendSet.Current.HostedApp.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_unit"] = adUnitId,
            ["ad_source"] = info.Placement,
            ["ad_network"] = info.NetworkName,
            ["ad_format"] = info.AdFormat,
            ["value"] = (double)(float)info.Revenue,
            ["currency"] = "USD",
        });
        AnalyticsUtility.TrySendEvent("ad_revenue_event_sent", parameters);
        // Counts a paid advert, not a finished one; without a tracker nothing is counted.
        _sessionBehaviourTracker?.IncrementRvShown();
        // Comes last, so an exception from a subscriber can't keep the reports above from being
        // sent.
        Shared.Value.Raise(info.Revenue);
    }

    /// <summary>The name under which the attribution service knows the mediation in use.</summary>
    private const string MediationNetwork = "local";

    private static void SendAdEvent(string action, AdInfo info) => AnalyticsUtility.TrySendEvent("ga_ad_event", new()
    {
        ["action"] = action,
        ["ad_type"] = "RewardedVideo",
        ["network"] = info.NetworkName,
        ["placement"] = info.Placement,
    });

    /// <summary>
    /// C# lets only the declaring type raise an event, so the holder has to offer Raise to the
    /// runner.
    /// </summary>
    private sealed class Revenue
    {
        public event Action<double>? Sent;

        public void Raise(double revenue) => Sent?.Invoke(revenue);
    }
}
