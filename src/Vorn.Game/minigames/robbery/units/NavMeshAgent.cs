namespace Vorn.MiniGames;

/// <summary>
/// Walks its node towards a destination over open ground, in a straight line. A new destination takes one frame to
/// plan, as a path would.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 _destination;

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How near the destination counts as there.</summary>
    public float StoppingDistance { get; set; } = 0.1f;

    public float Radius { get; set; } = 0.5f;

    /// <summary>A stopped agent stays where it is, whatever its destination.</summary>
    public bool IsStopped { get; set; }

    public bool PathPending { get; private set; }
    public Vector3 Velocity { get; set; }

    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            PathPending = true;
        }
    }

    public Vector3 PathEndPosition => _destination;

    /// <summary>Full speed towards the destination, and none within the stopping distance.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            var way = _destination - Node.Position;
            return PathPending || way.Length() <= StoppingDistance ? Vector3.Zero : Vector3.Normalize(way) * Speed;
        }
    }

    protected override void OnUpdate()
    {
        if (PathPending)
        {
            PathPending = false;
            return;
        }
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }

        Velocity = DesiredVelocity;
        var way = _destination - Node.Position;
        var step = Velocity * Time.Delta;
        Node.Position = step.LengthSquared() >= way.LengthSquared() ? _destination : Node.Position + step;
    }
}
