namespace Vorn.Cities;

/// <summary>The costume of the mascot that walks the streets.</summary>
public enum MascotAnimationVisualType
{
    League,
    Detective,
}
