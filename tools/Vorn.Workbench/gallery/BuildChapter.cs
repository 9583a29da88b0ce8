/*
 * Shoots building from a new city to the last one finished, in a single game. Real upgrades lead
 * to the level-up and finished-city pictures, while MoveTo jumps between cities to reach states
 * that would take long to play. MakeRich comes before each run of upgrades, so that they can be
 * paid for. The local ShootAfter catches animations by its delay, which counts from the picture or
 * action before it.
 */
namespace Vorn.Workbench;

internal sealed class BuildChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.OpenBuild();
        ShootAfter(5, "build-new");

        game.MakeRich();
        game.Upgrade(1);
        ShootAfter(0.25, "build-upgrade-1");
        // This is 0.65 seconds after the upgrade, as the delay adds to the 0.25 before it.
        ShootAfter(0.4, "build-upgrade-2");
        game.Upgrade(1);
        game.Upgrade(1);
        ShootAfter(1.2, "level-up-1");
        ShootAfter(1.2, "level-up-2");

        game.MoveTo(1, 3, 0, 4, 2, 4);
        game.Away(hours: 72);
        game.UntilLoaded();
        ShootAfter(2, "build-raided");

        game.MakeRich();
        FinishCity();
        game.TapThrough(() => Sight.Find(nameof(FinishCityScreen)) is not null, nameof(FinishCityScreen));
        ShootAfter(2.4, "city-finished");
        game.Until($"{nameof(CityUnlockedPopup)}/ClaimButton");
        ShootAfter(1.5, "city-unlocked");
        MonetisationChapter.ShootSkipitFace(game, shot, "city-unlocked-skipit");

        game.MoveTo(3);
        game.Until($"{nameof(CityUnlockedPopup)}/ClaimButton");
        ShootAfter(1.5, "city-unlocked-tank");

        // The count of plans doubles as the last city's number, since cities are numbered from 1.
        game.MoveTo(CityPlans.All.Count, 5, 5, 5, 3, 1);
        game.TravelTo(CityPlans.All.Count);
        game.MakeRich();
        game.OpenBuild();
        game.Upgrade(3);
        ShootAfter(3, "build-last-city");
        FinishCity();
        game.TapThrough(() => Sight.Find("AllBuilt") is not null, "the end of the last city");
        ShootAfter(3, "build-all-built");

        void FinishCity()
        {
            foreach (var (place, building) in Builder.Standing.Index())
            {
                // A broken building needs upgrading even when it has no next level, so both are
                // checked. The loop ends only because each Upgrade changes the building's state,
                // which takes enough money.
                while (building.IsBroken || building.HasNext())
                    game.Upgrade(place);
            }
        }

        void ShootAfter(double seconds, string name)
        {
            game.Wait(seconds);
            shot(name);
        }
    }
}
