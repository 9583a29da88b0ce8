namespace Vorn.MiniGames;

/// <summary>The prize of one safe-cracking game, and how many safes it shows.</summary>
public sealed record StealData(IReward Reward, int CountSafesToView);
