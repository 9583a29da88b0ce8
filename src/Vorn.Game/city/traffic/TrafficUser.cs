namespace Vorn.Cities;

/// <summary>A vehicle or a walker that follows a road.</summary>
public abstract class TrafficUser : Component
{
    public event Action<TrafficUser>? OnEndReachedEvent;

    /// <summary>It has passed a marked point of its road.</summary>
    public event Action<TrafficUser>? OnTriggerEvent;

    /// <summary>From 0 to 1.</summary>
    public double RoadCompletedPercent => Follower.Percent;

    protected SplineFollower Follower => field ??= Node.Require<SplineFollower>();

    public virtual async Task Initialize(TrafficRoad trafficRoad)
    {
        Follower.Spline = trafficRoad.Path;
        Follower.Speed = trafficRoad.TrafficSpeed;
        Follower.EndReached -= OnEndReached;
        Follower.EndReached += OnEndReached;
        await Wait.NextFrame(DestroyToken);
    }

    /// <summary>Puts it at a share of its road.</summary>
    public virtual void Setup(float percent) => Follower.Percent = percent;

    public void StartMove() => Follower.IsFollowing = true;

    public void StopMove() => Follower.IsFollowing = false;

    public virtual void TurnOn() { }

    public virtual void TurnOff() { }

    public void Deinitialize() => Node.Destroy();

    protected void TriggerReachedEvent() => OnTriggerEvent?.Invoke(this);

    private void OnEndReached() => OnEndReachedEvent?.Invoke(this);
}

public sealed class TrafficCar : TrafficUser;

/// <summary>Turning a pedestrian off stops its gait, not its way along the road.</summary>
public class TrafficPedestrian : TrafficUser
{
    private CancellationTokenSource? _moving;

    public IAnimation? MoveAnimation { private get; init; }

    public override void Setup(float percent)
    {
        base.Setup(percent);
        LaunchAnimation();
    }

    public override void TurnOn() => LaunchAnimation();

    public override void TurnOff()
    {
        _moving?.Cancel();
        if (_moving is not null)
            MoveAnimation?.Stop().Forget();
    }

    private void LaunchAnimation()
    {
        _moving = new CancellationTokenSource();
        MoveAnimation?.Initialize(Node);
        MoveAnimation?.Forward(_moving.Token).Forget();
    }
}
