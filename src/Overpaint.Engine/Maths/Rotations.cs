namespace Overpaint.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; <c>a * b</c> turns by b first.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        /// <summary>The unit rotation, or the identity for an all-zero one.</summary>
        public Quaternion Normalized => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

        /// <summary>Each angle from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are the same turn; call it all yaw.
                return level < 0.001f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegToRad).Normalized;

        /// <summary>Turns z along <paramref name="forward"/>; the identity when that has no direction.</summary>
        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalized;
            var axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return Quaternion.AngleAxis(180, axis);
        }

        /// <summary>Rotations less than about a sixth of a degree apart count as the same.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            MathF.Abs(Quaternion.Dot(a, b)) is < 0.999999f and var cosine
                ? 2 * MathF.Acos(cosine) * Scalar.RadToDeg
                : 0;

        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) =>
            t >= 1 ? b : Quaternion.Lerp(a, b, MathF.Max(t, 0));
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

    // Rounding leaves "no turn" a hair below zero, which must not read as 360.
    private static float Wrap(float radians)
    {
        var degrees = radians * Scalar.RadToDeg;
        return degrees < -0.001f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
