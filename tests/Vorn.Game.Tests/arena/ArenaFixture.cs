namespace Vorn.Game.Tests;

/// <summary>The arena's service on its own, for tests that need one to be registered and nothing of a duel.</summary>
internal static class ArenaFixture
{
    public static ArenaService Service(ArenaSettings? settings = null)
    {
        settings ??= ArenaContent.Settings();
        var model = new ArenaModel();
        var window = new ArenaEventActivity(new TimeTicker(), settings, model, new ArenaConfigUpdater(settings));
        return new ArenaService(
            settings, new BotStrategySettings(), model, () => throw new InvalidOperationException("No duel here."), window,
            new(), new(), new(), new());
    }
}
