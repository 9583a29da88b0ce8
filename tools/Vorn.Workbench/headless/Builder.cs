namespace Vorn.Workbench;

/// <summary>A rich player's ways in the city, for journeys and pictures.</summary>
public static class Builder
{
    private const ulong Fortune = 2_000_000_000;
    private const string WayOut = "BuildScreen/CloseButton";

    /// <summary>The buttons that lead on from whatever an upgrade or a finished city brings up.</summary>
    private static readonly string[] WaysOn =
    [
        "LevelUpScreen/ConfirmButton", "OpenPackButton", "CollectionCompletePopup/ClaimButton", "CollectionCompletePopup/SkipitsButton",
        "FinishCityScreen/NextButton", "CityUnlockedPopup/ClaimButton", "SeasonPopup/OkButton",
        "StealScreen/CollectButton", "SafeLock",
        "UniversalRewardsPopup/CollectButton", "RobberyScreen/TargetButton", "OkButton",
        "GoldRushScreen/StopButton", "GoldRushScreen/CollectButton", "GoldRushScreen/FinishButton",
        "CoinDozerScreen/CloseButton", "CoinDozerScreen/CollectButton", "CoinDozerFullTankPopup/CloseButton",
        // A player who has had the arena's lesson is taken to the arena when its week begins.
        "ArenaLeaguesScreen/CloseButton",
        // The weekly race shows itself when it changes state and at every fifth rank; a player has a look and closes it.
        "GlitterRacePrewarmPopup/CloseButton", "GlitterRaceMainPopup/CloseButton", "GlitterRaceResultPopup/CloseButton",
        // So does the mystery book, once the axes of the slams can open two of its caps.
        "MysteryBookPopup/CloseButton",
        // The piggy bank shows itself over an idle table when it fills; a player who does not buy it closes it.
        "PiggyBankScreen/CloseButton",
        // A wheel milestone's wheel: its first spin is free, and the player leaves at the first step that costs.
        "RoulettePopup/SpinButton", "RoulettePopup/CloseButton",
        "DailyRewardsPopup/CollectButton",
    ];

    /// <summary>What a player who never watches an advert taps in place of a way on that costs one.</summary>
    private static readonly Dictionary<string, string> WithoutAdverts = new()
    {
        ["CollectionCompletePopup/SkipitsButton"] = "CollectionCompletePopup/CloseButton",
    };

    public static AgglomerationService Chain => HeadlessGame.Service<AgglomerationService>();
    public static int City => Chain.CurrentEnvironmentEntity?.Index ?? 0;
    public static BuildingInfo[] Standing => Chain.DisplayBuildings() ?? [];

    /// <summary>The button of the card at this place, from 0.</summary>
    public static string Card(int place) => $"Card-{AuthoredCities.BuildingId(place)}/BuildButton";

    extension(HeadlessGame game)
    {
        /// <summary>Opens the build screen, also when news such as a new season's comes up over the button.</summary>
        public void OpenBuild()
        {
            for (var tries = 0; Sight.Find(nameof(BuildScreen)) is null; tries++)
            {
                if (tries == 5)
                    throw new PlayException($"The build screen would not open.\n{Sight.Describe()}");
                // The screen may come up by itself while the player reaches for the button.
                game.TapThrough(
                    () => Sight.Find(nameof(BuildScreen)) is not null || CanPress("MainMenu/BuildButton"), "the build button");
                if (Sight.Find(nameof(BuildScreen)) is null)
                    game.Tap(PressPoint("MainMenu/BuildButton")!.Value);
                game.Wait(1);
            }
            game.Until(nameof(BuildScreen));
            game.Wait(1);
        }

        /// <summary>Sees to the level-ups and packs that are due, until the build screen is free.</summary>
        public void SettleBuild()
        {
            game.Wait(2);
            game.TapThrough(() => IsAtRest() && CanPress(WayOut), "the build screen");
        }

        /// <summary>Closes the build screen, also when a pack or a level-up comes up as the player reaches for it.</summary>
        public void LeaveBuild()
        {
            game.SettleBuild();
            for (var tries = 0; Sight.Find(nameof(BuildScreen)) is not null; tries++)
            {
                if (tries == 5)
                    throw new PlayException($"The build screen would not close.\n{Sight.Describe()}");
                if (tries > 0)
                    game.SettleBuild();
                if (PressPoint(WayOut) is { } point)
                    game.Tap(point);
                game.Wait(1);
            }
        }

        public void MakeRich() => game.Give(CurrencyID.Coins, Fortune - Math.Min(game.Balance(CurrencyID.Coins), Fortune));

        /// <summary>Restarts the game in a city whose buildings stand at these levels.</summary>
        public void MoveTo(int city, params int[] levels)
        {
            var saved = HeadlessGame.Service<PlayerService>().AgglomerationsData;
            saved.ActivateAgglomeration((ushort)((city - 1) / AuthoredCities.CitiesPerAgglomeration));
            saved.ActivateEnvironment(CityPlans.All[city - 1].Id);
            foreach (var (place, level) in levels.Index())
            {
                for (var step = 0; step < level; step++)
                    saved.IncreaseBuilding(AuthoredCities.BuildingId(place));
            }
            game.Away();
            game.UntilLoaded();
        }

        /// <summary>Taps a card, once the level-ups and packs that stand in the way have been seen to.</summary>
        public void Upgrade(int place)
        {
            // Tapped in the frame in which it was seen still and free, before a pack or a level-up can come up over it.
            Vector2? point = null;
            game.TapThrough(() =>
            {
                var before = point;
                point = IsAtRest() ? PressPoint(Card(place)) : null;
                return (point - before)?.Length() < 1.5f;
            }, Card(place));
            game.Tap(point!.Value);
        }

        /// <summary>Confirms everything that comes up, until the condition holds.</summary>
        public void TapThrough(Func<bool> condition, string what, double seconds = 90)
        {
            var ways = game.Options.WatchesAdverts ? WaysOn : Array.ConvertAll(WaysOn, way => WithoutAdverts.GetValueOrDefault(way, way));
            for (var limit = game.Clock.Seconds + seconds; !condition(); game.Step(10))
            {
                if (game.Clock.Seconds > limit)
                    throw new PlayException($"Gave up waiting for {what}.\n{Sight.Describe()}");
                if (ways.Select(PressPoint).FirstOrDefault(point => point is not null) is not { } point)
                    continue;
                if (game.Options.ReactionSeconds > 0)
                {
                    // The hand finds the button first; by then the screen may have moved on by itself.
                    game.Wait(game.Options.ReactionSeconds);
                    if (condition() || ways.Select(PressPoint).FirstOrDefault(seen => seen is not null) is not { } seen)
                        continue;
                    point = seen;
                }
                game.Tap(point);
            }
        }

        /// <summary>Goes on until the player stands at the slam table of this city.</summary>
        public void TravelTo(int city) =>
            game.TapThrough(() => City == city && CanPress("SlamButton"), $"the table in city {city}");
    }

    private static bool IsAtRest() =>
        Chain.TryGetContainer<BuildContainer>(out var location) && !location.IsLevellingUp
        && HeadlessGame.Service<ScreensService>().IsTransitionsQueueEmpty && !HeadlessGame.Service<AwatingService>().IsPopupsOpened;

    private static Vector2? PressPoint(string name) => Sight.Find(name) is { } node ? Sight.PressPoint(node) : null;

    private static bool CanPress(string name) => PressPoint(name) is not null;
}
