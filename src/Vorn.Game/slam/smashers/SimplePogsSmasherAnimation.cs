/*
 * Moves a smasher in its parent's space. Fly brings it back to the path and starts the base
 * class's hover, which calls ShowHover once a frame to place it and, when _nextSpinTime has come,
 * to start a somersault. _isSpinning keeps a second one from starting meanwhile, and the end of
 * one plans the next. Throw and bounce share Hurl, and FlyBack serves both Fly and the end of a
 * bounce.
 */
namespace Vorn.Pogs;

/// <summary>Moves a disc, in its parent's space: a somersault now and then, and a spin like a saw blade as it winds up.</summary>
public sealed class SimplePogsSmasherAnimation : SmasherAnimation
{
    /// <summary>Degrees a second at full power.</summary>
    private const float MaxPowerRotationSpeed = 2000;

    private bool _isSpinning;
    private double _nextSpinTime;

    /// <summary>Degrees that a throw or a bounce may spin by; one is drawn.</summary>
    public IReadOnlyList<float> SmashRotations { get; init; } = [180, 360, 540, 720];

    /// <summary>Seconds between two somersaults.</summary>
    public Range<float> RotateTimeRange { get; init; } = new(5, 10);

    public float RotateDuration { get; init; } = 1;

    public override async Task Fly(PogsSmasher smasher, bool force, float lastTime, CancellationToken token)
    {
        if (LastTime != 0)
            LastTime = lastTime;
        if (force)
        {
            FlyBack(smasher).Complete();
        }
        else
        {
            await FlyBack(smasher).AsTask(token);
            // Scaled to 0 before it is made active, so that it does not flash up at full size
            // before it grows.
            smasher.Scaled(0).Node.Active = true;
            await smasher.ScaleTo(1, ScaleBackDuration).Eased(Ease.OutBack);
        }
        // Must precede the hover, whose first step runs at once: with _nextSpinTime still 0 it
        // would start a somersault immediately.
        PlanSpin();
        Hover(() => ShowHover(smasher, token), token).Forget(smasher);
    }

    public override async Task PowerAnimation(PogsSmasher smasher, ReactiveProperty<float> power, CancellationToken token)
    {
        var (start, angles) = (smasher.Node.LocalPosition, smasher.Node.LocalEulerAngles);
        while (!token.IsCancellationRequested)
        {
            // The tilt about X halves each frame, as 40, 20, 10, while Z gains 20 degrees in 1/50
            // second at half power. The sum is kept here because angles read back from the node
            // may come wrapped.
            angles = new Vector3(angles.X / 2, angles.Y, angles.Z + MaxPowerRotationSpeed * power.Value * Time.Delta);
            smasher.At(start + Lift(power.Value)).Node.LocalEulerAngles = angles;
            await Wait.NextFrame(token);
        }
    }

    public override async Task SmashTower(PogsSmasher smasher, Vector3 hitPosition, float power, bool force)
    {
        var duration = ThrowDuration(power);
        StartSmashPosition = smasher.Node.LocalPosition;
        if (!force)
            await Hurl(smasher.Node, hitPosition, duration);
        smasher.At(hitPosition);
    }

    public override async Task AfterSmashTower(PogsSmasher smasher)
    {
        // Thrown from X 2 to an impact at X 0, a drawn 7 bounces it to X -7. From X 0 or less it
        // goes the other way.
        await Hurl(smasher.Node, BounceTarget(smasher.Node.LocalPosition), AfterSmashDuration);
        smasher.At(smasher.Node.LocalPosition with { Y = InitialPosition.Y }).Scaled(0);
        await FlyBack(smasher);
    }

    private Sequence FlyBack(PogsSmasher smasher) => Tween.Sequence()
        .Append(smasher.LocalMoveTo(HoverPoint, FlyBackDuration))
        .Join(smasher.RotateTo(RotationAngle, FlyBackDuration));

    private Task Hurl(Node node, Vector3 end, float duration)
    {
        // Drawn once for each call. Position and turn are worked out from the start and the share,
        // not added up frame by frame, so half of a 360 throw is 180 whatever the frame rate.
        var (start, rotation, degrees) = (node.LocalPosition, node.Rotation, SmashRotations.GetRandom());
        return Progress.EachFrame(duration, share =>
        {
            node.LocalPosition = Vector3.Lerp(start, end, share);
            node.Rotation = rotation * Quaternion.AngleAxis(share * degrees, node.Forward);
        });
    }

    private void ShowHover(PogsSmasher smasher, CancellationToken token)
    {
        // Placed during a somersault too, which only turns the disc, so it keeps to its path.
        smasher.At(HoverPoint);
        if (!_isSpinning && Time.Game >= _nextSpinTime)
            Somersault(smasher, token).Forget(smasher);
    }

    private async Task Somersault(PogsSmasher smasher, CancellationToken token)
    {
        _isSpinning = true;
        // With the default angle, 360 about X is the same pose as 0, so the mode is what makes
        // this a whole turn.
        await smasher.RotateTo(RotationAngle, RotateDuration, RotateMode.Beyond360).Eased(Ease.InOutBack).AsTask(token);
        _isSpinning = false;
        PlanSpin();
    }

    private void PlanSpin() => _nextSpinTime = Time.Game + RotateTimeRange.Random();
}
