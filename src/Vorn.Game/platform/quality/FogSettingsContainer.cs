namespace Vorn.Platform;

// PENDING: saves
public sealed class FogSettingsContainer;
