namespace Vorn.Pogs;

/// <summary>Gives every view that shows a pack its look.</summary>
public sealed class PacksVisualService(PacksLibrary settings) : PocoService<PacksLibrary>(settings)
{
    private Dictionary<string, PackVisual> _packVisuals = [];

    public PackVisual GetPackVisual(string packId) =>
        FindPackVisual(packId) ?? throw new ArgumentException($"[PacksVisualService] (GetPackVisual): packId {packId} not found");

    /// <summary>The look of a pack, or null for an id that has none.</summary>
    public PackVisual? FindPackVisual(string packId) => _packVisuals.GetValueOrDefault(packId);

    public string GetNextRarity(string packId)
    {
        var current = _packVisuals[packId];
        if (Settings.Visuals.SkipWhile(visual => visual != current).ElementAtOrDefault(1) is { } next)
            return next.Id;

        Log.Error("There's no next rarity, returning last one");
        return packId;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _packVisuals = Settings.Visuals.ToDictionary(visual => visual.Id);
        return base.OnInitializeAsync(cancellationToken);
    }
}
