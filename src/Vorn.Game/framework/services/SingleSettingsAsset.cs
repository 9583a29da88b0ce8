namespace Vorn;

/// <summary>The base of the settings and libraries of which the game has exactly one.</summary>
public abstract class SingleSettingsAsset<T> where T : SingleSettingsAsset<T>;
