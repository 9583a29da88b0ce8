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

/// <summary>The centre of the current city's playground.</summary>
public sealed class PlaygroundPosition : IAnimationPosition
{
    private readonly ServiceContainer<AgglomerationService> _cities = new();

    public Vector3 GetPosition() =>
        _cities.Service.CurrentPlayground?.Center.Position ?? throw new InvalidOperationException("There is no playground.");
}
