namespace Vorn.UI;

// PENDING: ui
/// <summary>A burst of currency icons that fly to a counter.</summary>
public sealed class ParticleImageContainer : Component;
