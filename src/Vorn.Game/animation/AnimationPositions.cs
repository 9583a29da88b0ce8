namespace Vorn.AnimationSystem;

/// <summary>Where in the world an effect is spawned.</summary>
public interface IAnimationPosition
{
    Vector3 GetPosition();
}

public sealed class DefaultPosition(Vector3 position = default) : IAnimationPosition
{
    public Vector3 GetPosition() => position;
}
