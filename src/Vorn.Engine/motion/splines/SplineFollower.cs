namespace Vorn.Engine;

/// <summary>Carries its node along a spline, facing the way ahead.</summary>
public sealed class SplineFollower : Component
{
    private double _percent;

    public Spline? Spline { get; set; }

    /// <summary>In the spline's units a second.</summary>
    public float Speed { get; set; } = 1;

    public bool IsFollowing { get; set; }

    /// <summary>Starts over at the end, instead of standing there.</summary>
    public bool Loops { get; set; }

    /// <summary>The share of the spline behind it. Setting it moves the node at once, and passes no triggers.</summary>
    public double Percent
    {
        get => _percent;
        set
        {
            _percent = Math.Clamp(value, 0, 1);
            if (Spline is null || !IsAttached)
                return;

            Node.Position = Spline.PositionAt(_percent);
            Node.Rotation = Quaternion.LookRotation(Spline.DirectionAt(_percent));
        }
    }

    public event Action? EndReached;

    protected override void OnCreated() => Percent = _percent;

    protected override void OnAnimate()
    {
        if (!IsFollowing || Spline is not { IsDestroyed: false, Length: > 0 } spline || (_percent >= 1 && !Loops))
            return;

        var from = _percent;
        var to = from + Speed * Time.Delta / spline.Length;
        Percent = Loops ? to % 1 : to;
        for (var i = 0; i < spline.Triggers.Count; i++)
        {
            var mark = spline.Triggers[i].Percent;
            if ((mark > from && mark <= to) || (Loops && mark + 1 <= to))
                spline.Triggers[i].Raise(this);
        }
        if (to >= 1)
            Guard.Run(EndReached, this);
    }
}
