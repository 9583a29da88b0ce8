namespace Vorn.Workbench;

internal sealed class LobbyChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Wait(1.5);
        shot("screen-lobby");
        game.Tap("BetButton");
        game.Wait(0.6);
        shot("toast-locked");

        game.Give(CurrencyID.Coins, 128_500);
        game.Give(CurrencyID.Experience, 26);
        (string Name, string Opener, string Closer)[] visits =
        [
            ("screen-progression", "ProgressionButton", "BackButton"),
            ("screen-shop", "CoinButton", "BackButton"),
            ("popup-menu", "MenuButton", "CloseButton"),
        ];
        foreach (var (name, opener, closer) in visits)
        {
            game.Tap(opener);
            game.Wait(2);
            shot(name);
            game.Tap(closer);
            game.Wait(1);
        }

        // The next start grants what the experience has reached, the bet and the season among it.
        game.Away();
        game.UntilLoaded();
        game.Until(nameof(SeasonPopup));
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));
        // The counters that buy nothing tell what they count; the albums have opened the stars.
        foreach (var counter in (string[])["Counter-shields", "Counter-reputation"])
        {
            game.Wait(2.5);
            game.Tap(counter);
            game.Wait(0.5);
            shot($"tooltip-{counter[8..]}");
        }

        for (var step = 0; step < 3; step++)
            game.Tap("BetButton");
        game.Wait(2);
        shot("screen-lobby-maximal-bet");
        game.Tap("AutoButton");
        game.Wait(1.2);
        shot("screen-lobby-auto-play");
    }
}
