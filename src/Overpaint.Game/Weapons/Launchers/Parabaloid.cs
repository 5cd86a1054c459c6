namespace Overpaint.Game.Weapons.Launchers;

/// <summary>A grenade's arc: from height 0 up to an apex above the higher end, and down to the landing point.</summary>
public static class Parabaloid
{
    // The formulas divide by both the distance and the difference in height.
    private const float MinDistance = 0.01f;
    private const float MinHeightDiff = 0.01f;
    private const float AngleSampleDistance = 0.01f;

    /// <summary>The height above the start after the share <paramref name="time"/> of the way.</summary>
    public static float GetHeight(float maxHeight, float heightDiff, float distance, float time)
    {
        var (curvature, apex) = Solve(maxHeight, heightDiff, distance);
        var x = distance * time;
        return curvature * x * x - 2 * curvature * apex * x;
    }

    /// <summary>The launch angle in degrees.</summary>
    public static float GetAngle(float maxHeight, float heightDiff, float distance)
    {
        var (curvature, apex) = Solve(maxHeight, heightDiff, distance);
        return float.RadiansToDegrees(MathF.Atan(2 * curvature * (AngleSampleDistance - apex)));
    }

    private static (float Curvature, float Apex) Solve(float height, float heightDiff, float distance)
    {
        distance = MathF.Max(distance, MinDistance);
        if (MathF.Abs(heightDiff) < MinHeightDiff)
            heightDiff = MinHeightDiff;
        if (heightDiff > 0)
            height += heightDiff;

        // The apex divides the way as the roots of the rise to it and of the fall from it.
        var rise = MathF.Sqrt(height);
        var both = rise + MathF.Sqrt(height - heightDiff);
        return (-both * both / (distance * distance), distance * rise / both);
    }

    /// <summary>One flight.</summary>
    public readonly record struct ParabaloidSettings(Vector3 StartPosition, Vector3 EndPosition, float MaxHeight)
    {
        public float HeightDiff => EndPosition.Y - StartPosition.Y;

        /// <summary>Over the ground.</summary>
        public float Distance => MathF.Max((EndPosition - StartPosition).IgnoreY().Length(), MinDistance);

        public Vector3 GetPositionOfTime(float time) =>
            Vector3
                .Lerp(StartPosition, EndPosition, time)
                .ChangeY(StartPosition.Y + GetHeight(MaxHeight, HeightDiff, Distance, time));
    }
}
