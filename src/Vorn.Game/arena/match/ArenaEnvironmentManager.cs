namespace Vorn.Arena;

/// <summary>The bot's side of a duel: a copy of a city far from the player's, called "DuelEnvironment", with its table.</summary>
public sealed class ArenaEnvironmentManager(AgglomerationsLibrary agglomerationsLibrary) : IInitializable, IDisposable
{
    private const string EnvironmentName = "DuelEnvironment";

    private Node? _parentGo;
    private Cities.Environment? _environment;

    public event Action? EnvironmentSpawned;

    /// <summary>The bot's slam table.</summary>
    public PogsContainer? PogsContainer { get; private set; }

    /// <summary>The bot's bet, paid in "bot_arena_energy".</summary>
    public PogsSmasherService? PogsSmasherService { get; private set; }

    public void Initialize()
    {
    }

    public Task SpawnEnv(EnvironmentEntity? entity) => SpawnEnvironmentAsync(entity);

    /// <summary>One slam of the bot, at half power and with its hold already over; none once the move is cancelled.</summary>
    public Task BotPlayerMove(CancellationToken token) =>
        token.IsCancellationRequested
            ? Task.CompletedTask
            : PogsContainer?.DoGameLoopForced(HoldingInfo.Fixed(0.5f), autoPlay: false, token) ?? Task.CompletedTask;

    public void DeleteAll()
    {
        if (_parentGo is { IsDestroyed: false } parent)
            parent.Destroy();
        (_parentGo, _environment, PogsContainer, PogsSmasherService) = (null, null, null, null);
    }

    public void Dispose() => DeleteAll();

    /// <summary>
    /// The city a bot of city level <paramref name="level"/> plays in. The agglomerations looked through are handed back to
    /// the content loader once one is chosen: the duel holds the city it spawns, and the chain of cities holds the current one.
    /// </summary>
    public static async Task<EnvironmentEntity?> ChooseEnvironmentAsync(int level)
    {
        var fetched = new List<Agglomeration>();
        try
        {
            return await ChooseAsync(level, fetched);
        }
        finally
        {
            var content = ServiceLocator.GetService<ContentLoaderService>();
            fetched.ForEach(content.ReleaseObject);
        }
    }

    private static async Task<EnvironmentEntity?> ChooseAsync(int level, List<Agglomeration> fetched)
    {
        var cities = ServiceLocator.GetService<AgglomerationService>();
        var content = ServiceLocator.GetService<ContentLoaderService>();
        var current = ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetCurrentAgglomeration();
        var batch = content.GetCurrentBatchCities();
        var own = (await FetchAsync(current))?.Environments ?? [];
        if (batch.Min <= level && level <= batch.Max && own.FirstOrDefault(city => city.Index == level) is { } inBatch)
            return inBatch;

        // A level past the last city, or one that no neighbour holds, falls through to the current agglomeration's first.
        if (level > batch.Max && await FindAsync((ushort)(current + 1)) is { } next)
            return next;
        if (current > 0 && await FindAsync((ushort)(current - 1)) is { } previous)
            return previous;
        return own.FirstOrDefault();

        async Task<EnvironmentEntity?> FindAsync(ushort id) =>
            cities.CheckAgglomerationExists(id) && await content.CheckIfTransitionAvailableAsync(id, true)
                ? (await FetchAsync(id))?.Environments.FirstOrDefault(city => city.Index == level)
                : null;

        async Task<Agglomeration?> FetchAsync(ushort id)
        {
            var agglomeration = await cities.GetAgglomeration(id);
            if (agglomeration is not null)
                fetched.Add(agglomeration);
            return agglomeration;
        }
    }

    private async Task SpawnEnvironmentAsync(EnvironmentEntity? entity)
    {
        await Wait.NextFrame();
        if (entity is null)
            return;

        _parentGo = new Node(EnvironmentName) { Position = ArenaCameraSpawner.DuelOffset };
        _environment = entity.EnvironmentTemplate.Instantiate(_parentGo);
        _environment.BuildDisplay.Initialize(entity.Library);
        foreach (var camera in _environment.Node.GetAllInChildren<VirtualCamera>(includeInactive: true))
            camera.Node.Destroy();
        _environment.ActivateFogLight();
        await Wait.Seconds(1);

        var template = agglomerationsLibrary.ContainerTemplates.OfType<ITemplate<PogsContainer>>().First();
        var container = PogsContainer = template.Instantiate(_parentGo);
        container.IsDuelTable = true;
        PogsSmasherService = ServiceLocator.GetService<PogsSmasherService>().Copy(container, ArenaConfig.BotArenaEnergyId);
        container.ReplaceCurrency(new CurrencyInfo(ArenaConfig.BotArenaEnergyId, 1UL));
        var cameras = container.Node.GetAllInChildren<VirtualCamera>(includeInactive: true);
        await container.SetActiveContainer(true);
        container.GameInstance?.PogsDisplay.SetPositionModifierForCombinations(
            ServiceLocator.GetService<ArenaService>().ArenaSettings.ArenaPogsOffset);
        await container.ToPlaceState();
        container.GameInstance?.SmasherFly(true).Forget();
        foreach (var camera in cameras)
        {
            if (!camera.IsDestroyed)
                camera.Node.Destroy();
        }
        EnvironmentSpawned?.Invoke();
    }
}
