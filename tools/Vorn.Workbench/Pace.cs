using System.Globalization;

namespace Vorn.Workbench;

/// <summary>
/// Plays a new player's game without pause, as the economy's pace is meant for: auto-play at the lowest bet, every side
/// mode that a slam starts, and each upgrade bought as soon as the coins cover it, with a player's quick hands. When the
/// tank runs dry the player goes away until the refill has filled it, and comes back. It prints each city and each tank:
/// the minutes of play, the slams, and the energy that the rewards brought; and where the minutes went. Once the arena
/// is open it plays a duel at the smallest stake whenever the tank has filled, as a player who comes back to a full tank
/// may spend a little of it there before slamming it down.
/// </summary>
public sealed class Pace(HeadlessGame game, TextWriter output)
{
    /// <summary>How often the player looks up from the table to see whether an upgrade can be bought.</summary>
    private const double SecondsBetweenLooks = 2;

    /// <summary>How long a player's hand takes to find the next button once it can be pressed.</summary>
    private const double ReactionSeconds = 0.4;

    /// <summary>
    /// How long a player takes to see what has come up over the game (a level-up, a prize, a side mode's next step) and
    /// tap its button: longer than a hand that knows where the next card is.
    /// </summary>
    public const double LookSeconds = 0.8;

    private const string BuildButton = "MainMenu/BuildButton";
    private const string WayOut = "BuildScreen/CloseButton";
    private const string ShopWayBack = "ShopScreen/BackButton";
    private const string AutoButton = "AutoButton";

    private readonly List<Stretch> _cities = [];
    private readonly List<Stretch> _tanks = [];
    private PogsContainer? _table;
    private int _slams;
    private int _sideModes;

    /// <summary>Side modes entered, by the name of their state.</summary>
    private readonly Dictionary<string, int> _entered = [];
    private SubAppState? _subState;
    private (ulong Energy, ulong Coins)? _before;

    /// <summary>Energy and coins won, by the screen or popup that was open when they came.</summary>
    private readonly Dictionary<string, (ulong Energy, ulong Coins)> _won = [];

    private ulong _spent;

    /// <summary>The last city is built, and nothing follows it.</summary>
    private bool _finished;

    /// <summary>Adverts shown, by their placement; the network is a new one at each launch.</summary>
    private readonly Dictionary<string, int> _adverts = [];
    private IAdNetwork? _network;

    /// <summary>Seconds that each visit to the build screen took, from the press on auto-play's button to the way out.</summary>
    private readonly List<double> _visits = [];

    /// <summary>Minutes of play, by what the player was doing.</summary>
    private readonly Dictionary<string, double> _minutesAt = [];
    private string _doing = "slamming";

    /// <summary>Seconds from one slam to the next while auto-play ran on with nothing between.</summary>
    private readonly List<double> _cycles = [];
    private double? _lastSlam;

    private int? _slamsToFirstUpgrade;
    private int _combinations;

    /// <summary>The city in which the player completed a first album.</summary>
    private int? _firstAlbum;

    /// <summary>The duels played, with what each took and paid.</summary>
    private readonly List<Duel> _duels = [];

    /// <summary>The player's slams in the duels, which build nothing and are not the city's.</summary>
    private int _duelSlams;

    /// <summary>The tank has been short of full since the last duel: a player plays one duel a full tank.</summary>
    private bool _duelDue = true;

    private double Minutes => game.Clock.Seconds / 60;
    private ulong Energy => game.Balance(CurrencyID.Energy);
    private static ulong Tank => HeadlessGame.Service<EconomicsService>().GetEnergyTankCapacity(Builder.City);
    private static ulong Price => AutoPlayer.Table?.SmashPrice is { Id: CurrencyID.Energy } price ? price.Amount : 1;

    public void Run(double minutes)
    {
        game.Stepped += Watch;
        game.UntilLoaded();
        game.TravelTo(Builder.City);
        _cities.Add(Begin());
        _tanks.Add(Begin());
        while (Minutes < minutes && !_finished)
        {
            _duelDue |= Energy < Tank;
            if (Energy < Price)
                Refill();
            else if (_duelDue && Energy >= Tank && Duels.IsOpen)
                PlayDuel();
            else if (AutoPlayer.Cheapest() is { } cheapest && cheapest.Price <= game.Balance(CurrencyID.Coins))
                Build();
            else
                Slam(until: Minutes + SecondsBetweenLooks / 60);
        }
        game.Stepped -= Watch;
        End(_cities[^1]);
        End(_tanks[^1]);
        Print();
        // The game that pace plays gives no lessons; a player who got this far has had them all.
        game.SaveEveryLessonGiven();
    }

    private void Slam(double until)
    {
        game.TapThrough(() =>
        {
            game.RestartAutoPlay();
            return Minutes >= until || Energy < Price;
        }, "auto-play", seconds: 600);
    }

    /// <summary>
    /// Stops auto-play, goes to the arena, plays a duel at the smallest stake and comes back to the table. What the duel
    /// took and paid is the change of every currency from the table to the table.
    /// </summary>
    private void PlayDuel()
    {
        _doing = "duels";
        _duelDue = false;
        SwitchAutoPlayOff();
        game.TapThrough(() => LeftShop() && AutoPlayer.Table?.Loop.BaseLoop is null, "the last slam of auto-play", seconds: 60);
        game.TapThrough(() => LeftShop() && AutoPlayer.IsAtRest, "the table to be at rest");
        var before = Balances();
        var (start, slams) = (Minutes, _duelSlams);
        game.EnterArena();
        var won = game.PlayDuel();
        game.LeaveArena();
        var after = Balances();
        _duels.Add(new Duel(Builder.City, won, Minutes - start, _duelSlams - slams,
            after.Keys.ToDictionary(type => type, type => (long)after[type] - (long)before.GetValueOrDefault(type))));
        _doing = "slamming";
    }

    private static Dictionary<CurrencyType, ulong> Balances() => Enum.GetValues<CurrencyType>()
        .Select(type => HeadlessGame.Service<CurrencyService>().TryGetCurrency(type, out var currency) ? (type, currency.Value) : default((CurrencyType, ulong)?))
        .OfType<(CurrencyType Type, ulong Value)>()
        .ToDictionary(balance => balance.Type, balance => balance.Value);

    /// <summary>
    /// Buys every upgrade that the coins cover, and travels on when the city is finished. The player stops auto-play, and
    /// taps Build, each card and the way out as soon as the screen takes them, as a player's hand does: the visit takes
    /// as long as it does in the window.
    /// </summary>
    private void Build()
    {
        _doing = "building";
        var start = game.Clock.Seconds;
        SwitchAutoPlayOff();
        game.TapThrough(() => LeftShop() && AutoPlayer.Table?.Loop.BaseLoop is null, "the last slam of auto-play", seconds: 60);
        for (var tries = 0; Sight.Find(nameof(BuildScreen)) is null; tries++)
        {
            if (tries == 10)
                throw new PlayException($"The build screen would not open.\n{Sight.Describe()}");
            // A press of the last look may still be opening the screen.
            game.TapThrough(() => IsBuildOpen || (AutoPlayer.IsAtRest && PressPoint(BuildButton) is not null), "the build button");
            React();
            if (!IsBuildOpen && PressPoint(BuildButton) is { } button)
                game.Tap(button);
            game.Wait(ReactionSeconds);
        }
        game.TapThrough(() => BuildIsFree, "the build screen");
        var city = Builder.City;
        while (AutoPlayer.Cheapest() is var (place, price) && price <= game.Balance(CurrencyID.Coins))
        {
            _slamsToFirstUpgrade ??= _slams;
            React();
            game.Upgrade(place);
            game.TapThrough(() => BuildIsFree || AutoPlayer.Cheapest() is null, "the build screen");
        }
        if (AutoPlayer.Cheapest() is null && city == CityPlans.All.Count)
        {
            _finished = true;
        }
        else if (AutoPlayer.Cheapest() is null)
        {
            // The finished city's pack is opened on the way to the next.
            game.TravelTo(city + 1);
            NoteAlbums(city);
            End(_cities[^1]);
            _cities.Add(Begin());
        }
        else
        {
            for (var tries = 0; Sight.Find(nameof(BuildScreen)) is not null; tries++)
            {
                if (tries == 10)
                    throw new PlayException($"The build screen would not close.\n{Sight.Describe()}");
                game.TapThrough(() => BuildIsFree, "the build screen");
                React();
                if (PressPoint(WayOut) is { } way)
                    game.Tap(way);
                game.Wait(ReactionSeconds);
            }
        }
        NoteAlbums(city);
        _visits.Add(game.Clock.Seconds - start);
        _doing = "slamming";
    }

    private void React() => game.Wait(ReactionSeconds);

    private static bool IsBuildOpen => Sight.Find(nameof(BuildScreen)) is not null;

    private static bool BuildIsFree =>
        Builder.Chain.TryGetContainer<BuildContainer>(out var location) && !location.IsLevellingUp && AutoPlayer.IsAtRest
        && !HeadlessGame.Service<AwatingService>().IsPopupsOpened && PressPoint(WayOut) is not null;

    private static Vector2? PressPoint(string name) => Sight.Find(name) is { } node ? Sight.PressPoint(node) : null;

    private void NoteAlbums(int city) =>
        _firstAlbum ??= AuthoredAlbums.Ids.Any(CapsLibraryUtility.AlbumIsCompleted) ? city : null;

    /// <summary>The tank is dry: the player leaves until the refill has filled it.</summary>
    private void Refill()
    {
        // The slam in flight may still win energy, and what it brought up is seen to first. The slam that runs the tank
        // dry opens the shop, and waits for it: a player who does not pay goes back from it.
        SwitchAutoPlayOff();
        game.TapThrough(() => LeftShop() && AutoPlayer.Table?.Loop.BaseLoop is null, "the last slam of auto-play", seconds: 60);
        game.TapThrough(() => LeftShop() && AutoPlayer.IsAtRest, "the table to be at rest");
        if (Energy >= Price)
            return;
        End(_tanks[^1]);
        var economy = HeadlessGame.Service<EconomicsService>();
        var steps = Math.Ceiling((double)economy.GetEnergyTankCapacity(Builder.City) /
            Math.Max(1, economy.GetEnergyRefillPerHourAmount(Builder.City)));
        var dry = Energy;
        _doing = "coming back";
        game.Away(steps * economy.GetEnergyCooldown(Builder.City));
        game.UntilLoaded();
        _before = null;
        game.TravelTo(Builder.City);
        _doing = "slamming";
        _cities[^1].Refilled += Energy - Math.Min(dry, Energy);
        _tanks.Add(Begin());
    }

    /// <summary>
    /// Turns auto-play off. The slam that runs the tank dry may open the shop while the hand is on its way, and a player
    /// who does not pay goes back from it first.
    /// </summary>
    private void SwitchAutoPlayOff()
    {
        for (var tries = 0; AutoPlayer.Table?.GetIsAutoPlaying().Value == true; tries++)
        {
            if (tries == 20)
                throw new PlayException($"Auto-play would not switch off.\n{Sight.Describe()}");
            game.TapThrough(() => LeftShop() && AutoPlayer.IsAtRest && PressPoint(AutoButton) is not null, "the table to be free");
            game.Tap(PressPoint(AutoButton)!.Value);
            game.Wait(0.5);
        }
    }

    /// <summary>Presses the shop's way back when the shop is open; true when it is not.</summary>
    private bool LeftShop()
    {
        if (Sight.Find(nameof(ShopScreen)) is null)
            return true;
        if (PressPoint(ShopWayBack) is { } back)
            game.Tap(back);
        return false;
    }

    private Stretch Begin() => new()
    {
        City = Builder.City,
        From = Minutes,
        Slams = _slams,
        Spent = _spent,
        EnergyIn = Energy,
        SideModes = _sideModes,
        Tank = HeadlessGame.Service<EconomicsService>().GetEnergyTankCapacity(Builder.City),
    };

    private void End(Stretch stretch)
    {
        stretch.To = Minutes;
        stretch.Slams = _slams - stretch.Slams;
        stretch.Spent = _spent - stretch.Spent;
        stretch.SideModes = _sideModes - stretch.SideModes;
        stretch.EnergyOut = Energy;
        stretch.Coins = game.Balance(CurrencyID.Coins);
    }

    private void Print()
    {
        output.WriteLine("city  from   minutes  slams  spent  energy in  out  won  side modes  coins  tank minutes  most energy from");
        foreach (var city in _cities)
        {
            var tank = city.Drain > 0 ? Invariant($"{city.Tank / city.Drain,12:0.0}") : "       never";
            var sources = string.Join(", ", city.WonAt.OrderByDescending(source => source.Value).Take(3).Select(source => $"{source.Key} {source.Value}"));
            var coins = string.Join(", ", city.CoinsAt.OrderByDescending(source => source.Value).Take(4).Select(source => $"{source.Key} {source.Value}"));
            output.WriteLine(Invariant($"{city.City,4}  {city.From,5:0.0}  {city.To - city.From,7:0.0}  {city.Slams,5}  {city.Spent,5}  {city.EnergyIn,9}  {city.EnergyOut,3}  {city.Won,3}  {city.SideModes,10}  {city.Coins,5}  {tank}  {sources}; coins from {coins}"));
        }
        output.WriteLine("tank  city  from   minutes  slams  energy in  won  side modes");
        foreach (var (number, tank) in _tanks.Index())
        {
            var end = tank.EnergyOut < Price ? "" : "  (not yet dry)";
            output.WriteLine(Invariant($"{number + 1,4}  {tank.City,4}  {tank.From,5:0.0}  {tank.To - tank.From,7:0.0}  {tank.Slams,5}  {tank.EnergyIn,9}  {tank.Won,3}  {tank.SideModes,10}{end}"));
        }
        output.WriteLine(Invariant($"{_slams} slams in {Minutes:0.0} minutes of play, {Minutes * 60 / Math.Max(1, _slams):0.0} seconds a slam"));
        output.WriteLine(Invariant($"minutes of play: {string.Join(", ", _minutesAt.Select(doing => $"{doing.Key} {doing.Value:0.0}"))}"));
        if (_visits.Count > 0)
            output.WriteLine(Invariant($"{_visits.Count} visits to the build screen, {Median(_visits):0.0} seconds each (median)"));
        if (_cycles.Count > 0)
            output.WriteLine(Invariant($"auto-play, slam to slam: {Median(_cycles):0.00} seconds (median of {_cycles.Count})"));
        var album = _firstAlbum is { } first ? $"in city {first}" : "not yet";
        output.WriteLine(Invariant(
            $"first upgrade after {_slamsToFirstUpgrade} slams; a combination every {(double)_slams / Math.Max(1, _combinations):0.0} slams; first album completed {album}"));
        output.WriteLine(Invariant($"side modes: {string.Join(", ", _entered.Select(mode => $"{mode.Value} {mode.Key}"))}"));
        output.WriteLine(Invariant($"adverts watched: {_adverts.Values.Sum()}{string.Concat(_adverts.Select(advert => $", {advert.Value} {advert.Key}"))}"));
        PrintDuels();
        output.WriteLine(Invariant($"energy spent {_spent}; won, by where it came:"));
        foreach (var (where, won) in _won.Where(won => won.Value != default).OrderByDescending(won => won.Value.Energy))
            output.WriteLine(Invariant($"  {where,-28} energy {won.Energy,5}  coins {won.Coins,9}"));
    }

    /// <summary>
    /// The duels: how many, won, the player's slams in them and their minutes, and the change of each currency in all,
    /// the stakes included; then each duel.
    /// </summary>
    private void PrintDuels()
    {
        var changes = _duels.SelectMany(duel => duel.Changes).GroupBy(change => change.Key, change => change.Value)
            .Select(change => (Currency: change.Key, Sum: change.Sum())).Where(change => change.Sum != 0)
            .Select(change => Invariant($"{change.Currency} {change.Sum:+0;-0}"));
        var cities = _duels.Count > 0 ? Invariant($", from city {_duels[0].City}") : "";
        output.WriteLine(Invariant(
            $"duels: {_duels.Count} played{cities}, {_duels.Count(duel => duel.Won)} won, {_duelSlams} slams of the player's in them, {_duels.Sum(duel => duel.Minutes):0.0} minutes; in all {string.Join(", ", changes)}"));
        foreach (var duel in _duels)
        {
            var paid = string.Join(", ", duel.Changes.Where(change => change.Value != 0).Select(change => Invariant($"{change.Key} {change.Value:+0;-0}")));
            output.WriteLine(Invariant($"  city {duel.City,2}  {(duel.Won ? "won " : "lost")}  {duel.Minutes:0.0} minutes  {duel.Slams,2} slams  {paid}"));
        }
    }

    /// <summary>Counts the slams, the side modes entered and the adverts shown.</summary>
    private void Watch(double _)
    {
        if (BackendSet.Current.Adverts != _network)
            (_network = BackendSet.Current.Adverts).RewardedDisplayed += (_, advert) =>
                _adverts[advert.Placement] = _adverts.GetValueOrDefault(advert.Placement) + 1;
        if (AutoPlayer.Table is { } table && table != _table)
        {
            _table?.OnPogsContainerSetupNextState -= CountSlam;
            (_table = table).OnPogsContainerSetupNextState += CountSlam;
        }
        var subState = ServiceLocator.IsServiceRegistered<AppStateService>()
            ? HeadlessGame.Service<AppStateService>().LobbyState?.CurrentSubState
            : null;
        if (subState != _subState && IsSideMode(subState))
        {
            _sideModes++;
            var name = subState!.GetType().Name;
            _entered[name] = _entered.GetValueOrDefault(name) + 1;
        }
        _subState = subState;
        var doing = IsSideMode(subState) ? "side modes" : _doing;
        _minutesAt[doing] = _minutesAt.GetValueOrDefault(doing) + VirtualClock.FrameSeconds / 60;
        if (doing != "slamming")
            _lastSlam = null;
        if (!AppInitializer.Ready)
            return;
        var now = (Energy, Coins: game.Balance(CurrencyID.Coins));
        if (_before is var (energy, coins))
        {
            var won = _won.GetValueOrDefault(Where);
            var energyWon = Math.Max(now.Energy, energy) - energy;
            _won[Where] = (won.Energy + energyWon, won.Coins + Math.Max(now.Coins, coins) - coins);
            if (energyWon > 0 && _cities.Count > 0)
                _cities[^1].WonAt[Where] = _cities[^1].WonAt.GetValueOrDefault(Where) + energyWon;
            if (now.Coins > coins && _cities.Count > 0)
                _cities[^1].CoinsAt[Where] = _cities[^1].CoinsAt.GetValueOrDefault(Where) + now.Coins - coins;
            _spent += energy - Math.Min(now.Energy, energy);
        }
        _before = now;
    }

    private static bool IsSideMode(SubAppState? state) =>
        state?.GetType().BaseType is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(MiniGameSubState<>);

    private static string Where => Duels.InDuel ? "duels" :
        HeadlessGame.Service<PopupsService>().OpenedPopup?.GetType().Name
        ?? HeadlessGame.Service<ScreensService>().OpenedScreen?.GetType().Name ?? "none";

    private void CountSlam(PogState state)
    {
        if (state is not PogSmashState || _table?.GameInstance is not { } table)
            return;
        if (Duels.InDuel)
        {
            _duelSlams++;
            return;
        }
        _slams++;
        if (_lastSlam is { } last)
            _cycles.Add(game.Clock.Seconds - last);
        _lastSlam = game.Clock.Seconds;
        var (result, _) = HeadlessGame.Service<CapsConfigurationService>().CombinationLibrary.TryVerify(table.Reward.Filled);
        _combinations += result.Combinations?.Length ?? 0;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <param name="Changes">The change of each currency from the table to the table, the stake included.</param>
    private sealed record Duel(int City, bool Won, double Minutes, int Slams, Dictionary<CurrencyType, long> Changes);

    /// <summary>A city, or a tank, from its start to its end.</summary>
    private sealed class Stretch
    {
        public int City { get; init; }
        public double From { get; init; }
        public double To { get; set; }
        public int Slams { get; set; }

        /// <summary>Energy that the slams took.</summary>
        public ulong Spent { get; set; }

        /// <summary>The city's full tank.</summary>
        public ulong Tank { get; init; }

        public ulong EnergyIn { get; init; }
        public ulong EnergyOut { get; set; }
        public int SideModes { get; set; }
        public ulong Coins { get; set; }

        /// <summary>Energy that caps, buildings, rewards and the refill gave, beside what the slams took.</summary>
        public long Won => (long)EnergyOut - (long)EnergyIn + (long)Spent;

        /// <summary>
        /// Energy a minute of play that the stretch took from the tank, beyond what came back meanwhile: a full tank of the
        /// city lasts its size over this.
        /// </summary>
        public double Drain => ((double)EnergyIn + Refilled - EnergyOut) / Math.Max(To - From, 1e-9);

        /// <summary>Energy won, by the screen or popup that was open when it came.</summary>
        public Dictionary<string, ulong> WonAt { get; } = [];

        /// <summary>Coins won, by the screen or popup that was open when they came.</summary>
        public Dictionary<string, ulong> CoinsAt { get; } = [];

        /// <summary>Energy that the refill brought while the player was away.</summary>
        public ulong Refilled { get; set; }
    }
}
