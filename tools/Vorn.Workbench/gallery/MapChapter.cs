/*
 * Shoots the city map at rest on several cities, scrolled to both its ends, and in the middle of
 * an animated journey. Show opens the map through Open, and the task it returns decides the
 * timing: still views finish it before shooting, while the journey is left running until both its
 * shots are taken.
 */
namespace Vorn.Workbench;

internal sealed class MapChapter : IGalleryChapter
{
    private static ScreensService Screens => HeadlessGame.Service<ScreensService>();

    public void Show(HeadlessGame game, Action<string> shot)
    {
        foreach (var city in (ushort[])[1, 5, 8, 11, 14, 17, 20])
        {
            game.Finish(Open(city, animated: false));
            game.Wait(1);
            shot($"map-{city:00}");
            if (city == 5)
                ShowLockedCity(game, shot);
            game.Tap("BackButton");
            game.Wait(2);
        }

        // Scrolled to either end, from a city in the middle of the chain, once each end has loaded.
        game.Finish(Open(11, animated: false));
        var list = Sight.Get("MapList").Require<ScrollView>();
        foreach (var (end, name) in ((float, string)[])[(1, "top"), (0, "bottom")])
        {
            // Setting the position again on each pass brings the list back to its end if loading
            // has changed its length meanwhile.
            for (var pass = 0; pass < 3; pass++)
            {
                list.VerticalNormalizedPosition = end;
                game.Wait(1);
            }
            shot($"map-{name}");
        }
        game.Tap("BackButton");
        game.Wait(2);

        var journey = Open(3, animated: true);
        // The shots fall about 2.1 and 4.3 seconds into the journey.
        game.Wait(2.1);
        shot("map-journey");
        game.Wait(2.2);
        shot("map-arrival");
        game.Finish(journey);
    }

    /// <summary>A tap on the next city, which is locked, tells which city opens it.</summary>
    private static void ShowLockedCity(HeadlessGame game, Action<string> shot)
    {
        // Several locked cities can be on the map; the first whose button reacts is taken, and
        // First throws if there is none.
        var next = Sight.FindAll("LockedCity").First(node => node.Require<Button>().IsInteractable);
        // Where no press point is found, the node's own screen point is tapped instead.
        game.Tap(Sight.PressPoint(next) ?? HitTest.ScreenPointOf(next));
        game.Wait(0.5);
        shot("map-locked-city");
        game.Wait(2);
    }

    private static Task Open(ushort city, bool animated) =>
        Screens.OpenAsync<AgglomerationScreen, AgglomerationScreenModel>(new(city, animated));
}
