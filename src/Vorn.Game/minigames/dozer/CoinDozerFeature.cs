namespace Vorn.MiniGames;

/// <summary>The key under which the coin dozer is unlocked.</summary>
public sealed class CoinDozerFeature;
