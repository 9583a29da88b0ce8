/*
 * Plays one robbery from the raised city to the paid loot. SpawnEnvironment builds the victim's
 * city and hands the hammer and shield to the visual; once a target is picked, the robbing state
 * sets Reward and calls PlayRobberyAsync, which closes the camera in and then branches on the
 * outcome. The city and the visual are kept between those two calls, so the order matters.
 * RobberyContainer ends the visit with ClearEnvironment.
 */
namespace Vorn.MiniGames;

/// <summary>One robbery: the victim's city, the outcome the economy chose, and the hammer that plays it out.</summary>
public sealed class RobberyGame : MiniGame
{
    private Cities.Environment? _environment;

    public required RobberyVisual VisualRoot { private get; init; }

    /// <summary>Seconds to linger on the ruin before the reward screen.</summary>
    public float AfterDestroyDelay { private get; init; } = 1;

    /// <summary>Decided when the robbing starts, before anything is shown.</summary>
    public RobberyReward? Reward { get; set; }

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private RobberyReward Outcome => Reward ?? throw new InvalidOperationException("The robbery has no outcome yet.");

    public void SetReward(RobberyReward reward) => Reward = reward;

    /// <summary>Raises the victim's city. A city outside the agglomeration gives nothing to rob.</summary>
    public async Task<BuildingInfo[]> SpawnEnvironment(string cityId)
    {
        // Both item lookups below throw before the city is instantiated, so a failed lookup leaves
        // no half-raised city behind.
        var city = Cities.GetEnvironment(cityId);
        await Wait.NextFrame();
        if (city is null)
            return [];

        var items = ServiceLocator.GetService<SwappableItemsService>();
        var shield = items.GetRandomItem(typeof(SwappableShieldsContainer)) as SwappableShieldModel
            ?? throw new InvalidOperationException("There is no shield to stand in the hammer's way.");
        var hammer = items.GetLastItem(typeof(SwappableHammerContainer)) as SwappableHammerModel
            ?? throw new InvalidOperationException("The player has no hammer.");

        _environment = city.EnvironmentTemplate.Instantiate(Node);
        _environment.ActivateFogLight();
        VisualRoot.SetVisuals(hammer.HammerManager, shield.ShieldManager);
        // The visual stays switched off while the player picks; StartGame switches it on.
        VisualRoot.SetActive(false);
        return _environment.DisplayRobberyBuilding(city.Library);
    }

    public async Task PlayRobberyAsync(BuildingInfo target)
    {
        await StartGame(target);
        if (Outcome.Successful)
            await WinAsync(target);
        else
            await LoseAsync(target);
    }

    public async Task StartGame(BuildingInfo target)
    {
        VisualRoot.SetActive(true);
        AnalyticsUtility.TrySendEvent("enter_minigame", new() { ["robbery"] = true });
        await VisualRoot.SetInfo(target);
    }

    /// <summary>
    /// The blow lands first, then the ruin replaces the building, then the loot is paid. Without a
    /// robbery display the ruin is skipped but the loot is still paid.
    /// </summary>
    public async Task WinAsync(BuildingInfo target)
    {
        await VisualRoot.WinAsync();
        if (_environment?.BuildingRobberyDisplay is { } display)
            await display.PlayDestroyAsync(target);
        Outcome.Reward.Acquire().Forget(this);
        await Wait.Seconds(AfterDestroyDelay);
    }

    /// <summary>A failed robbery pays too, only less.</summary>
    public async Task LoseAsync(BuildingInfo target)
    {
        // Payment starts before the hammer moves and is not awaited, so the shield scene runs
        // without waiting for it.
        Outcome.Reward.Acquire().Forget(this);
        await VisualRoot.LoseAsync();
        await Wait.Milliseconds(500);
    }

    /// <summary>
    /// Does nothing when no city was raised or it is already destroyed, so a repeated call is
    /// harmless.
    /// </summary>
    public void ClearEnvironment()
    {
        if (_environment.IsAlive())
            _environment.Node.Destroy();
        _environment = null;
    }
}
