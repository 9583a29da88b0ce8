namespace Vorn.Game.Tests;

internal static class Features
{
    /// <summary>A feature opened, experience far enough up the prize road for it, and the player back after a while.</summary>
    public static HeadlessGame BackWithFeature(this HeadlessGame game, Type feature, ulong experience)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(feature);
        game.Give(CurrencyID.Experience, experience);
        game.Away();
        return game.UntilLoaded();
    }

    /// <summary>The coin dozer opened and its lobby button up, past the season that opened on the way there.</summary>
    public static HeadlessGame AtTheDozerButton(this HeadlessGame game)
    {
        // Far enough up the prize road for the button to show.
        game.BackWithFeature(typeof(CoinDozerFeature), 33);
        game.Tap("SeasonPopup/OkButton");
        game.Until("CoinDozerButton");
        return game;
    }

    /// <summary>A game saving to a disk that a journey can kill, at the coin dozer's button.</summary>
    public static HeadlessGame AtTheDozerButtonSavingTo(FillableDisk disk) => new HeadlessGame(SavingTo(disk)).UntilLoaded().AtTheDozerButton();

    /// <summary>
    /// Saves that go to a disk that a journey can kill, as the window's do, through a queue with a journal for changes made
    /// together; <paramref name="beforeLaunch"/> then sets up the backends of each launch.
    /// </summary>
    public static HeadlessOptions SavingTo(FillableDisk disk, Action? beforeLaunch = null) => new()
    {
        BeforeLaunch = () =>
        {
            disk.Revive();
            var journal = Path.Join(Runtime.Current.DataFolder, "disk-journal");
            BackendSet.Current = new BackendSet(new QueuedDisk(disk, inBackground: false, journal));
            beforeLaunch?.Invoke();
        },
    };

    /// <summary>The arena opened by the reputation that leaves the first league, and its first league's popup closed.</summary>
    public static HeadlessGame PastTheArenasFirstLeague(this HeadlessGame game)
    {
        game.Give(CurrencyID.Reputation, 40);
        game.Wait(2);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league's popup");
        game.Tap("OkButton");
        return game;
    }

    /// <summary>Experience up to one level short of the road's milestone that opens a feature.</summary>
    public static void OneLevelShortOf(this HeadlessGame game, Type feature)
    {
        var level = HeadlessGame.Service<PogsWayService>().GetRewardsExceptSilent()
            .First(milestone => milestone.Value is FeatureReward { FeatureToUnlock: var type } && type == feature).Key;
        game.Give(CurrencyID.Experience, level - 1 - game.Balance(CurrencyID.Experience));
    }

    /// <summary>The arena opens on leaving the first league and takes the player to it; journeys with these stay in the lobby.</summary>
    public static HeadlessOptions WithoutArena => new()
    {
        BeforeLaunch = () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Arena] = """{"IsFeatureEnabled": false}""",
    };
}
