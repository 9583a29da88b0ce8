namespace Vorn.Initialization;

/// <summary>The player has chosen how to sign in.</summary>
public sealed record LoginStrategyChosenMessage;
