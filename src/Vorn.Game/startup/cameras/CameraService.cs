namespace Vorn.Initialization;

/// <summary>Knows the game's two cameras and its canvas, and adjusts the virtual camera that is live.</summary>
public sealed class CameraService : MonoService
{
    public required Camera MainCamera { private get; init; }

    /// <summary>Draws in place of the main camera while it is enabled.</summary>
    public required Camera MapCamera { private get; init; }

    public Vector2 DefaultResolution { get; init; } = new(1080, 1920);

    /// <summary>On another aspect, 0 keeps the authored horizontal field of view and 1 the vertical one.</summary>
    public float WidthOrHeight { private get; init; }

    public CameraBrain? Brain { get; private set; }
    public RectTransform CameraRectTransform => GetMainCanvas().Rect;

    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        float.AtanPi(float.TanPi(hFovInDeg / 360) / aspectRatio) * 360;

    public Camera GetMainCamera() => MainCamera;

    public Camera GetMapCamera() => MapCamera;

    public Canvas GetMainCanvas() =>
        Node.GetInParent<Canvas>() ?? throw new InvalidOperationException($"{Node.Path} is not under a canvas.");

    public bool IsCameraBlending() => Brain is { IsBlending: true };

    public VirtualCamera GetCurrentVirtualCamera() =>
        Brain?.ActiveVirtualCamera ?? throw new NullReferenceException("No active brain or active camera exists.");

    public async Task SmoothCameraFovChangeAsync(float newFovValue, float duration, CancellationToken cancellationToken)
    {
        if (Brain?.ActiveVirtualCamera is not { } camera)
            return;

        await Tween.To(() => camera.FieldOfView, value => camera.FieldOfView = value, newFovValue, duration)
            .Eased(Ease.Linear)
            .AsTask(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        camera.FieldOfView = newFovValue;
    }

    public void SetCameraNoiseEnable(bool value) => Brain?.ActiveVirtualCamera?.Node.Get<CameraNoise>()?.Enabled = value;

    /// <summary>For a camera that does not keep its width by itself.</summary>
    public float AdjustVirtualCameraPerspectiveFovResolutionBased(VirtualCamera virtualCamera)
    {
        var vertical = virtualCamera.FieldOfView;
        var horizontal = CalcVerticalFov(vertical, DefaultResolution.Y / DefaultResolution.X);
        return Maths.LerpClamped(CalcVerticalFov(horizontal, Display.Aspect), vertical, WidthOrHeight);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Brain = MainCamera.Node.Get<CameraBrain>();
        return Task.CompletedTask;
    }
}
