/*
 * Plays a whole week of the calendar, one NextDay for each day, because the later days can be
 * reached only by claiming those before them. Claim passes the days that need no picture, while
 * days 1, 4 and 7 are played out step by step. CalendarDone tells when a claim that opens further
 * popups has run its course.
 */
namespace Vorn.Workbench;

/// <summary>The daily calendar: the first claim, a day's pack, the week's last day with its present, and the menu's look.</summary>
internal sealed class DailyChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Options = game.Options with { WithDailyRewards = true };
        NextDay(game);
        game.Wait(0.2);
        shot("popup-daily-opening");
        game.Until("DailyRewardsPopup/CollectButton");
        game.Wait(2.5);
        shot("popup-daily-day-1");
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Wait(0.5);
        shot("popup-daily-glide");
        game.Wait(0.9);
        shot("popup-daily-flights");
        game.UntilGone(nameof(DailyRewardsPopup));

        // The counter only keeps the tally: days 2 and 3 here, then day 4 with its pack, 5 and 6
        // in the next loop, and day 7.
        for (var day = 2; day <= 3; day++)
            Claim(NextDay(game));
        NextDay(game);
        game.Until("DailyRewardsPopup/CollectButton");
        game.Wait(2.5);
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Until(nameof(PogPackPopup), 20);
        game.Wait(1.5);
        shot("popup-daily-day-pack");
        game.TapThrough(() => CalendarDone(game), "the day's pack");

        for (var day = 5; day <= 6; day++)
            Claim(NextDay(game));
        NextDay(game);
        game.Until("DailyRewardsPopup/CollectButton");
        game.Wait(2.5);
        shot("popup-daily-day-7");
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Wait(0.45);
        shot("popup-daily-present");
        game.TapThrough(() => CalendarDone(game), "the week's last day");
        game.Wait(2);

        // Day 7 is already claimed, so the calendar is opened from the menu, and nothing is
        // collected.
        game.Tap("MenuButton");
        game.Tap("DailyRewardsButton");
        game.Until("DailyRewardsPopup/CollectButton");
        game.Wait(2.5);
        shot("popup-daily-from-menu");
    }

    /// <summary>
    /// Being away for 25 rather than 24 leaves an hour to spare past the day's change. It returns
    /// the game with the calendar open, so the call can be passed straight to Claim.
    /// </summary>
    private static HeadlessGame NextDay(HeadlessGame game)
    {
        game.Away(25);
        game.UntilLoaded();
        game.Until(nameof(DailyRewardsPopup), 30);
        return game;
    }

    /// <summary>
    /// The calendar's own closing is not enough, as a pack or present may still be open after it,
    /// so no popup at all may be left.
    /// </summary>
    private static bool CalendarDone(HeadlessGame game) =>
        HeadlessGame.Service<DailyRewardsService>().IsDailyRewardShowed && !HeadlessGame.Service<AwatingService>().IsPopupsOpened;

    /// <summary>
    /// Fits only days whose claim ends with the calendar closing; days 4 and 7 go on to more popups
    /// and are tapped through instead.
    /// </summary>
    private static void Claim(HeadlessGame game)
    {
        game.Until("DailyRewardsPopup/CollectButton");
        game.Wait(2.5);
        game.Tap("DailyRewardsPopup/CollectButton");
        game.UntilGone(nameof(DailyRewardsPopup), 30);
    }
}
