namespace Overpaint.Engine.Maths;

/// <summary>
/// What a game needs of vectors, in a left-handed world with y up and z forward.
/// Mind that the library's own <c>Lerp</c> does not clamp and its <c>Normalize</c> makes NaN of zero.
/// </summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Tiny = 0.00001f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The unit vector, or zero for a vector without direction.</summary>
        public Vector3 Normalized => v.Length() is > Tiny and var length ? v / length : Vector3.Zero;
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => t >= 1 ? b : a + (b - a) * MathF.Max(t, 0);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            var distance = Vector3.Distance(current, target);
            return distance == 0 || distance <= maxDistance
                ? target
                : current + (target - current) / distance * maxDistance;
        }

        /// <summary>From 0 to 180 degrees; 0 when either vector is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Scalar.RadToDeg;

        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float deltaTime
        ) =>
            new(
                Scalar.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
                Scalar.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
                Scalar.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime)
            );
    }
}

/// <summary>The same for two dimensions.</summary>
public static class FlatVectors
{
    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero for a vector without direction.</summary>
        public Vector2 Normalized => v.Length() is > Vectors.Tiny and var length ? v / length : Vector2.Zero;

        public static Vector2 ClampLength(Vector2 vector, float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;
    }
}
