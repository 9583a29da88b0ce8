namespace Vorn.Pogs;

/// <summary>Where the slam table stands and how big its things are. The middle of the felt is the world's origin.</summary>
public static class TableLayout
{
    /// <summary>A cap's face looks along its local Y, and the top of its picture along Z.</summary>
    public const float CapRadius = 0.5f;

    public const float CapThickness = 0.11f;
    public const float FeltRadius = 2.7f;
    public const float RimRadius = 3.1f;
    public const float TerraceRadius = 6;
    public const float TerraceHeight = -1.1f;
    public const float CameraPitch = 27;
    public const float CameraFieldOfView = 50;

    public static readonly Vector3 CameraPosition = new(0, 5.6f, -9.34f);

    /// <summary>The Euler angles of a cap that lies in the stack.</summary>
    public static readonly Vector3 FaceDown = new(180, -90, 0);

    /// <summary>The middle of the score board's lit face.</summary>
    public static readonly Vector3 BoardCentre = new(0, 2.45f, 3.6f);

    public static readonly Vector2 BoardSize = new(3, 0.9f);

    /// <summary>Degrees by which the board leans back, to face the camera.</summary>
    public const float BoardTilt = 12;

    /// <summary>The middle of the ground of the city that the terrace overlooks.</summary>
    public static readonly Vector3 CityCentre = new(0, -5, 28);
}
