namespace Vorn.Pogs;

/// <summary>
/// Tells a table's smasher and sign whose bet to show: the bot's for a table made during a duel, else the player's.
/// </summary>
public sealed class PogSmaserServiceProvier : PocoService
{
    public PogsSmasherService GetPogsSmasherService() => ServiceLocator.GetService<ArenaService>() is { IsArenaActive: true } arena
        ? arena.BotSmasherService
        : ServiceLocator.GetService<PogsSmasherService>();

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
