namespace Vorn.MiniGames;

/// <summary>A location that carries one thing along a fixed path of the world, one leg to each point.</summary>
public abstract class WorldSpaceAnimationContainer : FixedCameraMiniGame
{
    public required Node StartPoint { protected get; init; }
    public required IReadOnlyList<Node> PointsToGo { protected get; init; }

    /// <summary>Seconds of each leg, one for each point.</summary>
    public required IReadOnlyList<float> Durations { protected get; init; }

    protected Node? ObjectToMove { get; set; }

    public async Task PlayAnimationAsync()
    {
        for (var i = 0; i < PointsToGo.Count; i++)
            await Leg(i);
    }

    /// <summary>After a full forward run the first leg back is a pause, as the thing stands on the last point already.</summary>
    public async Task PlayAnimationReverseAsync()
    {
        for (var i = PointsToGo.Count - 1; i >= 0; i--)
            await Leg(i);
    }

    private Task Leg(int index) => ObjectToMove is { } thing
        ? thing.MoveTo(PointsToGo[index].Position, Durations[index]).On(thing).AsTask()
        : Task.CompletedTask;
}
