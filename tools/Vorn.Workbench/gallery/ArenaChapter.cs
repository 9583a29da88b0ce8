namespace Vorn.Workbench;

/// <summary>The arena: its button, hub, stake, search, the duel at each focus, its popups and the week's end.</summary>
internal sealed class ArenaChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Wait(1);
        game.Tap("ArenaButton");
        game.Wait(0.5);
        shot("arena-button-locked");

        game.Give(CurrencyID.Reputation, 40);
        game.Wait(2);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league", 20);
        game.Wait(1);
        shot("arena-new-league");
        game.Tap("OkButton");
        game.Wait(1);
        shot("arena-leagues");

        game.Tap("RewardsButton");
        game.Wait(1);
        shot("arena-rewards-info");
        game.Tap("League2");
        game.Wait(0.6);
        shot("arena-rewards-info-gold");
        game.Tap("CloseButton");
        game.Wait(1);

        game.Tap("BattleButton");
        game.Wait(1);
        shot("arena-choose-bet");
        game.Tap("LaunchBattleButton");
        game.Wait(2.5);
        shot("arena-search");
        game.Until("QuitButton", 30);
        game.Wait(0.6);
        Duel(game, shot);

        game.Until("CollectButton", 240);
        game.Wait(1.5);
        shot("arena-result");
        game.Tap("CollectButton");
        game.Until(nameof(ArenaLeaguesScreen), 30);
        game.Wait(1);
        shot("arena-leagues-after-duel");

        if (HeadlessGame.Service<CurrencyService>().TryGetCurrency(CurrencyType.Energy, out var energy))
            energy.SetCurrency(15);
        game.Tap("BattleButton");
        game.Wait(1);
        shot("arena-choose-bet-short");
        game.Tap("CloseButton");
        game.Wait(1);

        // Nothing in the game opens the league's own claim popup: the week's rewards come in the universal one.
        var packing = LeagueRewardConverter.CreatePackRewardAsync(PacksLibrary.EpicPackId);
        game.Finish(packing);
        HeadlessGame.Service<PopupsService>().ScheduleOpen<ArenaLeagueRewardPopup>(new ArenaLeagueRewardPopupModel(
        [
            new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, 408_000)),
            new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, 40), isOverflow: true), packing.Result,
        ]));
        game.Until("ClaimButton");
        game.Wait(1);
        shot("arena-league-reward");
        game.Tap("CloseButton");
        game.Wait(1);

        HeadlessGame.Service<ArenaLeagueService>().SetUserBalance(5_000_000);
        game.Away(hours: 24 * 7);
        game.Until(() => Sight.Texts.Contains("Finished at 1 position"), "the week's rewards", 60);
        game.Wait(1.5);
        shot("arena-week-rewards");
    }

    /// <summary>Whichever side begins, each focus is shown, a lost move's penalty, and the question before leaving.</summary>
    private static void Duel(HeadlessGame game, Action<string> shot)
    {
        var arena = HeadlessGame.Service<ArenaService>();
        game.Until(() => arena.Context?.ArenaUIManager.ActiveTransform is not null && !ArenaBlocker.IsBlocked, "a turn");
        game.Wait(1);
        var shown = new HashSet<ArenaTurnOwner>();
        for (var turns = 0; turns < 6 && shown.Count < 2; turns++)
        {
            var side = arena.CurrentTurnOwner;
            if (shown.Add(side))
                shot(side == ArenaTurnOwner.User ? "arena-duel-player" : "arena-duel-bot");
            if (side == ArenaTurnOwner.User)
            {
                game.Hold("SlamButton", 0.4);
                game.Wait(3);
                shot("arena-duel-slam");
            }
            game.Until(() => arena.CurrentTurnOwner != side || !arena.IsArenaActive, "the other side's turn", 20);
            game.Wait(1.5);
        }
        Celebrations(game, shot);

        game.Until(() => Sight.Texts.Contains("Time Over!"), "a move that runs out", 30);
        game.Wait(0.25);
        shot("arena-duel-penalty");
        game.Until(CanSlam, "the player's turn", 30);
        game.Tap("QuitButton");
        game.Wait(1);
        shot("arena-quit");
        game.Tap("CloseButton");
        game.Wait(1);

        // The player pulls far ahead, so that the bot, once it has spent half its energy, gives up.
        var settings = arena.ArenaSettings;
        settings.OverrideConfigFromRemote(WithRageQuitProbability(1));
        game.Until(CanSlam, "the player's turn", 30);
        CheatUtility.AddArenaCoins(60_000);
        for (var slams = 0; slams < 20 && !IsOver(); slams++)
        {
            game.Until(() => CanSlam() || IsOver() || GaveUp(), "a turn", 30);
            if (GaveUp())
            {
                game.Wait(0.4);
                shot("arena-bot-rage-quit");
                game.Until(IsOver, "the result", 30);
            }
            if (IsOver())
                break;
            game.Hold("SlamButton", 0.4);
            game.Wait(2);
        }
        settings.OverrideConfigFromRemote(WithRageQuitProbability(null));

        static bool IsOver() => Sight.OpenPopups.Contains(nameof(ArenaResultPopup));
        static bool GaveUp() => Sight.Texts.Contains("Your rival gave up!");
        static bool CanSlam() => Sight.Tappable.Any(node => node.Name == "SlamButton");
    }

    /// <summary>A strike and a big win of eight flips on each side, each caught as its title stands.</summary>
    private static void Celebrations(HeadlessGame game, Action<string> shot)
    {
        var currencies = HeadlessGame.Service<CurrencyService>();
        string[] energies = [ArenaConfig.PlayerArenaEnergyId, ArenaConfig.BotArenaEnergyId];
        var before = energies.Select(id => currencies[id].Value).ToArray();
        Array.ForEach(energies, id => game.Give(id, 10));
        foreach (var (flipped, celebration) in new[] { (10, CombinationIds.Strike), (8, CombinationIds.BigWin) })
        {
            // A deck decides the tower set up after the next slam, so each side's first slam may still be the last deck's.
            PogRewardProvider.OverrideStrategy(new StackedDeck(flipped));
            DuelCelebrations.Catch(game, celebration, (_, side) =>
                shot($"arena-duel-{celebration.Replace('_', '-')}-{(side == ArenaTurnOwner.User ? "player" : "bot")}"), pause: 1.5);
        }
        PogRewardProvider.OverrideStrategy(new ArenaPogRewardProvidingStrategy());

        // The turns spent here are given back, so that the duel goes on as it would have.
        foreach (var (id, value) in energies.Zip(before))
        {
            currencies[id].SetCurrency(value);
            HeadlessGame.Service<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(id);
        }

    }

    /// <summary>The shipped configuration, with another chance that a trailing bot quits.</summary>
    private static ArenaConfiguration WithRageQuitProbability(float? probability)
    {
        var config = HeadlessGame.Service<RemoteConfigProvider>().TryGetRemoteConfig<ArenaConfiguration>(RemoteConfigKeys.Arena)!;
        config.RageQuitProbability = probability ?? config.RageQuitProbability;
        return config;
    }
}
