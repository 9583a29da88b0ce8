/*
 * Runs rewarded adverts from the request to the reward in a launched game, with the local network
 * in place of a real one. A test launches its own game, waits until an advert is loaded, shows it
 * and then compares the answer, the counters and the journal. Settings that the game reads while
 * it starts are put in place through BeforeLaunch. Tolerate names the log messages that a test
 * provokes on purpose. The country theory needs no game.
 */
namespace Vorn.Game.Tests;

/// <summary>Rewarded adverts through the local network and its card.</summary>
public sealed class AdvertTests
{
    /// <summary>
    /// The three shortcuts are properties and not fields, because each test launches a new game and
    /// must reach that game's services.
    /// </summary>
    private static AdService Ads => Service<AdService>();
    private static LocalAdNetwork Network => (LocalAdNetwork)BackendSet.Current.Adverts;
    private static RVCounterService Counters => Service<RVCounterService>();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_shown_advert_stops_game_time_and_rewards_only_when_it_runs_to_its_end(bool closeEarly, bool rewarded)
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Until(() => Ads.IsRVAvailable(), "an advert");
        var watched = Counters.AmountOfWatchedRV;
        var shows = new List<bool>();
        AdService.RVShowed += shows.Add;
        var show = Ads.ShowRvAsync(nameof(RVPlacement.Test));
        game.Until("CloseAdvertButton");
        Assert.Contains(AdvertCard.Notice, Sight.Texts);
        var gameTime = Time.Game;
        game.Wait(1);
        // The clock that Wait counts on runs on while game time stands still behind the advert's
        // card.
        Assert.Equal(gameTime, Time.Game);
        if (closeEarly)
            game.Tap("CloseAdvertButton");

        // Null means that the show hasn't ended yet, which keeps that state apart from an answer
        // of false.
        bool? result = null;
        show.ContinueWith(done => result = done.Result, TaskScheduler.Current).Forget();
        game.Until(() => result is not null, "the advert's end", 10);
        Assert.Equal(rewarded, result);
        // The event has to fire exactly once and carry the same answer as the task.
        Assert.Equal([rewarded], shows);
        Assert.Equal(watched + (rewarded ? 1 : 0), Counters.AmountOfWatchedRV);
        // Revenue counts in both cases, even when the advert is closed early and brings no reward.
        Assert.True(Counters.TotalRVrevenue > 0);
        Assert.True(Ads.IsRVAvailable(), "the next advert is ready");
        Assert.True(Time.Scale > 0);
    }

    /// <summary>
    /// Revenue goes out with the country that the network reported, to analytics always, and to attribution and the social
    /// network only where the analytics document's switches say so.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_adverts_revenue_goes_out_with_the_networks_country_and_to_the_outlets_that_are_switched_on(bool switchedOn)
    {
        using var game = new HeadlessGame(new()
        {
            BeforeLaunch = () =>
            {
                ((LocalAdNetwork)BackendSet.Current.Adverts).CountryCode = "JP";
                // Without this document the shipped one applies, and the checks for false below
                // show that it leaves both outlets off.
                if (switchedOn)
                    ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Analytics] =
                        """{ "ShouldTrackAfAdRevenue": true, "ShouldTrackFbAdEvent": true }""";
            },
        });
        game.UntilLoaded();
        game.Until(() => Ads.IsRVAvailable(), "an advert");
        var show = Ads.ShowRvAsync(nameof(RVPlacement.Test));
        game.Finish(show, 20);
        var journal = BackendSet.Current.Journal.Recent;
        var revenue = journal.Last(entry => entry.Name == "ad_revenue_event_sent");
        Assert.Equal(("JP", switchedOn), (revenue["country"], revenue["afLogAdRev"]));
        Assert.Equal(switchedOn, journal.Any(entry => entry.Outlet == LocalSocialLogin.Outlet && entry.Name == "AdImpression"));
        Assert.Equal(switchedOn, journal.Any(entry => entry.Outlet == LocalAttribution.Outlet && entry.Name == "ad_revenue"));
    }

    [Fact]
    public void Without_a_loaded_advert_a_show_answers_no_at_once_and_a_later_load_brings_one()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("RVAttemptToShowUnavailable");
        game.Until(() => Ads.IsRVAvailable(), "an advert");
        // Called only after one advert has loaded. That advert is used up by the failing display,
        // and the failing loads keep a replacement away, so the second show finds nothing.
        Network.FailLoads(30);
        Network.FailDisplays();
        game.Tolerate("Ad failed to show");
        game.Tolerate("rv_runner_corner_case");
        var failed = Ads.ShowRvAsync(nameof(RVPlacement.Test));
        game.Finish(failed, 5);
        Assert.True(failed.IsCompletedSuccessfully && !Answer(failed));

        var shows = 0;
        // Subscribed after the failed show, so only the show without an advert is counted.
        AdService.RVShowed += _ => shows++;
        var unavailable = Ads.ShowRvAsync(nameof(RVPlacement.Test));
        // Checked without a step in between: the task must already be complete when it is
        // returned.
        Assert.True(unavailable.IsCompletedSuccessfully && !Answer(unavailable));
        Assert.Equal(0, shows);
        // The failures are limited, so loading has to recover without any further help from the
        // test.
        game.Until(() => Ads.IsRVAvailable(), "a load after the failures");
    }

    private static bool Answer(Task<bool> done) => done.GetAwaiter().GetResult();

    [Fact]
    public void A_document_with_a_negative_amount_is_refused_and_the_library_decides()
    {
        // The document also says that adverts are off. IsRVEnabled still answers true at the end,
        // which proves that one negative amount discards the whole document and not just its own
        // section.
        using var game = new HeadlessGame(new()
        {
            BeforeLaunch = () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents["rv"] =
                """{ "IsEnabled": false, "EnergyBalloonRVConfig": { "IsEnabled": true, "RewardAmount": -5 } }""",
        });
        game.Tolerate("amounts below 0");
        game.UntilLoaded();
        var videos = Service<RewardVideoService>();
        Assert.Null(videos.RVRemoteConfig);
        Assert.True(videos.IsRVEnabled());
    }

    /// <summary>
    /// The lower-case "gb" shows that case doesn't matter, and a missing country gives Unknown
    /// rather than Other.
    /// </summary>
    [Theory]
    [InlineData("DE", ConsentGeography.Gdpr)]
    [InlineData("gb", ConsentGeography.Gdpr)]
    [InlineData("US", ConsentGeography.Other)]
    [InlineData(null, ConsentGeography.Unknown)]
    public void A_country_is_one_where_consent_is_asked_for_in_the_economic_area_britain_and_switzerland(string? country, ConsentGeography geography) =>
        Assert.Equal(geography, LocalAdNetwork.GeographyOf(country));

    [Fact]
    public void The_developer_page_of_the_local_network_says_that_it_is_local_and_how_it_stands()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The page reports how many adverts are ready, so it is opened only once one has loaded.
        game.Until(() => Ads.IsRVAvailable(), "an advert");
        SROptions.Current!.ShowMediationDebugger();
        game.Until(nameof(ErrorPopup));
        var page = string.Join(" ", Sight.TextsIn(nameof(ErrorPopup)));
        Assert.Contains("No advert network is used", page);
        Assert.Contains("Adverts ready: 1", page);
    }
}
