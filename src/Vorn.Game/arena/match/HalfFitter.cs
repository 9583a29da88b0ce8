namespace Vorn.Arena;

/// <summary>
/// Keeps a canvas that stands in front of a duel camera as large as that camera's half of the screen, so that one of
/// its units is one unit of the screen's UI, however the half widens or narrows.
/// </summary>
public sealed class HalfFitter : Component
{
    /// <summary>Scene units from the camera to the canvas.</summary>
    public required float Distance { private get; init; }

    /// <summary>The rectangle that is kept the half's size.</summary>
    public required RectTransform Half { private get; init; }

    protected override void OnLateUpdate()
    {
        if (Node.Parent?.Get<Camera>() is not { } camera)
            return;

        var pixels = camera.PixelRect.Size;
        var seenHeight = 2 * Distance * float.TanPi(camera.FieldOfView / 360);
        var scale = Canvas.PixelsPerUnit * seenHeight / Math.Max(pixels.Y, 1);
        Node.LocalScale = new Vector3(scale);
        Half.Resize(pixels / Canvas.PixelsPerUnit);
    }
}
