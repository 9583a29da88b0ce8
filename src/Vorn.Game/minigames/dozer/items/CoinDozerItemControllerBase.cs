using Newtonsoft.Json;

namespace Vorn.MiniGames;

/// <summary>Spawns, tracks, pushes, collects and saves the items of one family on the table.</summary>
public abstract class CoinDozerItemControllerBase<T> : Component where T : CoinDozerItemBase
{
    /// <summary>Seconds for which a placed item stays still, so that its neighbours settle around it.</summary>
    protected const float RIGIDBODY_ACTIVATION_DELAY = 0.3f;

    private const float CLAMP_TEXT_SPAWN_POSITION_Z_MIN = -25;
    private const float CLAMP_TEXT_SPAWN_POSITION_Z_MAX = -22;
    private const float TEXT_DESPAWN_TIME = 1.5f;

    private PrefsProperty<CoinDozerItemsPref?>? _coinDozerItemsPref;

    /// <summary>The family's templates by the type of item that each makes.</summary>
    public required IReadOnlyDictionary<CoinDozerItemType, Template<T>> ItemTemplates { protected get; init; }

    public required Vector3 TopLeft { private get; init; }
    public required Vector3 TopRight { private get; init; }
    public required Vector3 BottomLeft { private get; init; }
    public required Vector3 BottomRight { private get; init; }
    public required Template<CoinDozerCollectTextVisual> CoinDozerCollectTextVisual { private get; init; }
    public required Node CoinDozerCollectTextVisualHolder { private get; init; }

    /// <summary>Raised for every item collected; the table credits it.</summary>
    public event Action<CoinDozerItemBase>? AddRewardToBankEvent;

    protected List<T> SpawnedItems { get; } = [];

    /// <summary>How many of the family lie on the table.</summary>
    public int SpawnedCount => SpawnedItems.Count;
    protected IReadOnlyList<CoinDozerItemPref> SavedItems => _coinDozerItemsPref?.Value?.ItemPrefs ?? [];
    protected EconomicsService? Economics { get; private set; }

    public virtual Task Initialize()
    {
        Economics = ServiceLocator.GetService<EconomicsService>();
        return Task.CompletedTask;
    }

    public T? SpawnItem(CoinDozerItemType type) =>
        ItemTemplates.TryGetValue(type, out var template) ? SpawnItem(template) : null;

    public virtual T? SpawnItem(Template<T> template)
    {
        var item = Pool.Spawn(template, Node);
        if (!SpawnedItems.Contains(item))
            SpawnedItems.Add(item);
        item.OnSpawn();
        if (CoinDozerUtility.GetRewardByItemType(item.ItemType) is CurrencyReward reward)
            item.SetCurrencyInfo(reward);
        item.Despawned += DespawnItem;
        return item;
    }

    /// <summary>An item has fallen into the tray.</summary>
    public virtual void DespawnItem(CoinDozerItemBase item)
    {
        if (item is T own)
            SpawnedItems.Remove(own);
        item.Despawned -= DespawnItem;
        AddRewardToBankEvent?.Invoke(item);
        try
        {
            SpawnText(item).Forget(this);
        }
        catch (Exception exception)
        {
            Log.Warning($"Coin Dozer {Node.Name} Spawn Text Error - {exception.Message}");
        }
    }

    /// <summary>Clears the family from the table at once, with no credit.</summary>
    public virtual void DespawnAll()
    {
        foreach (var item in SpawnedItems)
        {
            item.Despawned -= DespawnItem;
            Pool.Despawn(item);
        }
        SpawnedItems.Clear();
    }

    public virtual bool IsAnyMoving() => SpawnedItems.Exists(item => item.IsMoving());

    /// <summary>Sends every item within reach of a point flying away from it.</summary>
    /// <param name="distance">Compared with the squared distance.</param>
    public void PushItems(float distance, float power, Vector3 position, float upwardModifier)
    {
        foreach (var item in SpawnedItems)
        {
            var away = item.Node.Position - position;
            if (away.LengthSquared() >= distance)
                continue;

            var length = away.Length();
            var direction = length > 1e-5f ? away / length : Vector3.Zero;
            item.ApplyVelocity(power, direction + new Vector3(0, upwardModifier, 0));
        }
    }

    /// <summary>A point of the spawn area, mixed first along its edges and then between them.</summary>
    public Vector3 GetRandomPosition()
    {
        var (u, v) = (Rng.Value, Rng.Value);
        var bottom = Vector3.Lerp(BottomLeft, BottomRight, u);
        var top = Vector3.Lerp(TopLeft, TopRight, u);
        return Vector3.Lerp(bottom, top, v);
    }

    public async Task WaitAndActivateRigidbody(CoinDozerItemBase item)
    {
        item.Rigidbody.IsKinematic = true;
        await Wait.Seconds(RIGIDBODY_ACTIVATION_DELAY, DestroyToken);
        if (item.Node.ActiveInHierarchy)
            item.Rigidbody.IsKinematic = false;
    }

    public async Task SpawnText(CoinDozerItemBase item)
    {
        ulong value;
        if (item is CoinDozerExperienceItem)
            value = (ulong)ExperienceValueMapper.CalculateValue(item.ItemType);
        else if (item.IsAlive() && item.Node.ActiveInHierarchy && item.CurrencyInfo is { } currency)
            value = currency.Multiply(Economics?.EnergyInflationMultiplier(PlayerService.CityLevel) ?? 1).Amount;
        else
            return;

        var text = SpawnItemText(value, item, "");
        await Wait.Seconds(TEXT_DESPAWN_TIME, DestroyToken);
        Pool.Despawn(text);
    }

    public CoinDozerCollectTextVisual SpawnItemText(ulong value, CoinDozerItemBase item, string additionalText)
    {
        var text = Pool.Spawn(CoinDozerCollectTextVisual, Node.Position, Quaternion.Identity, CoinDozerCollectTextVisualHolder);
        text.SetText(PriceFormatterUtility.FormatPrice(value) + additionalText, item.TextColor);
        var at = item.Node.Position;
        text.Node.Position = at with { Z = Math.Clamp(at.Z, CLAMP_TEXT_SPAWN_POSITION_Z_MIN, CLAMP_TEXT_SPAWN_POSITION_Z_MAX) };
        text.Play();
        return text;
    }

    public void LoadSpawnedItems(string key) => Saved(key);

    /// <summary>Writes the family as it lies. Nothing is written while an item of the list has gone.</summary>
    public void SaveSpawnedItems(string key)
    {
        var record = new CoinDozerItemsPref();
        foreach (var item in SpawnedItems)
        {
            if (!item.IsAlive())
                return;

            record.ItemPrefs.Add(new CoinDozerItemPref { TransformData = new SerializableTransform(item.Node), ItemType = item.ItemType });
        }
        Saved(key).Value = record;
    }

    /// <summary>
    /// The family's saved list, read once: a saved value listens to the store for as long as the game runs, so a
    /// controller keeps the one it made rather than make another at every save.
    /// </summary>
    private PrefsProperty<CoinDozerItemsPref?> Saved(string key) => _coinDozerItemsPref ??= new(key, null);

    public bool HasSavedItems() => SavedItems.Count > 0;

    /// <summary>Places the items of a saved list, each still for a moment.</summary>
    protected IEnumerable<T> SpawnLayout(IEnumerable<CoinDozerItemPref> entries)
    {
        foreach (var entry in entries.ToList())
        {
            if (SpawnItem(entry.ItemType) is not { } item)
                continue;

            entry.TransformData.ApplyTo(item.Node);
            WaitAndActivateRigidbody(item).Forget(this);
            yield return item;
        }
    }

    protected static IReadOnlyList<CoinDozerItemPref> ReadLayout(string json) =>
        JsonConvert.DeserializeObject<CoinDozerItemsPref>(json)?.ItemPrefs ?? [];
}
