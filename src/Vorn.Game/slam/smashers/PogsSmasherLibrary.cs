namespace Vorn.Pogs;

// PENDING: slam
public sealed class PogsSmasherLibrary
{
    public IReadOnlyList<PogsSmasherModel> PogsSmasherModels { get; init; } = [];
    public IReadOnlyList<PogsSmasherModel> DefaultPogsSmasherModels { get; init; } = [new(1, new PogsSmasherSkin("Classic"), 1)];
    public IReadOnlyList<PogsMultiplierModel> PogsMultiplierModels { get; init; } = [new(0, 1)];
    public IReadOnlyList<PogsMultiplierModel> PogsArenaMultiplierModels { get; init; } = [new(0, 1)];
    public Mesh DefaultBetMesh { get; init; } = new(_ => { });
}

public sealed record PogsSmasherModel(int ID, PogsSmasherSkin Skin, int Multiplier);

public sealed record PogsMultiplierModel(int EnergyTriggerAmount, int Multiplier);

public sealed record PogsSmasherSkin(string Name, Sprite? TicketUITexture = null);
