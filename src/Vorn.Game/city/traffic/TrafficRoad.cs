namespace Vorn.Cities;

/// <summary>A line that traffic follows.</summary>
public sealed class TrafficRoad : Component
{
    public required Spline Path { get; init; }

    /// <summary>The most users that may be on it at once.</summary>
    public int UsersCapacity { get; init; } = 5;

    public int TrafficSpeed { get; init; } = 1;
}
