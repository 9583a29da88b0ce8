/*
 * Watches the player's reputation and unlocks the arena once. InitAsync waits for the currency and
 * league services, checks the current value, then listens for changes. OnReputationValueChanged
 * decides, and the saved flag keeps it from unlocking twice.
 */
namespace Vorn.Arena;

/// <summary>Opens the arena for good once the player's reputation leaves the first rating league.</summary>
public sealed class ArenaUnlocker(ArenaSettings arenaSettings, Broker<ArenaUnlocked> arenaUnlockedPublisher, ArenaModel arenaModel)
    : IInitializable
{
    private LeaguesService? _leaguesService;
    private UlongCurrency? _reputationCurrency;

    public void Initialize() => InitAsync().Forget();

    public void OnReputationValueChanged(ulong value)
    {
        if (arenaModel.ArenaUnlocked.Value || _leaguesService is not { } leagues)
            return;
        // Index 0 is the first league, so index 1 is the lowest that unlocks.
        if (leagues.GetLeagueIndex(leagues.GetLeagueByRating(value)) < 1)
            return;

        if (arenaSettings.Reward is { } reward)
            ServiceLocator.GetService<FeatureBlockingService>().UnlockFeature(reward.FeatureToUnlock);
        // Set before publishing, so subscribers already see the arena as unlocked.
        arenaModel.ArenaUnlocked.Value = true;
        arenaUnlockedPublisher.Publish(new ArenaUnlocked());
    }

    private async Task InitAsync()
    {
        if (!arenaSettings.FeatureEnabled || arenaSettings.SoftDisable || arenaModel.ArenaUnlocked.Value)
            return;

        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        _leaguesService = await ServiceLocator.GetOrWaitInitializedAsync<LeaguesService>();
        if (!currencies.TryGetCurrency(CurrencyType.Reputation, out _reputationCurrency))
            return;

        // The event reports only changes, so a player already past the first league is handled
        // here.
        OnReputationValueChanged(_reputationCurrency.Value);
        _reputationCurrency.ValueChangedEvent += OnReputationValueChanged;
    }
}
