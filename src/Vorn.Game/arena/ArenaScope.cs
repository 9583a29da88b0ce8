/*
 * Registers what the arena's container can build: the authored data handed in through the required
 * properties, the services, and the parts of a duel. Configure only records the registrations and
 * how long each object lives. Singletons are shared, while transient types are made anew at each
 * resolve, so state that must outlast a duel belongs in a singleton. Two registered functions let
 * other code make timer controllers and contexts on demand without knowing the container.
 */
namespace Vorn.Arena;

/// <summary>
/// The arena's child scope, built with the core scene's. Its singletons serve every duel; a duel's own parts are made
/// afresh for each one through the context's factory.
/// </summary>
public sealed class ArenaScope : ScopeComponent
{
    public required ITemplate<ArenaCanvas> ArenaCanvas { private get; init; }
    public required ArenaCanvasTemplates Canvases { private get; init; }
    public required ArenaSettings ArenaSettings { private get; init; }
    public required ArenaLeagueSettings ArenaLeagueSettings { private get; init; }
    public required BotStrategyCurves BotStrategyCurves { private get; init; }

    protected override void Configure(ScopeBuilder builder)
    {
        builder.Instance(Canvases);
        builder.Instance(ArenaCanvas);
        builder.Scoped<ArenaEnvironmentManager>().AsInterfaces();
        builder.Instance(ArenaSettings);
        builder.Instance(ArenaLeagueSettings);
        // Made here with its own defaults, unlike the neighbouring settings, which whoever creates
        // the scope supplies.
        builder.Instance(new BotStrategySettings());
        builder.Instance(BotStrategyCurves);
        builder.Singleton<ArenaLeagueService>().AsInterfaces();
        builder.Singleton<ArenaLeagueServiceBridge>().AsInterfaces();
        builder.Singleton<ArenaLeagueRewardProvider>().AsInterfaces();
        builder.Singleton<BotSimulationGenerator>();
        builder.Singleton<ArenaAnalyticsController>().AsInterfaces();
        builder.Singleton<ArenaUIManager>().AsInterfaces();
        builder.Scoped<ArenaEffectsController>().AsInterfaces();
        builder.Scoped<ArenaCameraSpawner>().AsInterfaces();
        builder.Singleton<ArenaService>().AsInterfaces();
        builder.Singleton<ArenaServiceBridge>().AsInterfaces();
        builder.Singleton<ArenaCurrencyDisplaySwitcher>().AsInterfaces();
        builder.Singleton<ArenaUnlocker>().AsInterfaces();
        builder.Singleton<ArenaModel>().AsInterfaces();
        builder.Singleton<ArenaEventActivity>().AsInterfaces();
        builder.Singleton<SplitScreenFocus>().AsInterfaces();
        builder.Singleton<ArenaBankModel>().AsInterfaces();
        builder.Singleton<ArenaExitConditionManager>();
        builder.Singleton<ArenaTimerManager>().AsInterfaces();
        // From here to ArenaContext, each resolve gives a new object, so two consumers that each
        // resolve one of these types do not share its state.
        builder.Transient<ArenaMatchManager>();
        builder.Transient<BotBehaviour>();
        builder.Transient<ArenaTurnManager>();
        builder.Transient<ArenaPenaltyController>();
        builder.Transient<ArenaContext>();
        builder.Singleton<ArenaConfigUpdater>().AsInterfaces();
        // The two brokers are resolved once, when the function itself is built. Each call then
        // makes a new controller for the given view, and all of those controllers share the same
        // brokers.
        builder.Singleton<Func<ArenaTimerView, ArenaTimerController>>(scope =>
        {
            var (tick, disable) = (scope.Resolve<Broker<ArenaTurnOwner, ArenaTimerTick>>(), scope.Resolve<Broker<ArenaTurnOwner, ArenaTimerDisable>>());
            return view => new ArenaTimerController(view, tick, disable);
        });
        // The function is shared, but ArenaContext is transient, so each call returns a new
        // context.
        builder.Singleton<Func<ArenaContext>>(scope => scope.Resolve<ArenaContext>);
    }
}
