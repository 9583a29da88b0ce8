/*
 * Flies a smasher in world space, with the hover clock, the lift, the throw's length and the
 * bounce target taken from the base class. Hover, throw and bounce go through MoveHeadFirst, which
 * turns the child along the step from _previousPosition to the new place. Fly and Hurl therefore
 * set _previousPosition before they move, or the first step would point from where an earlier
 * phase ended. The wind-up places and turns the smasher itself.
 */
namespace Vorn.Pogs;

/// <summary>
/// Moves a hammer, in the world: its head leads wherever it goes, it whirls as it winds up, and it lands in a burst.
/// </summary>
public sealed class MjolnirPogsSmasherAnimation : SmasherAnimation
{
    private const float BurstSeconds = 1;

    private Vector3 _previousPosition;

    /// <summary>The child that turns towards the direction of motion.</summary>
    public required Node RotateTransform { get; init; }

    public required Animator RotateAnimator { get; init; }

    /// <summary>The trigger that stills that child for the wind-up.</summary>
    public string RotateAnimatorIdle { get; init; } = "Idle";

    /// <summary>How quickly the child turns while hovering, and while thrown.</summary>
    public required float RotationPowerLoop { get; init; }

    public required float RotationPowerSmash { get; init; }

    /// <summary>Half the degrees that it whirls by in a sixtieth of a second, by the power.</summary>
    public required Curve RotationMainSpeep { get; init; }

    /// <summary>How quickly it takes up the whirl.</summary>
    public float PowerRotationAngle { get; init; } = 1800;

    public required ParticleEmitter ParticleSmash { get; init; }
    public Vector3 ParticlePosition { get; init; }
    public Vector3 ParticleRotation { get; init; }

    public override async Task Fly(PogsSmasher smasher, bool force, float lastTime, CancellationToken token)
    {
        // Zero keeps the place on the path where the last hover stopped.
        if (lastTime != 0)
            LastTime = lastTime;
        if (force)
            smasher.Node.EulerAngles = RotationAngle;

        _previousPosition = HoverPoint;
        // Not awaited, because the hover runs until the token is cancelled, while Fly is done once
        // the smasher has its size back.
        Hover(() => MoveHeadFirst(smasher, HoverPoint, RotationPowerLoop), token).Forget(smasher);
        if (!force)
            await smasher.ScaleTo(1, ScaleBackDuration);
    }

    public override async Task PowerAnimation(PogsSmasher smasher, ReactiveProperty<float> power, CancellationToken token)
    {
        var node = smasher.Node;
        var (start, roll, side) = (node.Position, 0f, node.Position.X < 0 ? -1 : 1);
        RotateAnimator.SetTrigger(RotateAnimatorIdle);
        while (!token.IsCancellationRequested)
        {
            // Held to 1 so that the lerps cannot overshoot. At 1800 and a frame of 1/60 second the
            // product is 30, and both reach their targets at once.
            var catchUp = Maths.Clamp01(PowerRotationAngle * Time.Delta);
            node.Position = start + Lift(power.Value);
            RotateTransform.LocalEulerAngles = Vector3.Lerp(RotateTransform.LocalEulerAngles, new Vector3(0, 0, 90), catchUp);
            // The factor of 60 makes the speed independent of the frame rate: a curve value of 10
            // gives 20 degrees in 1/60 second and 40 in 1/30. The side sets the direction.
            roll -= 2 * side * RotationMainSpeep.Evaluate(power.Value) * Time.Delta * 60;
            node.Rotation = Quaternion.Lerp(node.Rotation, Quaternion.Euler(roll, 90, 0), catchUp);
            await Wait.NextFrame(token);
        }
    }

    public override async Task SmashTower(PogsSmasher smasher, Vector3 hitPosition, float power, bool force)
    {
        var duration = ThrowDuration(power);
        // Kept from before the throw, because BounceTarget needs the side that the smasher came
        // from.
        StartSmashPosition = smasher.Node.Position;
        if (!force)
        {
            await Hurl(smasher, hitPosition, duration);
            // Not awaited, so that the method completes at the impact and not a second later.
            SmashParticles().Forget(smasher);
        }
        smasher.Node.Position = hitPosition;
    }

    public override async Task AfterSmashTower(PogsSmasher smasher)
    {
        await Hurl(smasher, BounceTarget(smasher.Node.Position), AfterSmashDuration);
        // At scale 0 the jump to hover height and the flight back are unseen. The scale stays 0
        // until Fly restores it.
        smasher.Scaled(0).Node.Position = smasher.Node.Position with { Y = InitialPosition.Y };
        await smasher.MoveTo(HoverPoint, FlyBackDuration);
    }

    private Task Hurl(PogsSmasher smasher, Vector3 end, float duration)
    {
        var start = _previousPosition = smasher.Node.Position;
        return Progress.EachFrame(duration, share => MoveHeadFirst(smasher, Vector3.Lerp(start, end, share), RotationPowerSmash));
    }

    private void MoveHeadFirst(PogsSmasher smasher, Vector3 position, float rate)
    {
        var direction = (position - _previousPosition).Normalized;
        // An up vector square to the motion still works for a throw straight down, where the
        // world's up would be parallel to it: down crossed with Z gives minus X.
        var heading = Quaternion.LookRotation(direction, Vector3.Cross(direction, Vector3.UnitZ));
        smasher.Node.Position = _previousPosition = position;
        RotateTransform.Rotation = Quaternion.Lerp(RotateTransform.Rotation, heading, Maths.Clamp01(rate * Time.Delta));
    }

    private async Task SmashParticles()
    {
        var burst = ParticleSmash.Node;
        (burst.Position, burst.EulerAngles, burst.Active) = (ParticlePosition, ParticleRotation, true);
        ParticleSmash.Play();
        await Wait.Seconds(BurstSeconds);
        burst.Active = false;
    }
}
