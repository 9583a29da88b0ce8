/*
 * Keeps lifetime counters in one saved record, which is created on first use. The public On
 * methods each pass a small edit to Change, which applies it and marks the record as changed;
 * starting the service itself counts as a login.
 */
namespace Vorn.Economy;

/// <summary>Counts what the player does and saves it at once.</summary>
public sealed class PlayerStatsService : PocoService
{
    public PlayerStatsModel Stats => Saved.Value;

    private PrefsProperty<PlayerStatsModel> Saved => field ??= new("playerStatsSaveKey", new PlayerStatsModel());

    public void OnPlayerLogin() => Change(stats => stats.PlayerLoginsCount++);

    public void OnPlayerSmash() => Change(stats =>
    {
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        // The flag only ever turns on: one smash at a bet other than the default sets it for good.
        stats.IsPlayerUsedMultiplier |= bet.Multiplier != bet.DefaultMultiplier;
        stats.PlayerSmashCount++;
    });

    public void OnPlayerOpenPack() => Change(stats => stats.PlayerPacksOpenCount++);

    public void OnPlayerOpenAlbum() => Change(stats => stats.PlayerOpenedAlbums = true);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        OnPlayerLogin();
        return Task.CompletedTask;
    }

    private void Change(Action<PlayerStatsModel> change)
    {
        change(Stats);
        // The edit alters the model in place and never assigns Value, so the record has to be told
        // that it changed.
        Saved.SetDirty();
    }
}
