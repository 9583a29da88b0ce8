/*
 * Follows the player from city to city through the agglomeration service, and checks the rewards
 * settings that come with them. The tests drive the service in a headless game and compare its
 * live state with the player's saved data. Failures and replaced documents are arranged through
 * the local backend, in a BeforeLaunch hook where the first load must already meet them.
 */
namespace Vorn.Game.Tests;

public sealed class CityChainTests
{
    /// <summary>
    /// Looked up on each use rather than kept in a field, because every test starts a game of its
    /// own.
    /// </summary>
    private static AgglomerationService Cities => Service<AgglomerationService>();
    private static PlayerAgglomerationsData Saved => Service<PlayerService>().AgglomerationsData;

    [Fact]
    public void The_chain_runs_through_every_city_and_then_ends()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The first level is put in by hand, because the handlers are attached only after the
        // first city has loaded.
        var (levels, finished) = (new List<int> { Saved.GetLevel() }, new List<int>());
        Cities.EnvironmentInitialized += () => levels.Add(Saved.GetLevel());
        Cities.EnvironmentFinished += city => finished.Add(city.Index);

        while (true)
        {
            // Cities of the current agglomeration come first. Only when none is left does the
            // chain move to the next agglomeration, and it ends when there is neither.
            if (Cities.TryGetNextEnvironment(out var city))
                game.Finish(Cities.TryStartEnvironment(city));
            else if (Cities.TryGetNextAgglomeration(out var next))
                game.Finish(Cities.ActivateAgglomeration(next));
            else
                break;
        }

        // The levels must run from 1 to 20 with no gap or repeat, so a city initialized twice
        // would fail here. The finished event comes once in the whole run, for city 10, and not
        // for city 20 where the chain stops.
        Assert.Equal(Enumerable.Range(1, 20), levels);
        Assert.Equal([10], finished);
        game.Away();
        game.UntilLoaded();
        Assert.Equal(20, Cities.CurrentEnvironmentEntity!.Index);
        Assert.True(Service<CapsConfigurationService>().HasAlbum(Cities.Albums.Album(20)));
        Assert.True(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)));
    }

    [Fact]
    public void A_city_of_another_agglomeration_gives_way_to_the_first_of_this_one()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("Can't get env id");
        game.Tolerate("trying to get first env");

        game.Finish(Cities.ActivateAgglomeration(1));
        // The city asked for belongs to agglomeration 0, while 1 is active.
        game.Finish(Cities.TryStartEnvironment("lost-island"));

        Assert.Equal("frost-harbor", Saved.GetCurrentEnvironment());
    }

    [Fact]
    public void A_failed_download_changes_nothing_and_the_next_try_waits_for_it_behind_the_loading_popup()
    {
        static void Withhold() => ((LocalContentDelivery)BackendSet.Current.Content).Withhold(nameof(ContentType.FirstBatch));
        using var game = new HeadlessGame(new() { BeforeLaunch = Withhold }).UntilLoaded();
        game.Tolerate("");
        BackendSet.Current.Network.Fail<IContentDelivery>();

        Assert.Throws<InvalidOperationException>(() => game.Finish(Cities.ActivateAgglomeration(1)));
        game.Until(nameof(ErrorPopup));
        // Both the saved agglomeration and the live city must be the old ones, so a failure may
        // not leave one moved without the other.
        Assert.Equal((0, "lost-island"), (Saved.GetCurrentAgglomeration(), Cities.CurrentEnvironmentEntity?.Id));

        BackendSet.Current.Network.Restore<IContentDelivery>();
        // The task is held, not finished, so that the loading popup can be seen while the download
        // is pending.
        var retry = Cities.ActivateAgglomeration(1);
        game.Until(nameof(LoadingPopup));
        game.Finish(retry);
        game.UntilGone(nameof(LoadingPopup));
        Assert.Equal(1, Saved.GetCurrentAgglomeration());
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{ \"SpecialRewards\": ")]
    [InlineData("""{ "MilestonePatterns": 12 }""")]
    public void A_rewards_document_that_says_nothing_or_cannot_be_read_keeps_the_authored_milestones_which_match_the_shipped_ones(
        string document)
    {
        RewardsConfig? shipped = null;
        void Replace()
        {
            // The shipped settings are read from the file here, before launch, because the next
            // line hides them from the game behind the test's document.
            shipped = RemoteConfigProvider.Parse<RewardsConfig>(ContentFiles.ReadText("config/city_rewards.json"));
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CityRewards] = document;
        }
        using var game = new HeadlessGame(new() { BeforeLaunch = Replace });
        // Must come before loading, which is when an unreadable document is parsed and reported.
        game.Tolerate("[AnalyticsUtility]: Newtonsoft.Json.");
        game.UntilLoaded();

        // The first two cities give only the pack for finishing them.
        Assert.All(Enumerable.Range(1, 20), city =>
        {
            var milestones = Cities.RewardsConfig.GetMilestones(city);
            Assert.Equal(shipped!.GetMilestones(city), milestones);
            // Min throws on an empty list, so the cities without milestones need their own branch,
            // and a later city without any would fail.
            if (city > 2)
                Assert.InRange(milestones.Min(prize => prize.Milestone), 10, 24);
            else
                Assert.Empty(milestones);
        });
    }

    /// <summary>
    /// Lists that are present but empty count as an answer, unlike the documents above that leave
    /// them out.
    /// </summary>
    [Theory]
    [InlineData("""{ "SpecialRewards": [], "MilestonePatterns": [] }""")]
    [InlineData("""{ "SpecialRewards": null, "MilestonePatterns": [] }""")]
    public void A_rewards_document_with_empty_lists_switches_the_milestones_off(string document)
    {
        void Replace() => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CityRewards] = document;
        using var game = new HeadlessGame(new() { BeforeLaunch = Replace }).UntilLoaded();

        Assert.Empty(Cities.GetCityMilestones());
    }
}
