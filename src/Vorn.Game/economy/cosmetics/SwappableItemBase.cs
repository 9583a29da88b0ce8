namespace Vorn.Economy;

/// <summary>One collection of cosmetic items, and which of them the player owns.</summary>
public abstract class SwappableItemBase
{
    private readonly PrefsProperty<List<int>> _obtainedItems;
    private readonly List<SwappableItemModelBase> _playerItems;

    protected SwappableItemBase(string itemKey, IReadOnlyList<SwappableItemModelBase> allItems)
    {
        AllItems = allItems;
        _obtainedItems = new(itemKey, [1]);
        _playerItems = [.. allItems.Where(item => _obtainedItems.Value.Contains(item.ID))];

        // The saved list shrinks when the account is reset.
        _obtainedItems.ValueChangedEvent += owned => _playerItems.RemoveAll(item => !owned.Contains(item.ID));
    }

    public event Action? ItemUnlocked;

    public IReadOnlyList<SwappableItemModelBase> AllItems { get; }
    public IReadOnlyList<SwappableItemModelBase> PlayerItems => _playerItems;

    public void UnlockItem(int id)
    {
        var item = GetItemById(id, isUser: false) ??
            throw new ArgumentOutOfRangeException(nameof(id), $"there's no such item in library with id of {id}");
        if (_playerItems.Contains(item))
        {
            Log.Info($"this item is already unlocked {id}");
            return;
        }

        Log.Info($"unlocked item {id}");
        _playerItems.Add(item);
        _obtainedItems.Value = [.. _obtainedItems.Value, id];
        ItemUnlocked?.Invoke();
    }

    public SwappableItemModelBase? GetItemById(int id, bool isUser) => Items(isUser).FirstOrDefault(item => item.ID == id);

    /// <summary>Stays the same for a whole second, so that the views of one raid agree.</summary>
    public SwappableItemModelBase GetRandomItem(bool isUser) =>
        Items(isUser).GetRandom(new Random(unchecked((int)(Time.LocalNow.Ticks / TimeSpan.TicksPerSecond))));

    /// <summary>The item in use. Logs an error when the items were not unlocked in the order of their ids.</summary>
    public SwappableItemModelBase GetLastItem()
    {
        var last = _playerItems[^1];
        var best = _playerItems.MaxBy(item => item.ID) ?? last;
        if (best != last)
            Log.Error($"last item validation failed, last item id{best.ID} found item id{last.ID}");
        return best;
    }

    private IReadOnlyList<SwappableItemModelBase> Items(bool isUser) => isUser ? _playerItems : AllItems;
}

public sealed class SwappableShieldsContainer(IReadOnlyList<SwappableShieldModel> shields)
    : SwappableItemBase("SwappableShield", shields)
{
    /// <summary>The special cap that wears the shield in use.</summary>
    public const string CapId = "Shield";
}

public sealed class SwappableHammerContainer(IReadOnlyList<SwappableHammerModel> hammers)
    : SwappableItemBase("SwappableHammer", hammers)
{
    /// <summary>The special cap that wears the hammer in use.</summary>
    public const string CapId = "Robbery";
}
