/*
 * Routes each request to the shield or hammer collection that matches the given container type.
 * The collections are created during initialization and do the real work; an unmatched request is
 * logged and gives null.
 */
namespace Vorn.Economy;

/// <summary>The player's cosmetic shields and hammers. A caller names the collection by its container's type.</summary>
public sealed class SwappableItemsService(SwappableItemServiceSettings settings)
    : PocoService<SwappableItemServiceSettings>(settings)
{
    /// <summary>
    /// Empty until initialization, so an earlier request ends in NotFound.
    /// </summary>
    private SwappableItemBase[] _containers = [];

    /// <summary>
    /// An unknown type is only logged, but an unknown id throws from the container.
    /// </summary>
    public void UnlockItem(int id, Type containerType)
    {
        if (Container(containerType) is { } container)
            container.UnlockItem(id);
        else
            NotFound(containerType);
    }

    /// <summary>
    /// An id missing from a known collection also ends in NotFound, whose message names just the
    /// type. With isUser set, items not yet owned count as missing.
    /// </summary>
    public SwappableItemModelBase? GetItemById(int id, Type containerType, bool isUser = false) =>
        Container(containerType)?.GetItemById(id, isUser) ?? NotFound(containerType);

    public SwappableItemModelBase? GetRandomItem(Type containerType, bool isUser = false) =>
        Container(containerType)?.GetRandomItem(isUser) ?? NotFound(containerType);

    /// <summary>The item in use.</summary>
    public SwappableItemModelBase? GetLastItem(Type containerType) =>
        Container(containerType)?.GetLastItem() ?? NotFound(containerType);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        _containers =
        [
            new SwappableShieldsContainer(Settings.SwappableShieldModels),
            new SwappableHammerContainer(Settings.SwappableHammerModels),
        ];
    }

    private static SwappableItemModelBase? NotFound(Type containerType)
    {
        Log.Error($"no entries of type {containerType.Name} was found");
        return null;
    }

    /// <summary>
    /// A base type matches too, and the first match wins, so SwappableItemBase would give the
    /// shields.
    /// </summary>
    private SwappableItemBase? Container(Type type) => Array.Find(_containers, type.IsInstanceOfType);
}
