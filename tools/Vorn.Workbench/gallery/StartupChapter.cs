/*
 * Pictures what a player meets around a start: the processing overlay, the preloader and the
 * notice of a damaged save.
 */
namespace Vorn.Workbench;

internal sealed class StartupChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var processing = HeadlessGame.Service<ApplicationProcessingService>();
        processing.ShowProcessing(true);
        game.Wait(1);
        shot("overlay-processing");
        processing.ShowProcessing(false);

        // Stops at ready services rather than at a loaded game, while the preloader is still in
        // sight.
        game.Away();
        game.Until(() => AppInitializer.Ready, "the services");
        game.Wait(0.2);
        shot("screen-preloader");

        game.UntilLoaded().Away();
        game.Tolerate("");
        // Text where the coins' number belongs, written before the game is stepped on to the
        // notice.
        File.WriteAllText(Path.Combine(game.DataFolder, "saves", "pref-currency-coins.uint64"), "damaged");
        game.Until("DamagedSaveNotice");
        game.Wait(1);
        shot("notice-damaged-save");
    }
}
