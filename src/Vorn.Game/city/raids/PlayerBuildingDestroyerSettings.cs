namespace Vorn.Cities;

/// <summary>The remote document "building_destroyer". Without it there are no raids.</summary>
/// <param name="HoursPerDestroy">Hours of absence for each raid; 0 switches raids off.</param>
/// <param name="MaxBuildingsToDestroyPerCalculation">The most buildings that one absence can break.</param>
/// <param name="MaxDestroyedBuildings">Bounds only the total that is logged.</param>
public sealed record PlayerBuildingDestroyerRemoteSettings(
    byte HoursPerDestroy, byte MaxBuildingsToDestroyPerCalculation, byte MaxDestroyedBuildings);

/// <summary>The settings of <see cref="PlayerBuildingDestroyerService"/>.</summary>
public sealed class PlayerBuildingDestroyerSettings
{
    public PlayerBuildingDestroyerRemoteSettings RemoteSettings { get; set; } = new(8, 2, 3);

    /// <summary>Whether a repaired building goes back to its first step.</summary>
    public bool ResetToFirstState { get; init; }

    /// <summary>How far an attacker's reputation lies from the player's.</summary>
    public Range<int> BotReputationDifference { get; init; } = new(0, 40);

    public string ShieldsCurrency { get; init; } = CurrencyID.Shields;
}
