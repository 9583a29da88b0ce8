namespace Vorn.MiniGames;

/// <summary>
/// The simulated victim of the next raid, a player much like this one. It lives in memory only, and is drawn anew at
/// start, after each robbery and safe cracking, and when a new agglomeration is shown.
/// </summary>
public sealed class HeistService : PocoService
{
    public TransitionBotDataModel? CurrentTransactionBotDataModel { get; private set; }

    public BotUser? CurrentHeistBot => CurrentTransactionBotDataModel?.Bot;

    public TransitionBotDataModel? GetActualBotDataModel() => CurrentTransactionBotDataModel;

    /// <summary>Whoever holds the previous victim keeps it: a new model is made each time.</summary>
    public Task GenerateNewBot()
    {
        CurrentTransactionBotDataModel = new TransitionBotDataModel(ServiceLocator.GetService<UserForgeService>().CreateNearToUserBot());
        return Task.CompletedTask;
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        await GenerateNewBot();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
