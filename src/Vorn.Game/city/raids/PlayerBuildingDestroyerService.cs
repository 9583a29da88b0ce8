/*
 * Turns the hours a player was away into raids on the current city. After the settings are read,
 * the first city to be initialized starts a single calculation: shields stop as many raids as they
 * can, and the rest break random buildings that are neither protected by a low level nor broken
 * already. Each stopped raid and each broken building gets an invented attacker, who is reported
 * in the news and remembered. The broken positions and the attackers live in saved sets that are
 * changed in place, so each change must be followed by Save.
 */
namespace Vorn.Cities;

/// <summary>Works out, once a run, the raids of the player's absence, and remembers what they broke.</summary>
public sealed class PlayerBuildingDestroyerService(PlayerBuildingDestroyerSettings settings)
    : PocoService<PlayerBuildingDestroyerSettings>(settings)
{
    private const string DestroyedBuildingsPrefs = "DestroyedBuildings";
    private const string BuildingOffendersKey = "BuildingOffenders";

    /// <summary>Buildings up to this level are left alone.</summary>
    private const int ProtectedLevel = 1;

    private const ulong AttackerExperience = 200;

    /// <summary>Positions in the current city's library.</summary>
    public IReadOnlySet<int> DestroyedBuildings => Broken.Value;

    public bool ResetToFirstState => Settings.ResetToFirstState;
    public bool BuildingsWasDestroyedThisSession { get; private set; }

    /// <summary>
    /// Both properties are opened at first use and then kept in their backing field.
    /// </summary>
    private PrefsProperty<HashSet<int>> Broken => field ??= new(DestroyedBuildingsPrefs, []);
    private PrefsProperty<HashSet<BotUser>> Offenders => field ??= new(BuildingOffendersKey, []);
    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private static NewsService News => ServiceLocator.GetService<NewsService>();

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        const string key = RemoteConfigKeys.BuildingDestroyer;
        var document = ServiceLocator.GetService<AbTestService>().GetValueByKey(key, key);
        // Without a readable document the settings stay as they are.
        if (RemoteConfigProvider.ReadDocument<PlayerBuildingDestroyerRemoteSettings>(document) is { } remote)
            Settings.RemoteSettings = remote;

        var cities = await ServiceLocator.GetOrWaitInitializedAsync<AgglomerationService>();
        // Subscribing comes last, so the remote settings are in place before the calculation reads
        // them.
        cities.EnvironmentInitialized += OnFirstCity;
    }

    /// <summary>The step whose upgrade price a repair costs.</summary>
    public int GetFixPriceIndex(BuildingInfo info) => ResetToFirstState ? 0 : Math.Max(info.GetCurrentStepIndex() - 1, 0);

    public void RecordFix(BuildingInfo info)
    {
        // Buildings are remembered by position in the library and not by id, so the position has
        // to be looked up. Removing one that isn't broken changes nothing.
        Broken.Value.Remove(Cities.GetCurrentLibrary().GetBuildingIndex(info.Building));
        Broken.Save();
    }

    private static void Report(int buildings, int shields) =>
        AnalyticsUtility.TrySendEvent(
            "buildings_destroyed", new() { ["buildingsAmount"] = buildings, ["usedShieldsAmounts"] = shields });

    /// <summary>
    /// Gives positions in the array passed in, the same numbering that DestroyedBuildings uses, so
    /// the two sets can be merged.
    /// </summary>
    private static HashSet<int> FindProtected(BuildingSteps[] buildings)
    {
        var saved = CurrencyUtility.PlayerService.AgglomerationsData.GetCurrentEnvironmentData();
        var positions = new HashSet<int>();
        foreach (var (position, building) in buildings.Index())
        {
            var level = saved.GetLevel(building.Id);
            Log.Info($"BUILDING LEVEL {level} info {building.Name}");
            if (level <= ProtectedLevel)
                positions.Add(position);
        }
        return positions;
    }

    private void OnFirstCity()
    {
        // Unsubscribes first, so that a later city in the same run doesn't set off the raids
        // again.
        Cities.EnvironmentInitialized -= OnFirstCity;
        CalculateDestroyedBuildingsAsync().Forget();
    }

    private async Task CalculateDestroyedBuildingsAsync()
    {
        var buildings = Cities.GetCurrentLibrary().Buildings;
        var absence = await ServiceLocator.GetService<TimeService>().GetDifferenceBetweenLoginsAsync();
        // Whole hours are divided without remainder: 25.9 hours at 8 hours a raid make 25 / 8 = 3
        // raids. A setting of zero or less turns raids off.
        var raids = Settings.RemoteSettings.HoursPerDestroy is > 0 and var hours ? (int)absence.TotalHours / hours : 0;

        // It is negative when the clock has been set back.
        if (raids <= 0)
        {
            Log.Info("buildings to destroy is 0");
            return;
        }

        var excluded = FindProtected(buildings);
        // As a set it counts a building once even if it is both protected and broken, which
        // BreakBuildings needs to work out how many are left.
        excluded.UnionWith(DestroyedBuildings);
        // Of 5 raids, 2 shields stop 2 and leave 3 for the buildings. When every raid is stopped,
        // the report names no buildings.
        var shields = SpendShields(raids);
        if (shields == raids)
            Report(0, shields);
        else if (excluded.Count >= buildings.Length)
            Log.Info("exceptions equals buildings count, no buildings will be destroyed");
        else
            BreakBuildings(buildings.Length, excluded, raids - shields, shields);
        // Reached after shielded raids, after broken buildings, and also when there was nothing
        // left to break.
        News.TryShowPopup().Forget();
    }

    private int SpendShields(int raids)
    {
        if (!CurrencyUtility.CurrencyService.TryGetCurrency(Settings.ShieldsCurrency, out var shields) || shields.Value == 0)
            return 0;

        // The cast needs raids to be positive, which the caller has checked, since a negative
        // number would become a huge one. The result is never above raids, so it fits an int
        // again.
        var spent = Math.Min(shields.Value, (ulong)raids);
        Attack((int)spent, AttackResult.ShieldUsed);
        shields.TryRemoveCurrency(spent);
        return (int)spent;
    }

    private void BreakBuildings(int count, HashSet<int> excluded, int raids, int shieldsSpent)
    {
        var limits = Settings.RemoteSettings;
        raids = Math.Min(raids, limits.MaxBuildingsToDestroyPerCalculation);
        var alive = count - excluded.Count;
        // The smallest number wins: 5 raids with a limit of 3 and only 2 buildings standing break
        // 2. Capping at the standing ones matters, as the picker can't find more distinct
        // positions than that.
        var hit = MathUtility.PickRandomNumbersExceptOtherNumbers(0, count - 1, Math.Min(alive, raids), excluded);
        // Goes by the buildings really hit, so there is one attacker for each.
        Attack(hit.Count, AttackResult.BuildingDestroyed);
        Report(hit.Count, shieldsSpent);

        Log.Info($"estimated to destroy {raids}");
        Log.Info($"alive buildings was {alive}");
        Log.Info($"buildings destroyed total {Math.Min(DestroyedBuildings.Count + raids, limits.MaxDestroyedBuildings)}");
        Log.Info($"new random numbers generated  {hit.Count}");
        hit.ForEach(position => Log.Info($"new destroyed building index  {position}"));

        BuildingsWasDestroyedThisSession = true;
        Broken.Value.UnionWith(hit);
        Broken.Save();
    }

    private void Attack(int attackers, AttackResult result)
    {
        var forge = ServiceLocator.GetService<UserForgeService>();
        var playerReputation = (int)CurrencyUtility.CurrencyService[CurrencyID.Reputation].Value;
        for (var i = 0; i < attackers; i++)
        {
            // Held at zero because the cast below would turn a negative value into a huge one: 30
            // with a difference of -50 gives 0.
            var reputation = Math.Max(playerReputation + Settings.BotReputationDifference.Random(), 0);
            var attacker = forge.CreateRandomBot(0, AttackerExperience, (ulong)reputation);
            News.SendMessage(new PlayerAttackedMessageData("you got attacked", attacker, result));
            Offenders.Value.Add(attacker);
        }
        // Saved once after the loop and not for each attacker.
        Offenders.Save();
    }
}
