namespace Overpaint.Engine.Maths;

/// <summary>A half line. Its direction has unit length, or is zero.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;
}
