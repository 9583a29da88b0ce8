namespace Vorn.Cities;

// PENDING: build
public sealed class MilestonePrize : Component;
