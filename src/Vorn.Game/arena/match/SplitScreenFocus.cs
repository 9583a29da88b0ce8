namespace Vorn.Arena;

/// <summary>Widens the half of the split screen whose turn it is.</summary>
public sealed class SplitScreenFocus(ArenaCameraSpawner arenaCameraSpawner) : IInitializable
{
    /// <summary>The share of the screen's width that the focused half takes.</summary>
    public const float FocusSize = 0.65f;

    /// <summary>Seconds the halves take to move.</summary>
    public const float FocusSpeed = 0.3f;

    private Camera? _leftCamera;
    private Camera? _rightCamera;

    public Camera? FocusedCamera { get; private set; }

    /// <summary>Takes the duel's cameras, once they are made.</summary>
    public void Initialize() => (_leftCamera, _rightCamera) = (arenaCameraSpawner.LeftCamera, arenaCameraSpawner.RightCamera);

    public async Task FocusOnLeftAsync()
    {
        Move(_rightCamera, rect => rect with { Min = rect.Min with { X = FocusSize }, Size = rect.Size with { X = 1 - FocusSize } }).Forget();
        await Move(_leftCamera, rect => rect with { Size = rect.Size with { X = FocusSize } });
        FocusedCamera = _leftCamera;
    }

    public async Task FocusOnRightAsync()
    {
        Move(_leftCamera, rect => rect with { Size = rect.Size with { X = 1 - FocusSize } }).Forget();
        await Move(_rightCamera, rect => rect with { Min = rect.Min with { X = 1 - FocusSize }, Size = rect.Size with { X = FocusSize } });
        FocusedCamera = _rightCamera;
    }

    private static async Task Move(Camera? camera, Func<Rect, Rect> target)
    {
        if (camera is not { IsDestroyed: false, Viewport: { } from })
            return;

        var to = target(from);
        await Tween.Value(0, 1, FocusSpeed, t => camera.Viewport = new Rect(
            Vector2.Lerp(from.Min, to.Min, t), Vector2.Lerp(from.Size, to.Size, t))).On(camera);
    }
}
