namespace Overpaint.Engine.Maths;

/// <summary>A half line. Its direction has unit length, or is zero.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at that height, if it does.</summary>
    public bool TryHitHeight(float height, out Vector3 point)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        var hits = float.IsFinite(distance) && distance >= 0;
        point = hits ? GetPoint(distance) : Origin;
        return hits;
    }
}
