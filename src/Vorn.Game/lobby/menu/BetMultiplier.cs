namespace Vorn.Lobby;

// PENDING: lobby
public sealed class BetMultiplier : Component;
