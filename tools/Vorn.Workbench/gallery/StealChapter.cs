/*
 * Plays a steal from its unlocking to the payout, with a picture at each stage. The vault
 * container is shared with the running steal command: the chapter supplies a victim if none is
 * set, then reads the safes from its game. It looks at their reward types to choose which to open,
 * so that the combination is completed by the last tap and not before.
 */
namespace Vorn.Workbench;

internal sealed class StealChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        if (!HeadlessGame.Service<AgglomerationService>().TryGetContainer<StealContainer>(out var vault))
            throw new PlayException("The city has no vault.");

        var level = HeadlessGame.Service<CurrencyService>()[CurrencyID.Level];
        var unlock = HeadlessGame.Service<PogsWayService>().GetAllRewards()[13];
        HeadlessGame.Service<ScreensService>()
            .OpenAsync<LevelUpScreen, LevelUpScreenModel>(new(level, unlock), ScreenSequenceType.SkipFragments).Forget();
        game.Until("ConfirmButton");
        game.Wait(2.5);
        shot("steal-unlocked");
        HeadlessGame.Service<ScreensService>().OpenAsync<PogsScreen, PogsScreenModel>(new(), ScreenSequenceType.Fast).Forget();
        game.Until(nameof(PogsScreen));

        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        HeadlessGame.Service<PogsSmasherService>().TrySetMultiplier(3);
        var bot = HeadlessGame.Service<UserForgeService>().CreateRandomBot();
        var victim = new TransitionBotDataModel(
            new BotUser(bot.Nickname, bot.PortraitIdentifier, level: 12, experience: 1_482_350, reputation: 2_315_870));

        new StartStealCommand().ExecuteAsync().Forget();
        game.Wait(1.5);
        // Keeps a victim that the command has set by now, and fills in the prepared one otherwise.
        vault.TransitionBotDataModel ??= victim;
        game.Wait(1.5);
        shot("steal-transition");
        game.Until(nameof(StealScreen));
        game.Wait(1.2);
        shot("steal-vault");

        var safes = vault.GameInstance?.Safes ?? [];
        // The commonest reward type wins, the first one on a tie. The taps below need at least
        // three safes of it and one of another type.
        var winner = safes.GroupBy(safe => safe.RewardType).MaxBy(kind => kind.Count())!.ToList();
        var other = safes.Except(winner).ToList();
        // Two winning safes between others: with types A, A, A, B, C this opens B, A, C, A, one A
        // short of three.
        foreach (var safe in (StealSafe[])[other[0], winner[0], other[^1], winner[1]])
        {
            game.TapWorld(safe.Node.Position);
            game.Wait(0.3);
        }
        game.Wait(0.7);
        shot("steal-safes-open");

        // The third safe of the winning type completes the combination.
        game.TapWorld(winner[2].Node.Position);
        game.Wait(2.4);
        shot("steal-combination");
        game.Until("CollectButton");
        game.Wait(2.2);
        shot("steal-reward");
        MonetisationChapter.ShootSkipitFace(game, shot, "steal-reward-skipit");
        game.Tap("CollectButton");
        game.Wait(0.6);
        shot("steal-payout");
        game.Until(nameof(PogsScreen));
        game.Wait(2);
        shot("steal-back-at-the-table");
    }
}
