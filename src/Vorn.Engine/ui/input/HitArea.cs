namespace Vorn.Engine;

/// <summary>
/// An invisible rectangle that catches the pointer: for the nearest handler above it, or just to shield what lies behind.
/// </summary>
public sealed class HitArea : Component, IPointerHandler;
