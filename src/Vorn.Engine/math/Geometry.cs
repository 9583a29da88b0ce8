namespace Vorn.Engine;

/// <summary>The engine's conventions on the standard vector types: left-handed, Y up, Z forward, angles in degrees.</summary>
public static class Geometry
{
    private const float Tiny = 1e-5f;

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Each angle in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are the same turn: give all of it to the yaw.
                var (yaw, roll) = level > 1e-3f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The rotation that points Z along <paramref name="forward"/>; none for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                x = Vector3.Cross(z, Vector3.Cross(Math.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, z)).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The degrees between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            float.RadiansToDegrees(2 * MathF.Acos(Math.Min(Math.Abs(Quaternion.Dot(a, b)), 1)));
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    /// <summary>Rounding noise around zero must not read back as almost 360.</summary>
    private static float Wrap(float radians) => Math.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(float.RadiansToDegrees(radians), 360);
}
