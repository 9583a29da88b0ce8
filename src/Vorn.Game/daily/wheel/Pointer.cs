namespace Vorn.Daily.Wheel;

// Named as the wheel's own, in a namespace of its own: the engine's input has a Pointer too.
/// <summary>The flap at the top of the wheel, which the pegs knock aside as they pass.</summary>
public sealed class Pointer : UIComponent
{
    private static readonly Vector3 ROTATION = new(0, 0, 37);
    private const float ROTATION_DURATION = 0.07f;
    private const float BACK_ROTATION_DURATION = 0.1f;

    /// <summary>True while a knock is under way.</summary>
    public bool Rotation { get; private set; }

    /// <summary>A half knock, over twice the time, as the wheel comes to rest.</summary>
    public async Task Rotate(bool half)
    {
        Rotation = true;
        Node.KillTweens();
        await (half
            ? Node.LocalRotateTo(ROTATION / 2, ROTATION_DURATION * 2)
            : Node.LocalRotateTo(ROTATION, ROTATION_DURATION));
        Rotation = false;
    }

    public async Task BackRotate()
    {
        Node.KillTweens();
        await Node.LocalRotateTo(Vector3.Zero, BACK_ROTATION_DURATION);
    }

    protected override void OnDestroyed() => Node.KillTweens();
}
