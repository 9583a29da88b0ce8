/*
 * Shoots the leagues toaster, then the menu with its profile, settings, account deletion and name
 * editing, then the news and the developer panel. The steps form one continuous session: each
 * popup is closed before the next button is tapped, because that button lies on the screen
 * beneath. The toaster comes first, as it needs a small, controlled rise in reputation, and the
 * large gifts for the profile follow only after it.
 */
namespace Vorn.Workbench;

/// <summary>The menu and all that opens from it, the news, the leagues toaster and the developer panel.</summary>
internal sealed class MenuChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.LeaveOutTheArena();
        ShowToaster(game, shot);
        game.Give(CurrencyID.Reputation, 4_200);
        game.Give(CurrencyID.Experience, 1_350);
        game.Tap("MenuButton");
        game.Until(nameof(MenuPopup));
        game.Wait(1);
        shot("menu");

        game.Tap("ProfileButton");
        game.Wait(1.2);
        shot("menu-profile");
        game.Tap("BigCloseButton");
        game.Wait(1);

        game.Tap("SettingsButton");
        game.Wait(1.2);
        shot("menu-settings");
        game.Tap("DeleteAccountButton");
        game.Until(nameof(AccountDeletePopup));
        game.Wait(1);
        game.Tap("EmailField");
        // The text has no at sign, so OK is refused and the popup stays open for the shot and for
        // its close button.
        Keyboard.Type("not-an-address");
        game.Tap("OkButton");
        game.Wait(0.5);
        shot("account-delete-refused");
        game.Tap("AccountDeletePopup/Window/CloseButton");
        game.Wait(1);

        // The completed popup is opened directly, so it can be shot without any account being
        // deleted.
        HeadlessGame.Service<PopupsService>().ForceOpen<AccountDeleteCompletedPopup>(new AccountDeleteCompletedPopupModel());
        game.Wait(1);
        shot("account-deleted");
        // Closed through its own method with a false result, and only if it is still open.
        if (HeadlessGame.Service<PopupsService>().TryGetOpenedPopup<AccountDeleteCompletedPopup>(out var deleted))
            deleted.CloseWithResult(false);
        game.Wait(1);

        game.Tap("MenuButton");
        game.Until(nameof(MenuPopup));
        game.Tap("NameButton");
        game.Until(nameof(ProfileEditPopUp));
        game.Wait(1);
        game.Tap("NicknameField");
        // Backspace makes room for the typed letter, so the edited name keeps its length.
        Keyboard.Press(TextKey.Backspace);
        Keyboard.Type("ö");
        game.Wait(0.6);
        shot("menu-profile-edit");
        // Clearing empties the field, which gives the refused state that is shot next.
        game.Tap("ClearButton");
        game.Wait(0.3);
        shot("menu-profile-edit-refused");
        game.Tap("ProfileEditPopUp/Window/CloseButton");
        game.Wait(1);

        var news = HeadlessGame.Service<NewsService>();
        var forge = HeadlessGame.Service<UserForgeService>();
        // All three messages are sent before the popup is shown, so they appear together: two
        // destroyed buildings with a used shield between them, each from its own random bot.
        news.SendMessage(new PlayerAttackedMessageData("you got attacked", forge.CreateRandomBot(level: 7, reputation: 3_400), AttackResult.BuildingDestroyed));
        news.SendMessage(new PlayerAttackedMessageData("you got attacked", forge.CreateRandomBot(level: 7, reputation: 3_400), AttackResult.ShieldUsed));
        news.SendMessage(new PlayerAttackedMessageData("you got attacked", forge.CreateRandomBot(level: 7, reputation: 3_400), AttackResult.BuildingDestroyed));
        news.ShowPopup();
        game.Until(nameof(NewsPopup));
        game.Wait(1);
        shot("news");
        game.Tap("NewsPopup/Window/Paper/OkButton");
        game.Wait(1);

        game.Tap("MenuButton");
        game.Until(nameof(MenuPopup));
        game.Tap("DeveloperButton");
        game.Until(nameof(DeveloperPanelPopup));
        game.Wait(1);
        shot("developer-panel");
        game.Tap("ConsoleField");
        Keyboard.Type("coins");
        game.Tap("RunButton");
        game.Wait(0.5);
        game.Drag("DeveloperPanelPopup/Window/Paper/Options/List", 0, -900);
        game.Wait(1);
        shot("developer-panel-console");
        // Clears whatever popups remain, so the chapter ends without tapping the panel's close
        // button.
        HeadlessGame.Service<PopupsService>().ClearPopups();
        game.Wait(1);
    }

    private static void ShowToaster(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var leagues = HeadlessGame.Service<LeaguesService>();
        // The standing is recorded before the 70 reputation is given, so the toaster finds a
        // difference to show as a climb.
        leagues.SetUserRating();
        leagues.SetUserPlacementToItsCorrectPlacement();
        leagues.SetUserLeagueToCurrentLeague();
        game.Give(CurrencyID.Reputation, 70);
        // The check is not awaited, because the shots must be taken while the toaster is still on
        // screen.
        HeadlessGame.Service<ToastsService>().TryCheckForLeagues().Forget();
        game.Until(nameof(LeaguesToaster));
        game.Wait(0.9);
        shot("toaster-climb");
        game.Wait(2.2);
        shot("toaster-settled");
        game.UntilGone(nameof(LeaguesToaster), 20);

        // A new league brings the leaderboard on its world page, and the league's prize with it.
        game.Until(nameof(LeaderboardPopup), 20);
        game.Wait(2.5);
        shot("toaster-then-leaderboard");
        // At most 90 passes, a second apart, with one tap at most in each. Nothing here taps the
        // leaderboard, which has to close by itself; the loop only opens packs and claims a
        // completed album.
        for (var i = 0; i < 90 && Sight.OpenPopups.Any(); i++)
        {
            if (Sight.Find("OpenPackButton") is not null)
                game.Tap("OpenPackButton");
            else if (Sight.Find("CollectionCompletePopup/ClaimButton") is not null)
                game.Tap("CollectionCompletePopup/ClaimButton");
            game.Wait(1);
        }
    }
}
