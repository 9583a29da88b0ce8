/*
 * Plays one continuous game through its lessons and takes a picture at each telling moment. Show
 * keeps a fixed order, because a lesson starts from the screen, balances and unlocked features
 * that the earlier ones left behind. A lesson begins through Trigger, through the experience,
 * coins or wins that bring it on, or by itself. Moment waits for its words and takes the picture,
 * a tap moves it on, and UntilOver waits for its end. ConfirmLevelsUntil clears the level-ups and
 * popups that come in between.
 */
namespace Vorn.Workbench;

/// <summary>Each lesson's steps as a new player meets them: the mascot's moods and lines, the shades, the hand, the lifts.</summary>
internal sealed class TutorialChapter : IGalleryChapter
{
    /// <summary>
    /// Seconds between a line's words being found and its picture, so that the mascot and shades
    /// are not caught halfway in.
    /// </summary>
    private const double Settle = 1.4;

    public bool WithTutorials => true;

    public void Show(HeadlessGame game, Action<string> shot)
    {
        FirstLogin(game, shot);
        game.Wait(2);
        game.Tap("CloseButton");

        Trigger(game, TutorialService.ShieldTutorialString);
        Moment(game, shot, "Other players can raid", "tutorial-shield-raiders");
        game.TapOn();
        Moment(game, shot, "Each shield stops", "tutorial-shield-guard");
        game.TapOn();
        UntilOver(game);

        // The bet feature is unlocked by hand and the slam button awaited before the lesson is
        // tried, as no wheel has been played here to unlock it.
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        game.Until("SlamButton");
        HeadlessGame.Service<TutorialService>().TryTriggerBetTutorialAsync().Forget();
        Moment(game, shot, "raise your bet", "tutorial-bet");
        game.Tap("BetButton");
        Moment(game, shot, "every win pays more", "tutorial-bet-pays");
        game.TapOn();
        UntilOver(game);

        Trigger(game, TutorialService.AlbumTutorialString);
        Moment(game, shot, "Your caps fill albums", "tutorial-albums");
        game.Tap("AlbumsButton");
        Moment(game, shot, "win its prize", "tutorial-albums-hub");
        game.TapOn();
        UntilOver(game);
        game.Tap("AlbumsScreen/CloseButton");
        game.Until("SlamButton");

        // The dozer opens at a level-up of the build screen, and its lesson begins there.
        game.OpenBuild();
        var dozerLevel = HeadlessGame.Service<PogsWayService>().GetWidgetUnlockLevel(CoinDozerWidget.HolderId);
        // Leaves the experience one short of the dozer's level, so that the card tapped below
        // brings the level-up. With level 12 and a balance of 3, it gives 12 - 1 - 3 = 8, which
        // makes 11. The balance must not have passed that point already.
        game.Give(CurrencyID.Experience, dozerLevel - 1 - game.Balance(CurrencyID.Experience));
        game.Give(CurrencyID.Coins, 20_000);
        game.Tap(Builder.Card(1));
        game.Tap("LevelUpScreen/ConfirmButton");
        Moment(game, shot, "Coin Dozer is open", "tutorial-dozer-news");
        // The news goes to the table only at its own button.
        game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        Moment(game, shot, "There it is", "tutorial-dozer");
        game.TapOn();
        UntilOver(game);

        game.Give(CurrencyID.Coins, 400_000);
        // Nothing here triggers this lesson by its id; the chapter gives the coins and watches for
        // the service to report it as the current one.
        game.Until(() => IsOn(TutorialService.BuildingTutorialString), "the building lesson", 30);
        Moment(game, shot, "finish this whole town", "tutorial-building-finish");
        game.TapOn();
        game.Until("TutorialHand/Cursor/Pointer/Hand");
        game.Wait(1);
        shot("tutorial-building-card");
        game.Tap("BuildButton");
        UntilOver(game);

        // The piggy bank opens at a level-up of the build screen too, and its lesson shows the pig.
        var piggyLevel = HeadlessGame.Service<PogsWayService>().GetRewardsExceptSilent()
            .First(milestone => milestone.Value is FeatureReward { FeatureToUnlock: var type } && type == typeof(PiggyBankService)).Key;
        game.Give(CurrencyID.Experience, piggyLevel - 1 - game.Balance(CurrencyID.Experience));
        game.Wait(2);
        // The experience just given can bring level-ups of its own, and these must be gone before
        // the card can be tapped. When none has come up, this returns at once.
        ConfirmLevelsUntil(game, () => Sight.Find("LevelUpScreen") is null, "the road's earlier levels");
        game.Tap(Builder.Card(1));
        // The condition is tested before any tap, so the news is left standing for its picture
        // instead of being confirmed away.
        ConfirmLevelsUntil(game, () => Lessons.Says("piggy bank has opened"), "the piggy bank's news");
        game.Wait(Settle);
        shot("tutorial-piggy-news");
        game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        Moment(game, shot, "Here it is on its scale", "tutorial-piggy-scale", seconds: 20);
        game.TapOn();
        Moment(game, shot, "When it's full", "tutorial-piggy-break");
        game.TapOn();
        UntilOver(game);
        game.Wait(1);
        game.Tap("CloseButton");
        // The build screen must be the only one open, not merely present under another that is
        // still closing.
        game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]), "the build screen", 20);

        // The mystery book opens at a later milestone of the build screen; its news leads to the table, where its widget is lit.
        game.Give(CurrencyID.Experience, 63 - game.Balance(CurrencyID.Experience));
        game.Wait(2);
        ConfirmLevelsUntil(game, () => Lessons.Says("mystery book has turned up"), "the mystery book's news");
        game.Wait(Settle);
        shot("tutorial-mystery-book-news");
        game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        Moment(game, shot, "Slam axe caps", "tutorial-mystery-book");
        game.TapOn();
        UntilOver(game);
        // The race that the levels opened introduces itself once the table is idle.
        var settled = game.Clock.Seconds + 10;
        // Both parts must hold: ten seconds gone by and no popup open. An empty table before then
        // is not enough, as the race's popup may still be on its way.
        ConfirmLevelsUntil(game, () => game.Clock.Seconds > settled && !Sight.OpenPopups.Any(), "the table's popups");

        game.Give(CurrencyID.Energy, 100);
        RiggedRobbery.Rig(successful: true);
        game.WinTheMallet();
        game.UntilRobberyScreen();
        Moment(game, shot, "Pick a building", "tutorial-robbery");
        game.Tap("RobberyScreen/TargetButton");
        UntilOver(game);
        game.Until("OkButton", 20);
        game.Wait(1);
        game.Tap("OkButton");
        game.Until("SlamButton", 30);
        game.Wait(2);

        // The stacked deck covers the first slam only. The nine seconds let that slam play out
        // before the strategy is reset, and the second slam then runs without the override.
        PogRewardProvider.OverrideStrategy(new StackedDeck(3, ClassificationIds.Steal));
        game.Tap("SlamButton");
        game.Wait(9);
        PogRewardProvider.ResetStrategy();
        game.Tap("SlamButton");
        Moment(game, shot, "find three alike", "tutorial-steal", seconds: 30);
    }

    /// <summary>
    /// Follows the lesson that a new game opens with, so it triggers nothing and must run before
    /// anything else is tapped.
    /// </summary>
    private static void FirstLogin(HeadlessGame game, Action<string> shot)
    {
        Moment(game, shot, "welcome to Brim Vale", "tutorial-first-welcome");
        game.TapOn();
        Moment(game, shot, "let go to slam", "tutorial-first-slam");
        // A held press, not a tap, because this step teaches the player to hold the button and let
        // go.
        game.Hold("SlamButton", 0.5);
        Moment(game, shot, "yours to keep", "tutorial-first-caps", seconds: 30);
        game.TapOn();
        Moment(game, shot, "coins build your town", "tutorial-first-build");
        game.TapOn();
        game.Until("TutorialHand/Cursor/Pointer/Hand");
        game.Wait(1);
        shot("tutorial-first-upgrade");
        game.Tap("BuildButton");
        Moment(game, shot, "Your town is waiting", "tutorial-first-goodbye");
        game.TapOn();
        UntilOver(game);
    }

    /// <summary>Confirms each level-up screen and closes each popup that the road's levels bring, until <paramref name="done"/>.</summary>
    private static void ConfirmLevelsUntil(HeadlessGame game, Func<bool> done, string what) => game.Until(() =>
    {
        // Tested before looking for buttons, so that nothing is tapped once the awaited state is
        // there.
        if (done())
            return true;
        var tappable = Sight.Tappable.ToList();
        var popup = Sight.OpenPopups.FirstOrDefault();
        // At most one tap is made in a pass, and a level-up goes before a popup. For a popup, its
        // OkButton is tried first and then its CloseButton; a button that cannot be tapped yet is
        // left for a later pass.
        if (Sight.Find("LevelUpScreen/ConfirmButton") is { } confirm && tappable.Contains(confirm))
            game.Tap("LevelUpScreen/ConfirmButton");
        else if (popup is not null && new[] { $"{popup}/OkButton", $"{popup}/CloseButton" }
            .FirstOrDefault(name => Sight.Find(name) is { } button && tappable.Contains(button)) is { } close)
            game.Tap(close);
        return done();
    }, what, 60);

    /// <summary>
    /// The words must match the lesson's displayed text, so rewording a lesson means changing them
    /// here too; otherwise the wait runs out before the picture.
    /// </summary>
    private static void Moment(HeadlessGame game, Action<string> shot, string words, string name, double seconds = 15)
    {
        game.UntilSays(words, seconds);
        game.Wait(Settle);
        shot(name);
    }

    private static void Trigger(HeadlessGame game, string id)
    {
        game.Until("SlamButton");
        // Not awaited, because the lesson goes on only through the taps that the chapter makes
        // after this returns.
        HeadlessGame.Service<TutorialService>().TriggerTutorialAsync(id).Forget();
    }

    private static bool IsOn(string id) => HeadlessGame.Service<TutorialService>().CurrentTutorialId == id;

    private static void UntilOver(HeadlessGame game) => game.Until(() => !Lessons.IsRunning, "the lesson to end");
}
