namespace Vorn.AnimationSystem;

/// <summary>The mascot's outfits. It plays the detective while an expedition runs.</summary>
public enum MascotAnimationVisualType
{
    League,
    Detective,
}
